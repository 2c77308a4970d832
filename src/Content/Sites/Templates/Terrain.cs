/*
 * Numbers a site's terrain pieces, builds each one, and fits out block designs with them. Indexes
 * lists the pieces that a look needs, and Build turns one index into a scene object through Draw.
 * Dress works on the designs instead: it reads or overwrites their piece indexes, which are the
 * same numbers that Build takes. Both therefore depend on the order of the constants, and a new
 * piece means changing Draw and either SetPieceOf or Indexes with it.
 */
using Enums;
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>
/// A site's terrain pieces, in the order that designs number them: plain roadsides, the tunnel, then whole crossings and entrances,
/// each of which is one piece at the start of its block.
/// </summary>
public static class Terrain
{
    /// <summary>
    /// Everything from 0 up to Tunnel is a verge variant, so a change to their number shifts the
    /// later indexes.
    /// </summary>
    public const int Tunnel = SiteLook.VergeVariants, TunnelMouth = Tunnel + 1;

    const int LeftJunction = TunnelMouth + 1, RightJunction = LeftJunction + 1, TwoWayJunction = RightJunction + 1;
    const int SideRamp = TwoWayJunction + 1;

    /// <summary>Plus the site that the entrance leads to.</summary>
    const int Entrance = SideRamp;

    /// <summary>
    /// From the hub this adds an entrance for each other site; from any other site it adds only the
    /// one to the hub.
    /// </summary>
    public static IEnumerable<int> Indexes(SiteLook look) => Enumerable.Range(0, SideRamp + 1)
        .Concat(SiteLook.All.Where(other => (other == SiteLook.Hub) != (look == SiteLook.Hub)).Select(other => Entrance + (int)other.Site));

    public static SceneObject Build(SiteLook look, int index)
    {
        var shape = new Shape();
        Draw(shape, look, index);
        var root = Template.Create($"Terrain_{look.Name}_{index + 1:00}").AddMesh(shape).SceneObject;
        // The test skips index Entrance itself, which is the side ramp.
        if (index > Entrance && SiteLook.Of((Site)(index - Entrance)) is { Altitude: < 0 } below)
            Entrances.AddHaze(root, below);
        return root;
    }

    /// <summary>Gives a design its scenery: one set piece, or props along both sides wherever there is a roadside.</summary>
    public static BlockInfo.BlockTemplate Dress(BlockInfo.BlockTemplate design, SiteLook look)
    {
        var pieces = design.TerrainAssetIndexes;
        if (SetPieceOf(design) is { } setPiece)
        {
            // -1 clears the slots after the set piece, and the early return leaves Props as they
            // were.
            Array.Fill(pieces, -1);
            pieces[0] = setPiece;
            return design;
        }

        List<BlockInfo.Prop> props = [];
        for (var start = 0; start < pieces.Length; start++)
        {
            var units = pieces.Skip(start).TakeWhile(piece => piece < Tunnel).Count();
            if (units > 0)
                props.AddRange(Roadside.DressBoth(look, start * Unit, units * Unit, (int)design.BlockIdentifier + start));
            // With pieces verge, verge, tunnel, verge, the first run has 2 units, start moves to 2
            // and the loop's own step passes the tunnel to 3.
            start += units;
        }

        design.Props = [.. props];
        return design;
    }

    static int? SetPieceOf(BlockInfo.BlockTemplate design) => design.BlockType switch
    {
        BlockType.Junction_Left => LeftJunction,
        BlockType.Junction_Right => RightJunction,
        BlockType.Junction_LeftAndRight => TwoWayJunction,
        BlockType.SiteEntrance or BlockType.HighLaneEntrance or BlockType.LowLaneEntrance =>
            design.EndOfRoad ? Entrance + (int)design.TargetSite : SideRamp,
        _ => null,
    };

    static void Draw(Shape shape, SiteLook look, int index)
    {
        switch (index)
        {
            case < Tunnel:
                shape.Verges(look, index);
                break;
            case Tunnel or TunnelMouth:
                look.Tunnel(shape);
                if (index == TunnelMouth)
                    RoadWorks.TunnelMouth(shape, look.Colours);
                break;
            case LeftJunction or RightJunction or TwoWayJunction:
                Crossings.Draw(shape, look, opensLeft: index != RightJunction, opensRight: index != LeftJunction);
                break;
            case SideRamp:
                SideRamps.Draw(shape, look);
                break;
            default:
                Entrances.Draw(shape, look, SiteLook.Of((Site)(index - Entrance)));
                break;
        }
    }
}
