using Enums;

namespace GubboRun.Content;

/// <summary>A design's records carry no trigger data, so there is one template for each kind, width and target that is used.</summary>
public sealed record TriggerKind(string Name, GLOBALTYPE Type, int Lanes = RoadGrid.Lanes, Site Target = Site.None)
{
    public const string Checkpoint = "checkpoint";

    /// <summary>No jump or flight passes over a trigger.</summary>
    const float Height = 16;

    /// <summary>In the order of their templates.</summary>
    public static IReadOnlyList<TriggerKind> All { get; } =
    [
        new("start", GLOBALTYPE.StartingBlockTrigger),
        new(Checkpoint, default),
        new("left", GLOBALTYPE.Junction_Left, 1),
        new("right", GLOBALTYPE.Junction_Right, 1),
        new("right", GLOBALTYPE.Junction_Right, 2),
        new("wallrun", GLOBALTYPE.GameModeChanger),
        new("wallend", GLOBALTYPE.GameModeEnd),
        new("tutorial-start", GLOBALTYPE.TutorialStartTriggerStage0),
        new("tutorial-done", GLOBALTYPE.TutorialDoneTriggerStage0),
        new("swipe-left", GLOBALTYPE.WaitForSwipeLeftTrigger),
        new("swipe-right", GLOBALTYPE.WaitForSwipeRightTrigger),
        new("swipe-up", GLOBALTYPE.WaitForSwipeUpTrigger),
        new("swipe-down", GLOBALTYPE.WaitForSwipeDownTrigger),
        new("up", GLOBALTYPE.Lane_Up, 1, Site.Gubville_Rooftops),
        new("up", GLOBALTYPE.Lane_Up, Target: Site.Gubville_Rooftops),
        new("up", GLOBALTYPE.Lane_Up, Target: Site.Gubville_Streets),
        new("down", GLOBALTYPE.Lane_Down, Target: Site.Gubville_Streets),
        new("down", GLOBALTYPE.Lane_Down, Target: Site.Gubville_StormDrain),
        new("down", GLOBALTYPE.Lane_Down, Target: Site.Gubville_SpiderLair),
    ];

    /// <summary>The world turns about a junction's near edge, and the runner must already be past it.</summary>
    public float OffsetZ => Type is GLOBALTYPE.Junction_Left or GLOBALTYPE.Junction_Right ? 1 : 0;

    /// <summary>The runner changes mode over the depth of a tunnel's triggers, which also reach from wall to wall.</summary>
    public Vector3 Size => Type is GLOBALTYPE.GameModeChanger or GLOBALTYPE.GameModeEnd
        ? new Vector3(2 * RoadGrid.TunnelRadius, Height, RoadGrid.Unit)
        : new Vector3(0.9f * RoadGrid.Lane * Lanes, Height, 1);

    public static int IndexOf(string name, int lanes, Site target) =>
        All.ToList().FindIndex(kind => kind.Name == name && kind.Lanes == lanes && (kind.Target == Site.None || kind.Target == target));

    public SceneObject Build()
    {
        if (Name == Checkpoint)
            return CheckpointGate.Build();

        var root = Template.Create($"Trigger_{Type}");
        root.Layer = Layers.IndexOf("Trigger");
        var box = root.Add<BoxCollider>(box => (box.Center, box.Size) = (Size with { X = 0 } / 2, Size));
        root.Add<LaneObject>(laneObject =>
        {
            laneObject.ObjectType = LaneObjectType.Obstacle_Trigger;
            laneObject.CustomShape = true;
            laneObject.MyCollider = box;
            laneObject.MyColliderHolder = root.Transform;
            laneObject.LaneObjectGraphics = root.AddPivot("Graphics").Transform;
        });
        root.Add<LevelTrigger>(trigger =>
        {
            trigger.GlobalType = Type;
            trigger.TargetSite = Target;
            trigger.CustomValue = Type is GLOBALTYPE.Lane_Up or GLOBALTYPE.Lane_Down ? RoadGrid.SlopeUnits : 0;
            trigger.TargetGameMode = Type == GLOBALTYPE.GameModeChanger ? GameMode.WallRun : GameMode.Default;
        });
        return root;
    }
}
