using Enums;

namespace GubboRun.Playtest;

/// <summary>Watches the road of a run frame by frame: fails on a gap, an overlap or a stall, and notes where the run has been.</summary>
public sealed class RoadWatch
{
    const float Tolerance = 0.02f;

    float lastZ;
    bool wasTurning;
    Site site;

    public float Distance { get; private set; }
    public HashSet<Site> SitesEntered { get; } = [];
    public HashSet<Site> SitesLeft { get; } = [];
    public HashSet<LANE> Turns { get; } = [];

    /// <summary>The blocks that the runner has been in, in order.</summary>
    public List<(BlockIdentifier Design, bool IsMirrored, Vector3 Position)> Visited { get; } = [];

    static LevelController Level => LevelController.instance;

    /// <summary>A lane for the pilot: into the next junction if that shows something new, and otherwise across all three in turn.</summary>
    public int? ExploringLane()
    {
        var junction = Level.ActiveBlocks.Find(promise => promise.MyJunction != null && promise.Position.Z > lastZ - 2)?.Template;
        var side = junction?.BlockType == BlockType.Junction_Left ? LANE.Left : LANE.Right;
        return junction != null
            && (!SitesEntered.Contains(junction.TargetSite) || !Turns.Contains(side)) ? (int)side : (int)(Distance / 700) % 3 - 1;
    }

    public void Check()
    {
        var player = Level.MainCharacterController.Transform.Position;
        Distance += MathF.Max(0, player.Z - lastZ);
        lastZ = player.Z;
        if (LoadingScreenBase._instance is { transparentLoadingScreenVisible: true } overlay)
            throw new PlaytestFailure($"The run waits for road at {player}: {overlay.loadingScreenReason}", isStall: true);

        if (Level.RotatingWithJunction && !wasTurning)
            Turns.Add(Level.JunctionRotator.Position.X < 0 || player.X < -1 ? LANE.Left : LANE.Right);
        wasTurning = Level.RotatingWithJunction;
        if (wasTurning || Level.CurrentGameMode == GameMode.SuperHero || player.Z < MainMenuCamera.GubBaseWorldPosFarZ)
            return;

        var block = Level.GetBlockFromPositionZ(player.Z, false) ?? throw new PlaytestFailure($"There is no road at {player}");
        if (Visited is not [.., var last] || last.Position != block.Transform.Position)
            Enter(block);
    }

    static void CheckJoints(Block from)
    {
        BlockPromise? previous = null;
        foreach (var promise in Level.ActiveBlocks.SkipWhile(promise => promise != from.MyBlockPromise))
        {
            if (promise.Block is not { MyStatus: ObjectStatus.Active } block || (block.AlternativeRoute && promise.MyJunction == null))
                continue;

            if (previous != null)
            {
                var climb = previous.Template.EndOfRoad ? previous.Template.GetHeightChange() : 0;
                var joint = new Vector3(0, previous.Position.Y + climb, previous.EndZ);
                if (Vector3.Distance(joint, block.Transform.Position) > Tolerance)
                    throw new PlaytestFailure($"{block.Name} lies at {block.Transform.Position}, but {previous.Block!.Name} ends at {joint}");
            }

            previous = promise;
        }
    }

    void Enter(Block block)
    {
        var design = block.MyBlockTemplate;
        Visited.Add((design.BlockIdentifier, block.LaneObjectPosMult < 0, block.Transform.Position));

        // A junction that has been turned lies across the road, and a side ramp has two ends.
        if (design.TransitionBlock)
            return;

        CheckJoints(block);
        if (MathF.Abs(block.Transform.Position.Y - Level.CurrentGroundY) > Tolerance)
            throw new PlaytestFailure(
                $"The runner's ground is at {Level.CurrentGroundY}, but {block.Name} lies at {block.Transform.Position}");
        if (site != design.Site && site != Site.None)
            SitesLeft.Add(site);
        SitesEntered.Add(site = design.Site);
    }
}
