/*
 * Runs whole game sessions and checks what loading, saving, quitting and reloading leave behind.
 * The sessions live inside Isolated.Run, and a test about a restart makes two such runs that have
 * only a temporary data folder in common. Time moves when the test asks for it, through ReachHome,
 * WaitUntil, StepFrames or StepSeconds, while the AfterFrame hook looks at the game between
 * frames. Errors that a test provokes are announced with ExpectError before the step that raises
 * them.
 */
using System.Globalization;
using GubboRun.Content;
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class StartUpTests
{
    [Fact]
    public void TheBarOnlyGrowsAndTheLoaderLeavesNothingBehind() => Isolated.Run(static () =>
    {
        using var game = GameSession.Start();
        var bar = new List<float>();
        // Set before ReachHome so that it sees the loading frames. A frame without a loader or its
        // slider adds an empty list, so only real readings are compared.
        game.AfterFrame =
            () => bar.AddRange(SceneObject.FindComponent<Loading>() is { LoadingSlider.Exists: true } loader ? [loader.LoadingSlider.Value] : []);
        game.ReachHome();

        // Sorting must change nothing: equal neighbours pass, a single step back fails. With no
        // reading at all this would hold too, but bar[^1] below would then throw.
        Assert.Equal(bar.Order(), bar);
        Assert.InRange(bar[^1], 0.85f, 1f);
        Assert.False(Loading.instance.Exists || PacketHandler.instance.Exists || SceneObject.Find("LoaderCanvas").Exists);
        Assert.False(LoadingScreenBase._instance.LoadingScreenVisible());
        Assert.Equal((GAMESTATE.MainMenu, "Locked"), (Main.instance.RuntimeStatisticsValues.GameState, Loc.getString(Loc.ID.UIText_Locked)));
    });

    [Fact]
    public void ProgressSurvivesARestartAlsoUnderADecimalComma()
    {
        using var folder = new TempFolder();
        var path = folder.Path;
        Isolated.Run(() =>
        {
            // InvariantCulture itself is read-only, so a clone is changed. With the separators
            // swapped, 1.5 prints as "1,5".
            var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (",", ".");
            CultureInfo.CurrentCulture = culture;
            using var game = GameSession.Start(new() { DataFolder = path });
            game.ReachHome();
            MainBase.UserDataInstance.setInt(IntValues.MissionFixesDoneCount, 1);
        });

        Isolated.Run(() =>
        {
            using var game = GameSession.Start(new() { DataFolder = path });
            game.ReachHome();
            Assert.Equal(1, MainBase.UserDataInstance.getInt(IntValues.MissionFixesDoneCount));
            // One session is counted for each of the two starts on this folder.
            Assert.Equal(2, MainBase.UserDataInstance.getInt(IntValues.SessionCount));
        });
    }

    [Fact]
    public void AReadThatNeverEndsQuitsWithoutTouchingTheSave()
    {
        using var folder = new TempFolder();
        var path = folder.Path;
        Isolated.Run(() =>
        {
            using var game = GameSession.Start(new() { DataFolder = path });
            game.ReachHome();
        });
        // Read after the first session is disposed, so these are the bytes of a finished save.
        var before = File.ReadAllBytes(Path.Combine(path, "db.sqlite"));

        Isolated.Run(() =>
        {
            // Out of lockstep, or the main thread would wait for the blocked database thread.
            using var game = GameSession.Start(new() { DataFolder = path, Services = services => services with { Lockstep = false } });
            game.ExpectError("Load save data stuck");
            game.AfterFrame = () => Thread.Sleep(1);
            // The pattern does not match a null instance, so the wait also covers the frames
            // before the loader exists.
            game.WaitUntil(() => Loading.instance is { CurrentProgress: >= LoadingBase.LoadProgress.LoadDatabase2 }, 600f);
            using var released = new ManualResetEventSlim();
            var stuck = BlockDatabaseThread(released);
            game.WaitUntil(() => MainBase.quitting, 600f);

            // Thirty more frames give the error time to repeat; Assert.Single shows that it came
            // once.
            game.StepFrames(30);
            Assert.Single(game.SeenErrors);
            Assert.False(DataHandler.instance._sessionOpenOnce);

            game.ExpectError("terminating database thread");
            Runtime.Quit();
            // The read is still held here, so Quit must have returned without it. Releasing it
            // earlier would prove nothing.
            Assert.False(stuck.HandedBack, "The quit waited for the read");
            released.Set();
        });

        Assert.Equal(before, File.ReadAllBytes(Path.Combine(path, "db.sqlite")));
    }

    [Theory]
    [InlineData(false, "Could not load asset bundle ")]
    [InlineData(true, "Failed to load assetBundle bundleresources")]
    public void WithoutItsBundlesTheGameQuitsBeforeTheManagersLoad(bool hasManifest, string error) => Isolated.Run(() =>
    {
        // An empty array leaves out the manifest as well; the misnamed bundle stands for a
        // manifest that lacks the wanted name.
        Bundle[] bundles = hasManifest ? [new Bundle("bundleresources-misnamed")] : [];
        using var game = GameSession.Start(new() { BeforeStart = () => Bundles.Install(GameContent.Registry.BuiltIn, bundles) });
        game.ExpectError(error);
        game.StepSeconds(2f);

        Assert.Single(game.SeenErrors);
        Assert.True(Runtime.QuitRequested);
        Assert.False(Main.instance.Exists);
    });

    [Fact]
    public void AReloadBuildsTheGameAnew() => Isolated.Run(static () =>
    {
        using var game = GameSession.Start();
        game.ReachHome();
        var first = Main.instance;

        first.doApplicationReload();
        // The old instance may outlive the call by some frames, so existence alone would not show
        // that the reload is done.
        game.WaitUntil(() => Main.instance.Exists && Main.instance != first);
        game.ReachHome();

        Assert.False(first.Exists || ApplicationReload.instance.Exists);
        Assert.Single(SceneObject.FindComponents<AudioSystem>());
    });

    /// <summary>Holds the thread inside a read, and so inside the connection's lock.</summary>
    static DatabaseBase.Job BlockDatabaseThread(ManualResetEventSlim released)
    {
        // The callback runs on the database thread and waits there. The two-minute limit lets that
        // thread go even if a failed assertion skips the release.
        var read = new DatabaseBase.JobReadInt("SELECT 1;") { onDoneThreaded = 1, onDone = _ => released.Wait(TimeSpan.FromMinutes(2)) };
        Database.instance.executeAsync(read);
        return read;
    }
}
