/*
 * Run repeats launches on one save folder, each a game session that Launch opens, plays for up to
 * five missions and closes. Progress carries over through the folder and the values Launch
 * returns, among them the game's clock, from which the next launch starts five hours later. Within
 * a launch, Win repeats a mission until it counts as completed, selecting it and waiting for
 * energy before each try. After a failed launch the result shows the totals of the launches before
 * it.
 */
namespace GubboRun.Playtest;

/// <summary>Plays the story from an empty save to three stars in every mission, and restarts the game every few missions.</summary>
public sealed class Campaign(GameSession game)
{
    const int MissionsPerLaunch = 5;
    const int MostAttempts = 25;
    const float LongestRunSeconds = 1200f;

    static readonly TimeSpan breakBetweenLaunches = TimeSpan.FromHours(5);
    static readonly TimeSpan waitForEnergy = TimeSpan.FromMinutes(10);

    readonly Bot bot = new(game);
    /// <summary>
    /// Runs played in this launch. Zero tells Run that no mission was left to play, which is how
    /// the campaign ends.
    /// </summary>
    int attempts;

    static DataHandler Data => DataHandler.instance;

    static Mission[] Missions => ResLoad.instance.missionsAsset.Missions;

    static int MissionsWon => Missions.Count(mission => mission.isMissionCompleted);

    static int Stars => Missions.Sum(mission => mission.completion);

    /// <param name="camera">Looks at every frame for the camera inside a mesh.</param>
    /// <param name="framing">Looks at every frame for the runner out of the picture.</param>
    public static object Run(int seed, int? missions, CameraWatch? camera = null, FramingWatch? framing = null)
    {
        using var folder = new TempFolder();
        var path = folder.Path;
        var (won, stars, attempts, now) = (0, 0, 0, SessionOptions.StartTimeOf(seed));
        var tally = new Tally();

        // The last launch finds nothing left to play, so the result is what the save holds. A failed launch ends the campaign.
        for (var isDone = false; !isDone;)
        {
            // With 10 won and 12 asked for, this launch stops at min(15, 12) = 12; the next starts
            // at 12, plays nothing and ends the loop.
            var upTo = Math.Min(won + MissionsPerLaunch, missions ?? int.MaxValue);
            (int Won, int Stars, int Attempts, DateTimeOffset Now, CameraWatch.Seen? Seen, FramingWatch.Seen? Framing) launch;
            // The second flag has three states: null for no watch, otherwise whether it judges
            // screens. Launch builds its own watches from these, and their figures are added here.
            var (watchesCamera, watchesFraming) = (camera is not null, framing?.JudgesScreens);
            try
            {
                launch = Isolated.Run(() => Launch(path, seed + won, now, stars, upTo, watchesCamera, watchesFraming));
            }
            catch (PlaytestFailure failure)
            {
                tally.Count(failure);
                break;
            }
            if (launch.Seen is { } seen)
                camera?.Add(seen);
            if (launch.Framing is { } framed)
                framing?.Add(framed);
            isDone = launch.Attempts == 0;
            (won, stars, attempts, now) = (launch.Won, launch.Stars, attempts + launch.Attempts, launch.Now + breakBetweenLaunches);
        }

        return new
        {
            missionsWon = won,
            stars,
            attempts,
            errors = tally.Errors,
            stalls = tally.Stalls,
            failed = tally.Failed ?? camera?.Failed ?? framing?.Failed,
            camera = camera?.Summary,
            framing = framing?.Summary,
        };
    }

    static (int Won, int Stars, int Attempts, DateTimeOffset Now, CameraWatch.Seen? Seen, FramingWatch.Seen? Framing) Launch(
        string folder, int seed, DateTimeOffset now, int savedStars, int upTo, bool watchesCamera, bool? watchesFraming)
    {
        using var game = GameSession.Start(new SessionOptions { DataFolder = folder, Seed = seed, Clock = new SteppedClock(now) });
        var (camera, framing) = (watchesCamera ? new CameraWatch() : null, watchesFraming is { } screens ? new FramingWatch(screens) : null);
        // Attached before the way home, so the frames until then are watched too.
        camera?.Attach(game);
        framing?.Attach(game);
        game.ReachHome();
        // Checks that the save outlived the restart; the first launch expects zero stars.
        if (Stars != savedStars)
            throw game.Fail($"The game was left with {savedStars} stars and starts with {Stars}");

        var campaign = new Campaign(game);
        // Starts at the number of missions won, which as an index is the first open one as long as
        // missions are won in order.
        for (var mission = MissionsWon; mission < Math.Min(upTo, Missions.Length); mission++)
            campaign.Win(mission);
        return (MissionsWon, Stars, campaign.attempts, game.Clock.GetUtcNow(), camera?.Figures, framing?.Figures);
    }

    void Win(int index)
    {
        var mission = Missions[index];
        // The mission is tested before each try, so one already completed costs no attempt. After
        // 25 lost tries the 26th pass throws a stall.
        for (var attempt = 1; !mission.isMissionCompleted; attempt++, attempts++)
        {
            if (attempt > MostAttempts)
                throw game.Fail($"Mission {index + 1} was not won in {MostAttempts} attempts", isStall: true);

            Select(index);
            WaitForEnergy();
            bot.StartRun(Loc.ID.Button_Menu_Mission);
            var start = Time.Now;
            bot.Play(LongestRunSeconds);
            var outcome = mission.isMissionCompleted ? "won" : $"lost in {LevelController.GetCurrentBlockString()}";
            Console.WriteLine($"Mission {index + 1} ({mission.MissionGoal}): {mission.completion} stars in {Time.Now - start:0} s, {outcome}");
            bot.GoHome();
        }
    }

    /// <summary>The first star moves the game on to the next mission, so the way back to the other two is through the journal.</summary>
    void Select(int index)
    {
        if (Data.SelectedMissionIndex == index)
            return;

        // Format D turns the panel into its number, the form in which it is passed to the tap.
        game.Tap(Loc.ID.Event_OpenPanel, GUIPANEL.UiCanvas_MissionJournal.ToString("D"));
        game.WaitFor(GUIPANEL.UiCanvas_MissionJournal);
        game.Tap(Loc.ID.Button_Joural_MissionClicked, $"{index}");
        bot.GoHome();
        game.WaitUntil(() => Data.SelectedMissionIndex == index, 1f);
    }

    void WaitForEnergy()
    {
        if (Data.GetEnergyAmount() > 0)
            return;

        // Moves the clock ten minutes in one jump instead of stepping through them; the time stays
        // in the clock that Launch returns.
        game.Clock.Jump(waitForEnergy);
        game.WaitUntil(() => Data.GetEnergyAmount() > 0);
        bot.GoHome();
    }
}
