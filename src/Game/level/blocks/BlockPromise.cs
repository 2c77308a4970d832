using Enums;

namespace GubboRun.Game;

/// <summary>The plan of one block, from the choice of its design until its removal. It exists before the block itself does.</summary>
public partial class BlockPromise(BlockInfo.BlockTemplate template)
{
    public Block? Block;
    public Vector3 Position;
    public float RotationY;
    public BlockInfo.BlockTemplate Template = template;
    public byte speed = LevelController.instance.BlockGenSpeedIncrease;

    /// <summary>Not zero when no checkpoint or stunt block may follow this one directly.</summary>
    public byte criticalOrder;

    /// <summary>The length of the checkpoint and stunt blocks queued right behind this one.</summary>
    public float extraDistanceAdded;
    public BlockPromise? MyJunctionRoot;
    public Junction? MyJunction;

    public float EndZ => Position.Z + Template.WorldLength;

    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(Block))]
    public bool Activated() => Block.Exists && Block!.MyStatus > ObjectStatus.Loaded;

    public float Distance() => extraDistanceAdded + Template.WorldLength;

    public void ReserveJunction(MovementDirection[] directions)
    {
        MyJunctionRoot = this;
        MyJunction = new Junction(directions);
    }

    public void CreateAlternativeRoute(MovementDirection direction, float startingXPos, float startingZPos) =>
        MyJunction!.CreateRoute(direction, startingXPos, startingZPos);
}
