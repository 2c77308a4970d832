using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>The results of every run, won or lost. It books the run's bonuses and leads on to the next run or the menu.</summary>
public partial class UiCanvas_GameOver : GUIPanel
{
    const string MissionRun = "2";
    const string FreeRun = "0";

    public RectTransform CloseButton = null!;
    public Material Grayscale = null!;
    public RectTransform PanelActivatedRect = null!;
    public RectTransform FlashPanel = null!;
    public CanvasRaycastTarget ClickToContinueRect = null!;
    public SequencePlayer MissionCompleteDirector = null!;
    public Label TapToContinueText = null!;

    Image FlashImage = null!;
    Enums.PLAYMODE playmode;
    int coinBonusToAdd;
    RoutineHandle FadeOutHandle;
    RoutineHandle ShowPanelItemsHandle;

    static int StuntScore => RuntimeStatisticsBase.Get(RUNTIMESTAT.StuntScoreGained);

    static int Coins => RuntimeStatisticsBase.Get(RUNTIMESTAT.CoinsCollected);

    static int Energy => RuntimeStatisticsBase.Get(RUNTIMESTAT.CountEnergyCollected);

    static bool LeaderboardIsUp => Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_Leaderboards);

    bool MissionWon => playmode == Enums.PLAYMODE.mission && RuntimeStatisticsBase.Get(RUNTIMESTAT.StarsGained) > 0;

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        FlashImage = FlashPanel.Get<Image>()!;
        FlashPanel.Show();
        playmode = RunStats.PlayMode;
        FillLayout(BookRun());
        SaveWhatWasBooked();
    }

    public override void show()
    {
        if (MissionWon || !TryForcedAd(AdPlacement.forcedAd_runEnd))
            StartFadeOut();
    }

    /// <summary>
    /// The results take input, a finger's or a key's, once they are in full view: shown, with the flash gone from over them. A key
    /// pressed through the last fall, to turn the offer down, would otherwise leave them unseen.
    /// </summary>
    public bool TakesInput => PanelActivatedRect.SceneObject.ActiveSelf && FlashImage.Color.A <= 0f;

    /// <summary>Once the way to the menu is taken, a later tap here would spend energy on a run that the load then ignores.</summary>
    bool IsLeaving(string button) => !TakesInput || isClosing || Main.instance.IsAlreadyLeaving($"the results' {button}");

    public void RunClicked()
    {
        if (IsLeaving(nameof(RunClicked)))
            return;

        if (MissionWon)
        {
            if (!TryForcedAd(AdPlacement.forcedAd_missionComplete))
                NextMissionClicked();
        }
        else if (playmode is Enums.PLAYMODE.free_run or Enums.PLAYMODE.mission && TryRestartMission())
        {
            if (playmode == Enums.PLAYMODE.free_run)
                SelectFirstUncompletedMission();
            Leave(MissionRun, GAMESTATE.Game);
        }
    }

    public void RestartRunClicked(string arg)
    {
        if (IsLeaving(nameof(RestartRunClicked)))
            return;

        if (playmode == Enums.PLAYMODE.free_run)
            Leave(FreeRun, GAMESTATE.Game);
        else if (playmode == Enums.PLAYMODE.mission && TryRestartMission())
            Leave(MissionRun, GAMESTATE.Game);
    }

    public void CloseClicked()
    {
        if (IsLeaving(nameof(CloseClicked)) || LeaderboardIsUp)
            return;

        if (MissionWon)
            RunClicked();
        else
            Leave("", GAMESTATE.MainMenu);
    }

    public void NextMissionClicked()
    {
        FadeOutHandle.Pause();
        if (Flag(GeneralConfigsAsset.BOOLEANFLAGS.SimplifiedUIFlow))
            Main.instance.loadMenu();
        else
            Main.instance.loadMenuMissionCompleted();
    }

    public bool TryRestartMission() => Data.TryUseEvergy();

    public void RewardClaimedPopupClosed()
    {
        if (MissionWon)
            CloseClicked();
    }

    /// <summary>Flashes to white, swaps the level for the results behind the flash, and fades back.</summary>
    public Routine FadeOut()
    {
        for (var alpha = 0f; alpha < 1f; alpha += Time.Delta / Config.uiSettings.MissionWinFlashOnDuration)
        {
            SetFlash(alpha);
            yield return Wait.Frame;
        }

        SetFlash(1f);
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_MissionTargetReched);
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_GamePlay);
        if (LeaderboardIsWorthShowing())
            Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_Leaderboards);
        Panels.SetupBackground(Enums.GUIBACKGROUND.UIBackground_Default);
        PanelActivatedRect.Show();
        while (LeaderboardIsUp)
            yield return Wait.Frame;

        for (var alpha = 1f; alpha > 0f; alpha -= Time.Delta / Config.uiSettings.MissionWinFlashOffDuration)
        {
            SetFlash(alpha);
            yield return Wait.Frame;
        }

        SetFlash(0f);
        if (MissionWon)
            ShowPanelItemsHandle = Scheduler.Shared.Run(ShowPanelItems());
    }

    public Routine ShowPanelItems()
    {
        yield return Wait.Seconds(MissionCompleteDirector.Duration);
        ClickToContinueRect.Enabled = true;
    }

    protected override void closing() => ShowPanelItemsHandle.Kill();

    static int BonusOn(int amount, Enums.RunBonusType type) =>
        RunStats.CurrentRunBonus.RunBounusType == type ? (int)(RunStats.CurrentRunBonus.RunBonusValue * amount) - amount : 0;

    /// <summary>Books the stunt score and the run bonus. Returns the stunt points that the bonus added.</summary>
    int BookRun()
    {
        var stuntBonus = BonusOn(StuntScore, Enums.RunBonusType.StuntScore);
        Data.Leaderboard_AddUserScore(StuntScore + stuntBonus);

        coinBonusToAdd = BonusOn(Coins, Enums.RunBonusType.Coins);
        if (RunStats.CurrentRunBonus.RunBounusType == Enums.RunBonusType.Coins)
            Data.CoinsGiven(coinBonusToAdd, Analytics.CURRENCY_SOURCE.run_bonus, true);
        return stuntBonus;
    }

    /// <summary>
    /// The run's end has already put its outcome on disk; what the results add to it, the run bonus, the score on the board and what
    /// a video doubles, goes there too, so that a crash or a long stay on Home after them loses none of it.
    /// </summary>
    static void SaveWhatWasBooked() => Main.UserDataInstance.SaveToDatabase(0, 0, null, executeAsync: true);

    bool LeaderboardIsWorthShowing()
    {
        var wanted = playmode == Enums.PLAYMODE.mission
            ? Flag(GeneralConfigsAsset.BOOLEANFLAGS.ShowLeaderboardAfterMission)
            : playmode == Enums.PLAYMODE.free_run && Flag(GeneralConfigsAsset.BOOLEANFLAGS.ShowLeaderboardAfterFreeRun);
        return wanted && Data.IsStuntsAvailable() && Data.GetLeaderboardRank() < Saved.getInt(IntValues.Leaderboard_Previous_Seen_Rank);
    }

    void StartFadeOut() => FadeOutHandle = Scheduler.Shared.Run(FadeOut());

    /// <summary>While the flash covers the results, it takes the taps meant for the buttons under it, as they take no input then.</summary>
    void SetFlash(float alpha)
    {
        FlashImage.Color = new Color(1f, 1f, 1f, alpha);
        FlashImage.IsHitTarget = alpha > 0f;
    }

    void Leave(string arg, GAMESTATE state)
    {
        FadeOutHandle.Pause();
        Main.instance.loadMenu(arg, state);
    }
}
