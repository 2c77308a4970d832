using Enums;
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

/// <summary>The real game at the start of a run, past its tutorials.</summary>
public sealed class LevelRig : IDisposable
{
    /// <summary>Starts a free run, or the mission with the given index.</summary>
    public LevelRig(int seed = 1, int? mission = null, Action? prepare = null)
    {
        Session = GameSession.Start(new SessionOptions { Seed = seed });
        Pilot = new Pilot(Session);
        Session.ReachHome();
        foreach (var tutorial in Enum.GetValues<IntValueFlag>().Where(flag => flag.ToString().EndsWith("TutorialDone", StringComparison.Ordinal)))
            Main.UserDataInstance.setIntFlag(tutorial, true);

        Main.UserDataInstance.setIntFlag(IntValueFlag.FirstCollisionDone, true);
        Main.instance.LevelGenerationSeed = (uint)seed;
        DataHandler.instance.SelectedMissionIndex = mission ?? 0;
        prepare?.Invoke();
        var home = GUIPanels.instance.GetInstance<UiCanvas_Home>()!;
        if (mission == null)
            home.ButtonStartFreeRunClicked();
        else
            home.ButtonStartMissionClicked();
        Session.WaitUntil(() => Level is { Exists: true, InitializeDone: true });
    }

    public static LevelController Level => LevelController.instance;

    public static GeneralConfigsAsset Configs => ResLoad.instance.GeneralConfigs;

    public static SiteTemplate Streets => ResLoad.instance.SiteTemplates[(int)Site.Gubville_Streets]!;

    public static float PlayerZ => Gval.PlayerTransform.Position.Z;

    public GameSession Session { get; }

    public Pilot Pilot { get; }

    public static BlockInfo.BlockTemplate Transition(BlockType type, Site target = Site.Gubville_Streets, bool endOfRoad = false) =>
        Streets.TransitionBlocks.Blocks.First(design => design.BlockType == type && design.TargetSite == target
            && design.EndOfRoad == endOfRoad);

    /// <summary>
    /// A run in the middle lane at this rate towards the side ramp up to the roofs, laid in the right lane next in the road, held until
    /// he is this far beyond the ramp's foot, where a swipe right steers him into its deck.
    /// </summary>
    public static LevelRig BeforeASideRamp(int framesASecond, float steerAt)
    {
        var rig = new LevelRig(prepare: Shortcuts.OpenAllSites);
        rig.Session.FrameSeconds = 1f / framesASecond;
        var sideRamp = Transition(BlockType.HighLaneEntrance, Site.Gubville_Rooftops);
        var footZ = Level.zPosForNextBlock + Gval.LanePieceLength;
        JobQueueJobs.LevelController_CheckChangeSite.showSiteEntrance(Level.MyJobQueue, 0, sideRamp, true);
        rig.Pilot.PreferredLane = () => 0;
        rig.Pilot.RunUntil(() => PlayerZ > footZ + steerAt, 30);
        return rig;
    }

    /// <summary>Lays a design at the end of the road and waits, with the runner held, until it is built.</summary>
    public Block Build(BlockInfo.BlockTemplate design)
    {
        var promise = JobQueueJobs.BlockPlanner.Lay(Level.MyJobQueue, 0, new BlockPromise(design), MovementDirection.Forward);
        FinishJobs();
        return promise.Block!;
    }

    public void FinishJobs()
    {
        Time.Scale = 0;
        Session.WaitUntil(Level.MyJobQueue.AllDone);
        Time.Scale = 1;
    }

    public void Dispose() => Session.Dispose();
}
