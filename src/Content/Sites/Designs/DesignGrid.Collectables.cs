/*
 * Turns the grid's words for coins, swerves, arcs and power-up spots into records. AddCollectable
 * gets the words that Add has no other case for and picks a helper by word. The helpers append to
 * the shared records list, except that a coin cell may instead lengthen a run already there.
 * Heights come from cover, so the obstacles beneath must have been added first.
 */
using Enums;
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

sealed partial class DesignGrid
{
    const string Coins = "o";
    const int CoinsPerCell = 2;
    const float CoinSpacing = Unit / CoinsPerCell;

    /// <summary>From a collectable's foot to the middle of its collider.</summary>
    const float CollectableMiddle = 0.8f;

    /// <summary>How far before the middle of what it clears a jump's arc of coins begins.</summary>
    const float ArcLead = 10;

    void AddCollectable(string word, Cell cell)
    {
        switch (word)
        {
            case Coins:
                AddCoins(cell);
                break;
            case "ten":
                AddSingle(LaneObjectType.Collectable_Coin10x, 0, cell, LayerAt(cell));
                break;
            case ['*', >= '1' and <= '9']:
                // '*3' gives group 3; '*0' and longer numbers don't match and end as a fault.
                AddSpot((POWERUPSPAWNGROUP)(word[1] - '0'), cell);
                break;
            case "arc":
                // Begins 10 before the cell's near edge, where an obstacle stands, or 10 before
                // the middle of a hole cell.
                AddCurve(GroupCurve.FullJump, cell, (Has(cell, Hole) ? Unit / 2 : 0) - ArcLead);
                break;
            case "drop":
                AddCurve(GroupCurve.JumpDownFromH2, cell);
                break;
            case "<" or "<<" or ">" or ">>":
                AddSwerve(word, cell);
                break;
            default:
                throw Fault(cell, $"'{word}' means nothing");
        }
    }

    /// <summary>
    /// The layers of the long obstacle over the cell; 0 where there is none, and short obstacles
    /// are not kept in cover.
    /// </summary>
    LAYER LayerAt(Cell cell) => (LAYER)(cover[cell.Row, cell.Lane].Kind?.Layers ?? 0);

    /// <summary>
    /// Only the first cell of a ramp slopes; the second counts as level, at the ramp's height.
    /// </summary>
    bool IsSlope(Cell cell) => cover[cell.Row, cell.Lane] is (Kind: { Form: ObstacleForm.Ramp }, IsFront: true);

    void AddSpot(POWERUPSPAWNGROUP group, Cell cell)
    {
        if (IsInTunnel(cell.Row) || IsSlope(cell) || Has(cell, Hole))
            throw Fault(cell, "a power-up spot needs level ground");

        // The two tricky-jump groups ignore what stands below them and go to the H4 layer. Groups
        // count from 1 and assets from 0, so '*1' uses asset 0.
        var needsHighJump = group is POWERUPSPAWNGROUP.TrickyJumpHealthCollectable or POWERUPSPAWNGROUP.TrickyJumpSuperPowersCollectable;
        AddSingle(LaneObjectType.Collectable_PowerUp, (int)group - 1, cell, needsHighJump ? LAYER.Collectable_H4 : LayerAt(cell));
    }

    void AddSingle(LaneObjectType type, int assetIndex, Cell cell, LAYER layer) =>
        records.Add(Record(
            type, cell) with
        { ObjectAssetIndex = assetIndex, Layer = layer, Position = new Vector3(0, 0, cell.Z + Unit / 2) });

    /// <summary>Each coin is a record of its own on a slope; elsewhere a whole level run of them is one group.</summary>
    void AddCoins(Cell cell)
    {
        if (IsSlope(cell))
        {
            // Two coins, at a quarter and three quarters of the cell, each raised by the same
            // share of a layer.
            for (var z = CoinSpacing / 2; z < Unit; z += CoinSpacing)
                records.Add(Record(LaneObjectType.Collectable_Coin, cell) with
                {
                    CustomPosition = true,
                    Position = new(cell.X, z / Unit * Layer, cell.Z + z)
                });
        }
        else if (IsInTunnel(cell.Row))
        {
            // Lowered by the foot-to-middle distance, so that the collider's middle, not the foot,
            // meets the wall point.
            records.Add(CoinGroup(
                cell, CoinsPerCell) with
            { CustomPosition = true, Position = OnTunnelWall(cell) - Vector3.Up * CollectableMiddle });
        }
        else if (cell.Row > 0 && Has(cell.Ahead(-1), Coins) && records.FindLastIndex(record => EndsAt(record, cell)) is >= 0 and var run)
        {
            records[run] = records[run] with { ChildObjectCount = records[run].ChildObjectCount + CoinsPerCell };
        }
        else
        {
            records.Add(CoinGroup(cell, CoinsPerCell) with { Layer = LayerAt(cell) });
        }
    }

    /// <summary>
    /// A run can grow only if it is level, in the same lane and layer, and ends just where the cell
    /// begins: 4 coins from row 2 fill two cells and end at row 4. A gap or a change of layer
    /// starts a new group.
    /// </summary>
    bool EndsAt(BlockInfo.LaneObject run, Cell cell) =>
        run is { GroupType: LaneObjectGroupType.Group, GroupCurve: GroupCurve.None, CustomPosition: false }
        && (int)run.Lane == cell.Lane - 1
        && run.Layer == LayerAt(cell)
        && run.Position.Z + run.ChildObjectCount * CoinSpacing == cell.Z;

    void AddSwerve(string word, Cell cell)
    {
        // '<<' gives -2 and '>' gives 1. From lane 1, '<<' would reach lane -1, which is refused.
        var lanes = word[0] == '<' ? -word.Length : word.Length;
        if (cell.Lane + lanes is < 0 or >= Lanes)
            throw Fault(cell, $"'{word}' leads off the road");

        var curve = lanes switch
        {
            -2 => GroupCurve.LeftTwoLanes,
            -1 => GroupCurve.LeftOneLane,
            1 => GroupCurve.RightOneLane,
            _ => GroupCurve.RightTwoLanes,
        };
        AddCurve(curve, cell);
    }

    void AddCurve(GroupCurve curve, Cell cell, float offsetZ = 0)
    {
        if (cell.Z + offsetZ < 0)
            throw Fault(cell, "the arc would begin before the block does");
        records.Add(CoinGroup(cell, CoinCurves.CoinsOn(curve)) with { GroupCurve = curve, Position = new Vector3(0, 0, cell.Z + offsetZ) });
    }

    static BlockInfo.LaneObject CoinGroup(Cell cell, int count) => Record(LaneObjectType.Collectable_Coin, cell) with
    {
        GroupType = LaneObjectGroupType.Group,
        ChildObjectType = LaneObjectType.Collectable_Coin,
        ChildObjectCount = count,
        ChildrenZBounds = CoinSpacing,
    };
}
