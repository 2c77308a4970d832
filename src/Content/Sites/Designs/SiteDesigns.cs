/*
 * Builds a site's template from its look, by reading designs out of embedded text files and
 * dressing each one for that look. Build makes two lists: the level blocks join two common designs
 * with the texts in the site's own folder, and the transition blocks hold the checkpoint, the
 * stunts and the ways to other sites. Designs that lead to another site come from Link, which
 * renumbers a shared text by its target.
 */
using Enums;

namespace GubboRun.Content;

/// <summary>Gathers a site's designs: its own ordinary ones, and the common starts, checkpoints, junctions and entrances.</summary>
public static class SiteDesigns
{
    /// <summary>
    /// The target's site number is added to these, so the ranges stay apart while it is below 10:
    /// from site 3 to target 2, a junction is 372 and an entrance 382.
    /// </summary>
    const int FirstJunctionSerial = 70;
    const int FirstEntranceSerial = 80;
    const int FirstSideRampSerial = 90;

    public static SiteTemplate Build(SiteLook look) => new()
    {
        Name = look.Site.ToString(),
        site = look.Site,
        LevelBlockInfo = ListOf(look, LevelBlocks(look)),
        TransitionBlocks = ListOf(look, TransitionBlocks(look)),
        BlockOffsetAfterJunction = new Vector3(RoadGrid.Reach, 0, RoadGrid.Reach),
        startingHeight = look.Altitude,
        LanePartMirrorOverrideIndexes = LaneParts.Mirrors(),
        FogColorIsBackgroundColor = !look.HasSky,
        FogColor = look.Colours.Fog,
        FogDistance = look.FogDistance,
        FogDensity = look.FogDensity,
        PortalColor = look.Colours.Accent,
        TopLightColor = look.Colours.Zenith,
        BottomLightColor = look.Colours.Floor,
    };

    static BlockInfo ListOf(SiteLook look, IEnumerable<BlockInfo.BlockTemplate> designs) =>
        new() { Blocks = [.. designs.Select(design => Terrain.Dress(design, look))] };

    static IEnumerable<BlockInfo.BlockTemplate> LevelBlocks(SiteLook look) =>
    [
        Common("start", look),
        Common("lead-in", look),
        .. EmbeddedFiles.Under($"Sites/{look.Name}/").Select(file => DesignReader.Read(file, EmbeddedFiles.ReadText(file), look.Site)),
    ];

    static IEnumerable<BlockInfo.BlockTemplate> TransitionBlocks(SiteLook look)
    {
        foreach (var name in (string[])["checkpoint", "stunt-middle", "stunt-left", "stunt-right"])
            yield return Common(name, look);

        // Without a junction into itself, a site that is the only one unlocked would never speed the runner up.
        yield return Common("junction-left", look, look);
        if (look == SiteLook.Hub)
        {
            yield return Common("junction-right", look, look);
            yield return Common("junction-both", look, look);
        }

        // The hub links to every other site, and every other site links only to the hub.
        foreach (var target in SiteLook.All.Where(other => (other == SiteLook.Hub) != (look == SiteLook.Hub)))
        {
            var climb = target.Altitude - look.Altitude;
            yield return Link(climb > 0 ? "entrance-up" : climb < 0 ? "entrance-down" : "entrance", look, target, FirstEntranceSerial);
            // The target's number picks the side, so one target lies on the same side from
            // wherever it is reached.
            yield return Link((int)target.Site % 2 == 0 ? "junction-left" : "junction-right", look, target, FirstJunctionSerial);
            if (climb > 0 && look == SiteLook.Hub)
                yield return Link("side-ramp", look, target, FirstSideRampSerial);
        }
    }

    static BlockInfo.BlockTemplate Common(string name, SiteLook look, SiteLook? target = null)
    {
        var file = $"Sites/Common/{name}.txt";
        return DesignReader.Read(file, EmbeddedFiles.ReadText(file), look.Site, target?.Site ?? Site.None);
    }

    /// <summary>One text serves several targets, so the target gives the design its number.</summary>
    static BlockInfo.BlockTemplate Link(string name, SiteLook look, SiteLook target, int firstSerial)
    {
        // The text still needs an id of its own, although the next line replaces it, because the
        // reader throws on a design without one.
        var design = Common(name, look, target);
        design.BlockIdentifier = DesignReader.IdentifierOf(look.Site, firstSerial + (int)target.Site);
        return design;
    }
}
