namespace GubboRun.Content;

/// <summary>The measures that all scenery is built to. They match the lane width and layer height of the tuning.</summary>
public static class RoadGrid
{
    public const int Lanes = 3;
    public const float Lane = 2.5f;
    public const float Layer = 2.5f;

    /// <summary>The length of one piece of road, and of one row of a design.</summary>
    public const float Unit = BlockInfo.LengthUnit;

    /// <summary>The X at which the road ends and the roadside begins.</summary>
    public const float Edge = Lanes * Lane / 2;

    /// <summary>Half the width of a crossing. A branch begins this far from the middle of the road.</summary>
    public const float Reach = 12;

    /// <summary>A stunt flight and its camera stay below this height. Whatever spans the road must be above it.</summary>
    public const float Headroom = 13.5f;

    public const int SlopeUnits = 7;
    public const float SlopeHeight = BlockInfo.BlockTemplate.EntranceHeightLayers * Layer;
    public const float TunnelRadius = 5.757f;
    public const float TunnelAxisY = 1.3046f;

    /// <summary>Where the middle of a wall runner is, on the right wall.</summary>
    public static readonly Vector2 WallRunner = new(4.58f, 3.22f);
}
