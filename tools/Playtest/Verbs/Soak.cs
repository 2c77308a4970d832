using System.Security.Cryptography;
using System.Text;

namespace GubboRun.Playtest;

/// <summary>One long sitting of runs, deaths, pauses and random use of the menus, in a single launch so that leaks add up.</summary>
public sealed class Soak(GameSession game, Random random)
{
    /// <summary>Content is built at its first use and then kept, so the heap grows until most of the game has been seen.</summary>
    const float WarmUpShare = 0.25f;

    const float EarnestSeconds = 90f;
    const int MostClicks = 60;
    const int MostStretches = 12;

    readonly Bot bot = new(game);
    int runs;
    bool wasOnFeet;
    bool wasInAnotherMode;
    (float At, Swipe Swipe)? keyAsHeLands;

    static float Minutes => (float)Time.UnscaledNow / 60f;

    /// <summary>A failure ends the sitting; the figures are those up to it, and the digest is left out.</summary>
    /// <param name="setUp">Runs before the first frame, to watch or disturb the game.</param>
    /// <param name="camera">Looks at every frame for the camera inside a mesh.</param>
    /// <param name="sight">Looks at every frame for what hides the runner, and for what is see-through without hiding him.</param>
    /// <param name="framing">Looks at every frame for the runner out of the picture.</param>
    /// <remarks>Every soak judges the answer to the player's swipes up and down (<see cref="KeyWatch"/>).</remarks>
    public static object Run(int minutes, int seed, Action<GameSession>? setUp = null, CameraWatch? camera = null, SightlineWatch? sight = null,
        FramingWatch? framing = null)
    {
        var tally = new Tally();
        var keys = new KeyWatch();
        var (runs, heapMbStart, heapMbEnd, digest) = (0, 0.0, 0.0, (string?)null);
        tally.Try(() =>
        {
            using var game = GameSession.Start(new SessionOptions { Seed = seed, Clock = new SteppedClock(SessionOptions.StartTimeOf(seed)) });
            var soak = new Soak(game, new Random(seed));
            setUp?.Invoke(game);
            camera?.Attach(game);
            sight?.Attach(game);
            framing?.Attach(game);
            keys.Attach(game);
            try
            {
                game.ReachHome();
                heapMbStart = soak.PlayUntil(minutes * WarmUpShare);
                heapMbEnd = soak.PlayUntil(minutes);
                digest = Digest();
            }
            finally
            {
                runs = soak.runs;
            }
        });
        return new
        {
            runs,
            errors = tally.Errors,
            stalls = tally.Stalls,
            failed = tally.Failed ?? camera?.Failed ?? framing?.Failed ?? sight?.Failed ?? keys.Failed,
            heapMbStart,
            heapMbEnd,
            digest,
            camera = camera?.Summary,
            framing = framing?.Summary,
            sight = sight?.Summary,
            keys = keys.Summary,
        };
    }

