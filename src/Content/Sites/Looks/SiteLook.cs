using Enums;

namespace GubboRun.Content;

/// <summary>
/// How one site looks. A look only draws; colliders, triggers, junctions, entrances and templates are made from it by shared code.
/// Its ordinary block designs are the text files in the Designs folder beside it. Everything is drawn for <see cref="Materials.World"/>,
/// on ground at y = 0, with the runner coming from -Z.
/// </summary>
public abstract class SiteLook
{
    public const int VergeVariants = 4;
    public const int ObstacleVariants = 2;

    /// <summary>The hub, which every other site is entered from and leads back to.</summary>
    public static SiteLook Hub { get; } = new StreetsLook();

    public static IReadOnlyList<SiteLook> All { get; } =
        [Hub, new RooftopsLook(), new StormDrainLook(), new FruitmarketLook(), new SpiderLairLook(), new RobotFactoryLook(),
            new MagicForestLook()];

    public abstract Site Site { get; }

    /// <summary>The ground's height in layers: 8, 0 or -8.</summary>
    public virtual int Altitude => 0;

    public abstract SiteColours Colours { get; }

    /// <summary>The fog begins this far ahead.</summary>
    public virtual float FogDistance => 52;

    public virtual float FogDensity => 0.065f;

    /// <summary>Without a sky, the background is the fog's colour.</summary>
    public virtual bool HasSky => true;

    /// <summary>The site's scenery, by the names that <see cref="Dress"/> uses. No two sites of a theme may share a name.</summary>
    public abstract IReadOnlyDictionary<LaneObjectType, Func<Shape>> Props { get; }

    public Theme Theme => Site < Site.Highway_RobotFactory ? Theme.Gubville : Theme.Highway;

    /// <summary>The site's name without its theme, which is also its folder.</summary>
    public string Name => Site.ToString().Split('_')[1];

    public static SiteLook Of(Site site) => All.First(look => look.Site == site);

    /// <summary>One unit of one lane (-1, 0 or 1): x from -1.25 to 1.25, z from 0 to 6. Entrances tilt it into a slope.</summary>
    public abstract void Floor(Shape shape, int lane);

    /// <summary>
    /// One unit of the right roadside: x from <see cref="RoadGrid.Edge"/> outwards, z from 0 to 6. The left one is its mirror image.
    /// Crossings bend it round their corners and cut it off at <see cref="RoadGrid.Reach"/>, so it should be ground and walls only.
    /// </summary>
    public abstract void Verge(Shape shape, int variant);

    /// <summary>Places props along a stretch of roadside. Called for each side of each design.</summary>
    public abstract void Dress(Roadside side);

    /// <summary>An obstacle that fills the kind's box: x about 0, z from its front face at 0 to its depth.</summary>
    public abstract Shape Obstacle(ObstacleKind kind, int variant);

    /// <summary>
    /// Adds moving parts under an obstacle's graphics, and returns the clip that plays once from two seconds before the runner
    /// arrives. Null for an obstacle that does not react.
    /// </summary>
    public virtual AnimationClip? AddReaction(SceneObject graphics, ObstacleKind kind, int variant) => null;

    /// <summary>
    /// The gate between this site and the hub, seen from both sides: z within 1.5 of 0, x out to <see cref="RoadGrid.Reach"/>, and open
    /// over the road up to <see cref="RoadGrid.Headroom"/>.
    /// </summary>
    public virtual void Gateway(Shape shape) => RoadWorks.PlainGateway(shape, Colours);

    /// <summary>What stands on the corner of a crossing: about the origin, within a radius of 5.5, and seen from all sides.</summary>
    public virtual void Corner(Shape shape)
    {
    }

    /// <summary>
    /// Clouds and the far silhouette, as flat faces in the XY plane, later ones covering earlier ones. The horizon is y = 0 and the
    /// picture spans about x = ±45 and y up to 45. A colour with alpha 0 fades into the fog.
    /// </summary>
    public virtual void Skyline(Shape shape)
    {
    }

    /// <summary>One unit of a hole, in place of <see cref="Floor"/>. The walls are on the sides where the road goes on.</summary>
    public virtual void Pit(Shape shape, Side walls) => RoadWorks.Pit(shape, walls, Colours);

    /// <summary>The floor of a crossing: x within <see cref="RoadGrid.Reach"/> of 0, z from 0 to twice that.</summary>
    public virtual void Crossing(Shape shape) => shape.Panel(Colours.Floor, (0, 0, RoadGrid.Reach), 2 * RoadGrid.Reach, Side.Top);

    /// <summary>One unit of the wall-run tunnel, seen from inside.</summary>
    public virtual void Tunnel(Shape shape) => RoadWorks.Tube(shape, Colours);
}
