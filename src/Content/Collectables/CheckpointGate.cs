/*
 * Builds the arch's scene object in two branches under one root: Graphics holds what is seen, and
 * Colliders holds one box that carries the reward. The LaneObject on the root ties the two
 * together, so it is added last, once the transforms and the box exist. Curtain and Arch both
 * measure from HalfSpan, so the light reaches from post to post.
 */
using Enums;

namespace GubboRun.Content;

/// <summary>The arch at a free run's checkpoint. Running through it puts out its curtain of light and sends its bolt to the HUD.</summary>
public static class CheckpointGate
{
    /// <summary>
    /// From the middle to either post. The checker counts in Arch and the width of the collider are
    /// plain numbers, so they have to be changed along with it.
    /// </summary>
    const float HalfSpan = 4.5f;

    /// <summary>The camera passes under the beam; behind a runner high in the air it passes the beam, and the arch fades.</summary>
    const float Clearance = 7f;

    public static SceneObject Build()
    {
        var root = Template.Create("CheckpointGate");

        // The reward finds the curtain and the bolt as the first two children of the first child.
        var graphics = root.AddChild("Graphics");
        // A copy, so that setting the fade leaves the shared veil material alone.
        var light = Materials.Veil.Copy();
        light.SetFloat("_Fade", 1f);
        graphics.AddModel("Curtain", Curtain(), light).Unmerged();
        var bolt = graphics.AddModel("Bolt", new Shape().Add(PowerUpModels.Bolt(), scale: 1.6f), at: (0, 2.2f, 0));
        bolt.Unmerged();
        bolt.Add<Rotator>(spin => (spin.Axis, spin.RotationSpeed) = (Vector3.Up, 140f));
        var arch = graphics.AddModel("Arch", Arch());
        arch.Add<ObstacleFade>(fade => fade.Model = arch.Get<MeshRenderer>()!);

        var holder = root.AddChild("Colliders");
        var icon = holder.AddChild("EnergyIcon");
        icon.Layer = Layers.IndexOf("Collectable");
        icon.Add<Collectable>(reward => (reward.CollectableType, reward.NoShine) = (LaneObjectType.Collectable_EnergyIcon, true));
        // 7.5 wide keeps the box inside the posts. Centred at 8 and 16 tall, it starts at the
        // ground and ends far above the beam, so a runner high in the air still passes through it.
        var box = icon.Add<BoxCollider>(box => (box.Center, box.Size) = (new(0f, 8f, 0f), new(7.5f, 16f, 1f)));

        root.Add<LaneObject>(gate =>
        {
            (gate.ObjectType, gate.CustomShape) = (LaneObjectType.Obstacle_Trigger, true);
            (gate.LaneObjectGraphics, gate.MyColliderHolder, gate.MyCollider) = (graphics.Transform, holder.Transform, box);
        });
        return root;
    }

    static Shape Curtain() => new Shape()
        .Panel(Paint.Rising(Palette.Energy.Alpha(0.55f), Palette.Energy.Alpha(0f)), (0, 2.5f, 0.3f), (2f * HalfSpan, 5f));

    /// <summary>
    /// On the beam, 18 columns of 0.5 fill the 9 between the posts, the first centred at -4.25, and
    /// the parity of i swaps white and ink between the two rows. The 12 columns on the ground,
    /// 0.625 wide, make 7.5, the width of the collider.
    /// </summary>
    static Shape Arch() => new Shape()
        .Mirrored(s => s
            .Block(Palette.TitleShade, (HalfSpan, 0, 0), (1.2f, 0.9f, 1.2f), bevel: 0.15f)
            .Cylinder(Paint.Shaded(Palette.Paper), (HalfSpan, 0.9f, 0), (HalfSpan, Clearance, 0), 0.36f)
            .Repeat(3, (0, 1.8f, 0), ring => ring.Torus(Palette.Energy.Glowing(), (HalfSpan, 1.9f, 0), 0.42f, 0.13f, sides: 10, tubeSides: 4))
            .Sphere(Palette.Coin, (HalfSpan, Clearance + 1.75f, 0), 0.42f, sides: 8))
        .Box(Paint.Shaded(Palette.Title), (0, Clearance + 0.7f, 0), (2f * HalfSpan + 1.2f, 1.4f, 0.8f), bevel: 0.2f)
        .Repeat(18, (0.5f, 0, 0), (s, i) => s
            .Panel(Palette.White, (-4.25f, Clearance + (i % 2 == 0 ? 0.95f : 0.45f), -0.43f), 0.5f)
            .Panel(Palette.Ink, (-4.25f, Clearance + (i % 2 == 0 ? 0.45f : 0.95f), -0.43f), 0.5f))
        .Extrude(Palette.Coin, Outline.Circle(1.35f, 18), (0, Clearance + 1.2f, -0.1f), 1f, 0.1f)
        .Disc(Palette.ActionShade, (0, Clearance + 1.2f, -0.63f), 1.08f, sides: 18)
        .Add(PowerUpModels.Bolt(), (0, Clearance + 1.2f, -0.66f), scale: (1.2f, 1.2f, 0.5f))
        .Repeat(12, (0.625f, 0, 0), (s, i) => s
            .Panel(Palette.White, (-3.44f, 0.04f, i % 2 == 0 ? 0.31f : -0.31f), 0.625f, Side.Top)
            .Panel(Palette.Ink, (-3.44f, 0.04f, i % 2 == 0 ? -0.31f : 0.31f), 0.625f, Side.Top));
}