    static string Digest()
    {
        var saved = MainBase.UserDataInstance;
        var progress = string.Join(',', Enum.GetValues<IntValues>().Except([default, IntValues.MAX]).Select(value => (long)saved.getInt(value))
            .Concat(Enum.GetValues<RUNTIMESTAT>().Except([RUNTIMESTAT.None, RUNTIMESTAT.MAX]).Select(saved.getStat)));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(progress)), 0, 8);
    }

    /// <summary>Ends on Home, and returns the heap's size there.</summary>
    double PlayUntil(float minutes)
    {
        while (Minutes < minutes)
        {
            PlayRun();
            ClickAround();
            bot.GoHome();
            if (OneIn(3))
                game.Clock.Jump(TimeSpan.FromMinutes(random.Next(-30, 600)));
            Console.WriteLine($"{Minutes:0} min: {runs} runs, {DataHandler.instance.GetCompletedMissionsCount()} missions, {HeapMegabytes()} MB");
        }

        return HeapMegabytes();
    }

    double HeapMegabytes()
    {
        // The window writes these to a file.
        game.Analytics.Events.Clear();
        return Math.Round(GC.GetTotalMemory(forceFullCollection: true) / (double)(1 << 20), 1);
    }

    bool OneIn(int chances) => random.Next(chances) == 0;

    void PlayRun()
    {
        var isFreeRun = (DataHandler.instance.GetEnergyAmount() == 0 || OneIn(3)) && game.FindButton(Loc.ID.Button_Menu_FreeRun) is not null;
        if (!isFreeRun && DataHandler.instance.GetEnergyAmount() == 0)
        {
            game.Clock.Jump(TimeSpan.FromHours(1));
            return;
        }

        bot.StartRun(isFreeRun ? Loc.ID.Button_Menu_FreeRun : Loc.ID.Button_Menu_Mission);
        runs++;
        bot.Lane = null;

        // Some missions are played in earnest, so that the rest of the game opens up.
        if (!isFreeRun && OneIn(2))
            bot.Play(EarnestSeconds);
        PlayOn();
    }

    /// <summary>Plays the run in stretches, some with care and some without, and leaves it over or still going.</summary>
    void PlayOn()
    {
        for (var stretches = random.Next(1, MostStretches); stretches > 0; stretches--)
        {
            bot.Lane = OneIn(2) ? random.Next(-1, 2) : null;
            bot.Play(random.Next(5, 40), OneIn(4) ? Fumble : Restless);
            game.Hold(false);
            if (game.IsOpen(GUIPANEL.UiCanvas_ContinueRun) && OneIn(2))
                Continue();
            if (bot.IsRunOver)
                return;
            if (OneIn(3))
                Pause();
        }

        if (OneIn(2))
            bot.Play(120f, Fumble);
        game.Hold(false);
    }

    void Fumble()
    {
        if (OneIn(20))
            game.Swipe((Swipe)random.Next(4));
        else if (OneIn(60))
            game.Hold(!game.IsHolding);
        game.Step();
    }

    /// <summary>
    /// Steers as the bot does, and swipes up or down as a player does at times, within half a second of his coming back onto his
    /// feet: now and then after a jump or a drop, and each time that another mode hands him back to the road, as off a tunnel's wall.
    /// </summary>
    void Restless()
    {
        var runner = LevelController.instance is { Exists: true, MainCharacterController: { Exists: true } player } ? player.ActiveController : null;
        var onFeet = runner is BasicRunnerController { MovementState: Enums.MOVEMENTSTATE.Running, JumpInProgress: false, DropInProgress: false };
        if (onFeet && !wasOnFeet && (wasInAnotherMode || OneIn(3)))
            keyAsHeLands = (Time.Now + 0.5f * random.NextSingle(), OneIn(2) ? Swipe.Up : Swipe.Down);
        (wasOnFeet, wasInAnotherMode) = (onFeet, runner is not null and not BasicRunnerController);
        if (keyAsHeLands is { } key && Time.Now >= key.At)
        {
            game.Swipe(key.Swipe);
            keyAsHeLands = null;
        }

        bot.Steer();
    }

    void Continue()
    {
        game.Settle();
        if (game.TryTap(Loc.ID.Button_ContinueRun_AdButton))
            game.TryWaitUntil(() => !game.IsOpen(GUIPANEL.UiCanvas_ContinueRun), 10f);
    }

    void Pause()
    {
        if (OneIn(2) || !game.TryTap(Loc.ID.Button_ShowPauseMenu))
            game.PressBack();
        game.StepSeconds(random.Next(1, 4));
        if (!game.IsOpen(GUIPANEL.UiCanvas_PauseMenu))
            return;

        game.Tap(Loc.ID.Button_Panel_CloseButton_Clicked);
        game.WaitUntil(() => !game.IsOpen(GUIPANEL.UiCanvas_PauseMenu));
    }

    void ClickAround()
    {
        for (var clicks = random.Next(MostClicks); clicks > 0; clicks--)
        {
            var buttons = game.ReachableButtons().FindAll(found => found.Button.arg2 != Loc.ID.Button_CloseApplication);
            if (buttons.Count == 0 || OneIn(8))
                game.PressBack();
            else
                game.Tap(buttons[random.Next(buttons.Count)].Point);
            game.StepFrames(random.Next(OneIn(4) ? 240 : 30));
        }
    }
}
