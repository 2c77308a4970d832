using Enums;
using static Enums.LaneObjectType;

namespace GubboRun.Content;

/// <summary>What an obstacle asks of the runner, which its shape must tell from afar.</summary>
public enum ObstacleForm
{
    /// <summary>Low and solid: jump.</summary>
    Low,

    /// <summary>A striped bar over a gap: slide or jump.</summary>
    LowBar,

    /// <summary>Two layers tall: dodge.</summary>
    Tall,

    /// <summary>A striped bar over a gap, with more above it: slide.</summary>
    TallBar,

    /// <summary>Three layers tall and never knocked away.</summary>
    Tower,
    TowerBar,

    /// <summary>Long and flat: run on top.</summary>
    LongLow,
    LongTall,

    /// <summary>A slope from z = 0 up to one layer at z = 6, then flat on top.</summary>
    Ramp,

    /// <summary>Sticks out of a tunnel's wall. It is drawn about its middle, and alike from left and right.</summary>
    TunnelBlock,
}

/// <summary>One kind of obstacle and the box that it fills.</summary>
public sealed record ObstacleKind(LaneObjectType Type, ObstacleForm Form, int Lanes = 1)
{
    /// <summary>The height of the opening under a bar.</summary>
    public const float Gap = RoadGrid.Layer / 2;

    public static IReadOnlyList<ObstacleKind> All { get; } =
    [
        new(Obstacle_H1, ObstacleForm.Low), new(Obstacle_H1W2, ObstacleForm.Low, 2), new(Obstacle_H1W3, ObstacleForm.Low, 3),
        new(Obstacle_H1g, ObstacleForm.LowBar), new(Obstacle_H1W2g, ObstacleForm.LowBar, 2), new(Obstacle_H1W3g, ObstacleForm.LowBar, 3),
        new(Obstacle_H2, ObstacleForm.Tall), new(Obstacle_H2W2, ObstacleForm.Tall, 2), new(Obstacle_H2W3, ObstacleForm.Tall, 3),
        new(Obstacle_H2g, ObstacleForm.TallBar), new(Obstacle_H2W2g, ObstacleForm.TallBar, 2), new(Obstacle_H2W3g, ObstacleForm.TallBar, 3),
        new(Obstacle_H3, ObstacleForm.Tower), new(Obstacle_H3W2, ObstacleForm.Tower, 2), new(Obstacle_H3W3, ObstacleForm.Tower, 3),
        new(Obstacle_H3g, ObstacleForm.TowerBar), new(Obstacle_H3W2g, ObstacleForm.TowerBar, 2),
        new(Obstacle_LH1, ObstacleForm.LongLow), new(Obstacle_LH2, ObstacleForm.LongTall), new(Obstacle_RA, ObstacleForm.Ramp),
        new(Obstacle_Wallrun, ObstacleForm.TunnelBlock),
    ];

    public float Width => 0.9f * RoadGrid.Lane * Lanes;

    public int Layers => Form switch
    {
        ObstacleForm.Tower or ObstacleForm.TowerBar => 3,
        ObstacleForm.Tall or ObstacleForm.TallBar or ObstacleForm.LongTall => 2,
        _ => 1,
    };

    public float Height => Layers * RoadGrid.Layer;

    public float Depth => Form switch
    {
        _ when HasGap => 0.5f,
        _ when IsLong => 2 * RoadGrid.Unit,
        ObstacleForm.Tall or ObstacleForm.Tower => 2,
        _ => 1,
    };

    public bool HasGap => Form is ObstacleForm.LowBar or ObstacleForm.TallBar or ObstacleForm.TowerBar;

    public bool IsLong => Form is ObstacleForm.LongLow or ObstacleForm.LongTall or ObstacleForm.Ramp;

    /// <summary>The collider's box in the obstacle's own space. A ramp's lies behind its slope.</summary>
    public (Vector3 Centre, Vector3 Size) Box => Form switch
    {
        ObstacleForm.TunnelBlock => (Vector3.Zero, new Vector3(Width, Height, Depth)),
        ObstacleForm.Ramp => (new Vector3(0, Height / 2, 1.5f * RoadGrid.Unit), new Vector3(Width, Height, RoadGrid.Unit)),
        _ when HasGap => (new Vector3(0, (Height + Gap) / 2, Depth / 2), new Vector3(Width, Height - Gap, Depth)),
        _ => (new Vector3(0, Height / 2, Depth / 2), new Vector3(Width, Height, Depth)),
    };

    /// <summary>The middle of the front face's lower edge, in the obstacle's own space.</summary>
    public Vector3 Foot => Form == ObstacleForm.TunnelBlock ? new Vector3(0, -Height / 2, -Depth / 2) : Vector3.Zero;

    public static ObstacleKind? Of(LaneObjectType type) => All.FirstOrDefault(kind => kind.Type == type);
}
