/*
 * Tells the content registry under which path to find the level scene, the blocks, the stunt signs
 * and whatever belongs to a site or a theme. Register walks over the looks for site content and
 * over their distinct themes for content that sites share. Nearly everything is handed over as a
 * delegate, so the drawing waits until the registry calls it. The paths are the contract with
 * whoever loads them, so a changed folder, number format or enum name changes the key.
 */
using Enums;

namespace GubboRun.Content;

/// <summary>Registers every site's asset and the templates that its blocks are built from, and the level scene.</summary>
public sealed class SiteContent : IContentModule
{
    public void Register(ContentRegistry registry)
    {
        registry.Scene("Level", LevelScene.Build);
        registry.Template("Prefabs/Block", BuildBlock);
        registry.Template("Prefabs/Misc/Stunt_Jump_Tip", StuntHints.Tip);
        registry.Template("Prefabs/Misc/Stunt_Jump_Arrow", StuntHints.Arrow);
        foreach (var look in SiteLook.All)
            RegisterSite(registry, look);
        // Looks may share a theme; without Distinct its shared paths would be registered once for
        // each of them.
        foreach (var theme in SiteLook.All.Select(look => look.Theme).Distinct())
            RegisterTheme(registry, theme);
    }

    static void RegisterSite(ContentRegistry registry, SiteLook look)
    {
        registry.Data($"XFiles/Sites/{look.Site}", () => SiteDesigns.Build(look));
        // Paths count from 01 while the builders count from 0, so index 0 is registered as "01".
        // The delegate may keep index, because foreach gives it a fresh variable on each pass.
        foreach (var index in Enumerable.Range(0, LaneParts.Count))
            registry.Template($"Prefabs/LaneParts/{look.Site}/{index + 1:00}", () => LaneParts.Build(look, index));
        foreach (var index in Terrain.Indexes(look))
            registry.Template($"Prefabs/Terrains/{look.Theme}/{look.Site}/{index + 1:00}", () => Terrain.Build(look, index));
        // The shape is drawn inside the delegate, so registering a prop costs no drawing.
        foreach (var (type, draw) in look.Props)
            registry.Template($"Prefabs/LaneObjects/Props/{look.Theme}/{type}", () => BuildProp(type, draw(), Materials.World));
        foreach (var kind in ObstacleKind.All)
        {
            foreach (var variant in Enumerable.Range(0, SiteLook.ObstacleVariants))
            {
                var path = $"Prefabs/LaneObjects/Obstacles/{look.Theme}/{look.Site}/{kind.Type}/{variant + 1:00}";
                registry.Template(path, () => Obstacles.Build(look, kind, variant));
            }
        }
    }

    static void RegisterTheme(ContentRegistry registry, Theme theme)
    {
        // Triggers take nothing from a look, so they are registered by theme, under "Shared"
        // instead of a site's name.
        foreach (var (index, trigger) in TriggerKind.All.Index())
            registry.Template(
                $"Prefabs/LaneObjects/Obstacles/{theme}/Shared/{LaneObjectType.Obstacle_Trigger}/{index + 1:00}", trigger.Build);

        // Scaled to a hole's trigger box, it is the gloom a little way down.
        registry.Template($"Prefabs/LaneObjects/Props/{theme}/{LaneObjectType.Prop_AntiShadow}", () =>
            BuildProp(LaneObjectType.Prop_AntiShadow, new Shape().Panel(Palette.Ink.Alpha(0.45f), (0, -0.5f, 0), 1, Side.Top),
                Materials.Shadow));
    }

    /// <summary>
    /// The mesh sits on the root itself, so scaling the prop scales its drawing; the anti-shadow's
    /// unit panel depends on that.
    /// </summary>
    static SceneObject BuildProp(LaneObjectType type, Shape shape, Material material)
    {
        var root = Template.Create(type.ToString());
        root.AddMesh(shape, material);
        root.Add<Prop>();
        return root;
    }

    /// <summary>
    /// A frame with five empty holders. SideRampFlank searches upwards for the Block and from there
    /// down for a LevelTrigger, so lane parts and triggers have to hang under the same block.
    /// </summary>
    static SceneObject BuildBlock()
    {
        var root = Template.Create("Block");
        root.Add<Block>(block =>
        {
            block.LaneHolder = root.AddChild("Lanes").Transform;
            block.TerrainHolder = root.AddChild("Terrain").Transform;
            block.PropsHolder = root.AddChild("Props").Transform;
            block.LaneObjectsHolder = root.AddChild("LaneObjects").Transform;
            block.LevelTriggersHolder = root.AddChild("LevelTriggers").Transform;
        });
        return root;
    }
}
