using Enums;

namespace GubboRun.Playtest;

/// <summary>A player: it follows the lessons, goes for what a mission asks, and finds its way back through the screens.</summary>
public sealed class Bot(GameSession game)
{
    /// <summary>Longer than any pause that the game makes by itself during a run.</summary>
    const float LongestStandstillSeconds = 30f;

    const int MostStepsToHome = 60;

    static readonly Loc.ID[] waysOut =
    [
        Loc.ID.Button_Menu, Loc.ID.Button_ContinueRun_Close, Loc.ID.Button_RestartRunCloseClicked, Loc.ID.Button_Popup_OK,
        Loc.ID.Button_ClosePanel,
    ];

    readonly Pilot pilot = new(game) { Goal = Wishes.NextGoal };

    /// <summary>The lane to keep to where the road allows.</summary>
    public int? Lane
    {
        set => pilot.PreferredLane = () => value;
    }

    public static bool IsInRun =>
        Main.instance.RuntimeStatisticsValues.GameState == GAMESTATE.Game && LevelController.instance is { Exists: true, InitializeDone: true };

    /// <summary>The run has ended, or the offer to continue it is up.</summary>
    public bool IsRunOver => !IsInRun || game.IsOpen(GUIPANEL.UiCanvas_ContinueRun) || game.IsOpen(GUIPANEL.UiCanvas_GameOver);

    public void StartRun(Loc.ID button)
    {
        game.Tap(button);
        game.WaitUntil(() => IsInRun);
    }

    /// <summary>Plays until the run is over or the time is up. <paramref name="steer"/> takes the pilot's place, and runs one frame.</summary>
    public void Play(float seconds, Action? steer = null)
    {
        var end = Time.UnscaledNow + seconds;
        var (lastZ, movedAt) = (float.NaN, Time.UnscaledNow);
        while (!IsRunOver && Time.UnscaledNow < end)
        {
            var position = LevelController.instance.MainCharacterController.Transform.Position;
            if (position.Z != lastZ)
                (lastZ, movedAt) = (position.Z, Time.UnscaledNow);
            else if (Time.UnscaledNow - movedAt > LongestStandstillSeconds)
                throw game.Fail($"The run stands still in {LevelController.GetCurrentBlockString()}; {game.Describe()}", isStall: true);

            if (game.IsOpen(GUIPANEL.UiCanvas_Tutorial))
                FollowLesson();
            else
                (steer ?? Steer)();
        }
    }

    /// <summary>Leaves whatever is on screen, giving up a run if need be, until Home is on top.</summary>
    public void GoHome()
    {
        for (var steps = 0; !IsAtHome(); steps++)
        {
            if (steps == MostStepsToHome)
                throw game.Fail($"Home is out of reach; {game.Describe()}", isStall: true);
            if (game.IsOpen(GUIPANEL.UiCanvas_Tutorial))
                FollowLesson();
            if (!waysOut.Any(command => game.TryTap(command)) && !game.TryTap(Loc.ID.Event_OpenPanel, GUIPANEL.UiCanvas_Home.ToString("D")))
                game.PressBack();
        }
    }

    /// <summary>Home has to stay on top for a while, since a dialog may be about to open over it or a run to begin.</summary>
    bool IsAtHome()
    {
        game.Settle();
        game.Settle();
        return game.TopScreen == GUIPANEL.UiCanvas_Home && !game.TryWaitUntil(() => game.TopScreen != GUIPANEL.UiCanvas_Home, 3f);
    }

    /// <summary>Steers as the bot plays, and runs one frame.</summary>
    public void Steer()
    {
        if (LevelController.instance.MainCharacterController.ActiveController
                is BasicRunnerController { StuntState: StuntState.PerformingStunt, LaneChangeInProgress: false } runner
            && Wishes.NextStuntCoin(runner) is { } coin && LevelController.GetClosestLane(coin.X) != runner.CurrentLane)
        {
            game.Swipe(coin.X < runner.Transform.Position.X ? Swipe.Left : Swipe.Right);
            game.Step();
        }

        pilot.Step();
    }

    void FollowLesson()
    {
        game.Settle();
        switch (TutorialSystem.instance?.waitForSwipe)
        {
            case SWIPETYPE.Hold:
                game.Hold(true);
                game.Settle();
                game.Hold(false);
                break;
            case (SWIPETYPE.Left or SWIPETYPE.Right or SWIPETYPE.Up or SWIPETYPE.Down) and { } taught:
                game.Swipe(Enum.Parse<Swipe>(taught.ToString()));
                break;
            default:
                game.TryTap(Loc.ID.Button_ClosePanel);
                break;
        }

        game.StepFrames(3);
    }
}
