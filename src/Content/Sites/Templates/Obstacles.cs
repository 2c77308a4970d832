/*
 * Turns an obstacle kind and a site's look into a finished template. Build hangs the drawn model
 * and a collider pivot under one root, then fills a LaneObject with the rules that follow from the
 * kind's layers, lanes, gap and form. Ramps get a tilted collider from AddSlope, most forms a soft
 * shadow from ShadowOf, and looks that supply a reaction clip an animator from ReactWith.
 * SiteContent calls Build for the kinds and variants of a look.
 */
using Enums;

namespace GubboRun.Content;

/// <summary>Wraps a look's drawing of an obstacle in its colliders, its shadow and its reaction.</summary>
static class Obstacles
{
    const float SlopeThickness = 0.1f;
    const float ShadowFringe = 0.55f;
    const float LeastReactionDistance = 15, DistanceBetweenStages = 10;

    public static SceneObject Build(SiteLook look, ObstacleKind kind, int variant)
    {
        var root = Template.Create(kind.Type.ToString());
        root.Layer = Layers.IndexOf("Obstacle");
        var graphics = root.AddModel("Graphics", look.Obstacle(kind, variant));
        // A kind with a gap but a single layer still gets the component, yet it keeps its full
        // colour, because ObstacleFade marks it as passed only when FadesWhenPassed is set.
        graphics.Add<ObstacleFade>(fade =>
            (fade.Model, fade.FadesWhenPassed) = (graphics.Get<MeshRenderer>()!, kind is { HasGap: true, Layers: > 1 }));

        var holder = root.AddPivot("Collider");
        root.Add<LaneObject>(obstacle =>
        {
            obstacle.ObjectType = kind.Type;
            obstacle.destroyType = kind.IsLong || kind.Layers > 2 ? LaneObjectDestroyType.Indestructible : LaneObjectDestroyType.Default;
            obstacle.LaneObjectGraphics = graphics.Transform;
            obstacle.MyColliderHolder = holder.Transform;
            obstacle.MyCollider = holder.Add<BoxCollider>(box => (box.Center, box.Size) = kind.Box);
            obstacle.CustomShape = kind.Layers > 2 || kind.Form == ObstacleForm.TunnelBlock;
            // One and two layers are cast straight to the enum, so its numbers have to match the
            // layer counts. From three layers on the height is ignored and CustomShape is set
            // instead.
            obstacle.LaneObjectHeight = kind.Layers > 2 ? LaneObjectHeight.Ignore : (LaneObjectHeight)kind.Layers;
            obstacle.LaneObjectWidth = (byte)kind.Lanes;
            obstacle.HoleSize = kind.HasGap ? HOLESIZE.HalfLayer : HOLESIZE.NoHole;
            if (kind.Form == ObstacleForm.Ramp)
                obstacle.RampCollider = AddSlope(root, kind);

            // Under the graphics, so that it goes along when they drive.
            if (kind.Form != ObstacleForm.TunnelBlock)
                obstacle.Shadow = graphics.AddModel("Shadow", ShadowOf(kind), Materials.Shadow).Transform;
            // This has to follow the assignment of LaneObjectGraphics, since ReactWith puts the
            // animator on that object. A null reaction leaves the obstacle without one.
            if (look.AddReaction(graphics, kind, variant) is { } reaction)
                ReactWith(obstacle, reaction);
        });
        return root;
    }

    static void ReactWith(LaneObject obstacle, AnimationClip reaction)
    {
        // The game skips a reaction by the length of the state at rest, so that has to be as long.
        var controller = new AnimatorController(reaction.Name).Triggers("Reset", "Play", "Play_2", "Play2").Floats("AnimStateTime");
        // "Play" leads from rest to the reaction without a blend, and "Reset" leads back from any
        // state, so the obstacle can react again.
        controller.State("Rest", new ClipBuilder("Rest", reaction.Length)).To("React", 0, "Play");
        controller.State("React", reaction);
        controller.FromAny("Rest", 0, "Reset");

        obstacle.EffectAnimator = obstacle.LaneObjectGraphics.SceneObject.Add<Animator>(animator => animator.Controller = controller);
        obstacle.ObstacleEffectType = EffectType.Animation;
        obstacle.TriggeredOnce = true;
        obstacle.MinimumReactDist = LeastReactionDistance;
        obstacle.DistanceBetweenEffects = DistanceBetweenStages;
    }

    /// <summary>A thin box whose Y runs up the slope, and whose upper face meets the top of the obstacle's box.</summary>
    static Transform AddSlope(SceneObject root, ObstacleKind kind)
    {
        var slope = new Vector3(0, kind.Height, RoadGrid.Unit);
        // At right angles to the slope in the YZ plane: height * Unit - Unit * height is 0.
        var upwards = new Vector3(0, slope.Z, -slope.Y).Normalized;
        // The angle that tips the box's Y axis from upright to the slope. A height equal to Unit
        // gives 90 - 45 = 45 degrees, and a height near 0 gives almost 90, which lays the box
        // flat.
        var pitch = 90 - float.RadiansToDegrees(MathF.Atan2(slope.Y, slope.Z));
        // Half the slope is the middle of its line; going down by half the thickness, 0.05, brings
        // the box's upper face onto that line.
        var ramp = root.AddPivot("Ramp", (slope - upwards * SlopeThickness) / 2, (pitch, 0, 0));
        ramp.Layer = Layers.IndexOf("Ramp");
        ramp.Add<BoxCollider>(box => box.Size = new Vector3(kind.Width, slope.Length(), SlopeThickness));
        ramp.Add<Ramp>(part => part.RampLength = slope.Z);
        return ramp.Transform;
    }

    static Shape ShadowOf(ObstacleKind kind)
    {
        var core = new Vector2(kind.Width, kind.Depth + 0.4f);
        // Both outlines need the same number of points, because the loop below joins them by
        // index.
        Xy[] inner = Outline.RoundedRect(core, 0.2f, 1), outer = Outline.RoundedRect(core + new Vector2(2 * ShadowFringe), ShadowFringe, 1);
        // Lifts the shadow just off the ground and moves it back by half the depth, as the
        // obstacle starts at z = 0. A depth of 2 gives a core from z = -0.2 to 2.2.
        Xyz OnGround(Xy point) => (point.X, 0.05f, point.Y + kind.Depth / 2);
        var shade = Palette.Ink.Alpha(0.3f);
        var fringe = new Shape();
        for (var i = 0; i < inner.Length; i++)
        {
            // Wraps round to point 0, so that the last quad closes the ring.
            var next = (i + 1) % inner.Length;
            fringe.Face(shade, OnGround(inner[i]), OnGround(outer[i]), OnGround(outer[next]), OnGround(inner[next]));
        }

        // Rim points are found by exact position, which works because they come from the same
        // OnGround call as the quads' corners. With alpha 0 there and 0.3 on the inner edge, the
        // fringe fades outwards.
        var rim = Array.ConvertAll(outer, point => OnGround(point).Vector);
        fringe.Recolor((position, colour) => rim.Contains(position) ? colour.Alpha(0) : colour);
        return fringe.Face(shade, Array.ConvertAll(inner, OnGround));
    }
}
