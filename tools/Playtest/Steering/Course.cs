using Enums;
using GubboRun.Content;

namespace GubboRun.Playtest;

/// <summary>What a stretch of road puts in the runner's way, as plain boxes above a ground at height 0.</summary>
public sealed class Course
{
    public enum Hazard
    {
        Solid,
        Ramp,
        Hole,
    }

    public List<(Hazard Kind, Vector3 Min, Vector3 Max)> Boxes { get; } = [];

    /// <summary>The stretches of Z in which the runner is on a tunnel's walls.</summary>
    public List<(float Start, float End)> Tunnels { get; } = [];

    /// <summary>Adds a design. <paramref name="placeOf"/> gives a record's position in the block, or null when its object is gone.</summary>
    public Course Add(BlockInfo.BlockTemplate design, float startZ, float mirror, Func<int, Vector3?> placeOf)
    {
        var origin = new Vector3(0, 0, startZ);
        foreach (var hole in design.LevelTriggers)
            AddBox(Hazard.Hole, origin + hole.center with { X = hole.center.X * mirror }, hole.size);

        foreach (var (index, record) in design.LaneObjects.Index())
        {
            if (record.ObjectType == LaneObjectType.Obstacle_Trigger)
                AddTrigger(TriggerKind.All[record.ObjectAssetIndex], startZ + record.Position.Z);
            else if (ObstacleKind.Of(record.ObjectType) is { } kind && placeOf(index) is { } place)
                AddObstacle(kind, origin + place);
        }

        return this;
    }

    public bool IsTunnelAt(float z) => Tunnels.Exists(tunnel => z >= tunnel.Start && z < tunnel.End);

    void AddObstacle(ObstacleKind kind, Vector3 place)
    {
        if (kind.Form == ObstacleForm.Ramp)
            AddBox(Hazard.Ramp, place + new Vector3(0, kind.Height, kind.Depth) / 2, new Vector3(kind.Width, kind.Height, kind.Depth));
        else
            AddBox(Hazard.Solid, place + kind.Box.Centre, kind.Box.Size);
    }

    void AddTrigger(TriggerKind kind, float z)
    {
        if (kind.Type == GLOBALTYPE.GameModeChanger)
            Tunnels.Add((z, float.PositiveInfinity));
        else if (kind.Type == GLOBALTYPE.GameModeEnd)
            Tunnels[^1] = (Tunnels[^1].Start, z);
    }

    void AddBox(Hazard kind, Vector3 centre, Vector3 size) => Boxes.Add((kind, centre - size / 2, centre + size / 2));
}
