/*
 * Handles a reached mission target: it books the star, shows it, and either lets the run go on or
 * ends it with the victory sequence. IsWinConditionReached is the path that counts stars, while
 * WinConditionReached goes to the victory without counting. Both leave the character paused once
 * the mission is won. The remaining methods supply the music, menu, star display and coin hiding
 * that go with the ending.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class MainCharacterController
{
    const int StarsToWin = 3;
    const float WinMusicFadeSeconds = 0.1f;

    /// <summary>Books the mission's next star. True when that wins the mission; otherwise the run goes on for the next one.</summary>
    public bool IsWinConditionReached(EndGameSituation situation)
    {
        if (situation != EndGameSituation.MissionTargetReached)
            return false;

        CompleteStar();
        // Read after CompleteStar so that it includes the star just booked; CheckMinSpeedReached
        // below relies on the same order to aim at the next star.
        int stars = GameUtil.GetCurrentMission!.completion;
        Stats.StarsGained = true;
        if (Config.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.ApplyMinSpeedImmediately))
            CheckMinSpeedReached();

        var oneStarWins = Config.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.UseOneStarMissions);
        // One star is enough under UseOneStarMissions, otherwise three. With two of three the
        // mission is set up again, the stars are shown and the run goes on.
        if (stars < (oneStarWins ? 1 : StarsToWin))
        {
            Meters.InitMission(Stats.MissionType);
            if (!oneStarWins)
                ShowStars(StarLoads(stars), null);
            return false;
        }

        if (Level.Exists)
            Level.RunEnded(Analytics.GAME_RESULT.mission_complete);
        if (!oneStarWins)
            ShowLastStar();
        PlayMissionVictorySequence();
        State = CharacterState.Paused;
        return true;
    }

    /// <summary>
    /// Pauses the character whatever the situation is, but books a star and plays the victory only
    /// for a reached target.
    /// </summary>
    public void WinConditionReached(EndGameSituation situation)
    {
        if (situation == EndGameSituation.MissionTargetReached)
        {
            CompleteStar();
            PlayMissionVictorySequence();
        }

        State = CharacterState.Paused;
    }

    public void LoadMissionCompletedMenu()
    {
        PlayWinMusic();
        ShowPanel(GUIPANEL.UiCanvas_GameOver);
        UIController.instance.EnableDisableResources(false);
    }

    public void PlayMissionVictorySequence()
    {
        IsInvulnerable = true;
        UIController.instance.SetGameplayItemsVisibility(false);
        Run(MissionVictorySequence());
    }

    /// <summary>
    /// Only builds the routine; it has to be handed to Run to play, as PlayMissionVictorySequence
    /// does.
    /// </summary>
    public Routine MissionVictorySequence() => new VictorySequence(this).Play();

    public Routine MoveToEndBlock(Enums.BlockIdentifier blockIdentifier) => new EndBlockSequence(this, blockIdentifier).Play();

    /// <summary>Hides the collectables around the character, a few in each frame.</summary>
    public Routine HideCoins()
    {
        const int perFrame = 21;
        const float behind = -20f, ahead = 2f;

        var laneObjects = SceneObject.FindComponents<LaneObject>();
        yield return Wait.Frame;
        var hidden = 0;
        foreach (var laneObject in laneObjects)
        {
            // The list was gathered in an earlier frame, so an object may have been destroyed or
            // hidden since and has to be checked again.
            if (!laneObject.Exists || !laneObject.SceneObject.ActiveInHierarchy || !laneObject.IsCollectable)
                continue;
            // Measured from where he is now, as he may move between frames: an object 15 behind or
            // 1 ahead is hidden, one 3 ahead stays.
            if (laneObject.Transform.Position.Z - MyTransform.Position.Z is < behind or > ahead)
                continue;

            laneObject.ClearMoveTowards();
            laneObject.SceneObject.SetActive(false);
            // Counts the objects hidden, not those looked at, so skipped ones do not bring on a
            // wait.
            if (++hidden % perFrame == 0)
                yield return Wait.Frame;
        }
    }

    internal static void PlayWinMusic()
    {
        if (Progress.isMusicEnabled)
            AudioSystem.instance.playBackgroundMusic(BackgroundMusic.Win_Loop, WinMusicFadeSeconds, ".wav");
        else
            AudioSystem.instance.ClearLoopingEffectSound();
    }

    static void CompleteStar() => Stats.MissionRewards = Progress.TryCompleteMission(Stats.CurrentMissionIndex);

    static void ShowLastStar()
    {
        if (GUIPanels.instance.GetInstance(GUIPANEL.UiCanvas_MissionTargetReched) is UiCanvas_MissionTargetReched panel)
        {
            panel.MissionCompleted();
            // The panel is already up and has been told itself, so the queued item carries two
            // empty loads, in the places where StarLoads puts the icon and the mission template.
            ShowStars(new AsyncLoad?[2], []);
        }
        else
        {
            ShowStars(StarLoads(StarsToWin), UiCanvas_MissionTargetReched.GetArgs(true, true));
        }
    }

    /// <summary>
    /// A count outside 1 to 3 leaves the icon's load null, but the mission template is still
    /// loaded.
    /// </summary>
    static AsyncLoad?[] StarLoads(int stars) =>
    [
        stars switch
        {
            1 => ResLoad.GetImageAsync(ResLoad.Images.Icon_Star),
            2 => ResLoad.GetImageAsync(ResLoad.Images.Icon_2Stars),
            StarsToWin => ResLoad.GetImageAsync(ResLoad.Images.Icon_3Stars),
            _ => null,
        },
        LoadTemplateAsync("Prefabs/Menu/Templates/MissionTargetInfos/MissionType_" + Stats.MissionType),
    ];

    static void ShowStars(AsyncLoad?[] loads, object?[]? args) =>
        Hud.ShowRewardQueueItem(new UiCanvas_GamePlay.RewardQueueItem_Stars { linkedLoads = loads, args = args });
}
