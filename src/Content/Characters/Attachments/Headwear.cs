/*
 * Draws the four head costumes, each as one mesh that Gear.Held puts on a root of its own. Nothing
 * here moves by itself. The measures count from the neck, so the head is around a height of 0.34,
 * and they fit Gubbo's head, which is the look that costumes fall back to. Anyone who resizes that
 * head has to check these shapes against it.
 */
namespace GubboRun.Content;

/// <summary>The hero's costumes for the head, drawn around the neck.</summary>
public static class Headwear
{
    /// <summary>
    /// The outer turn tips shell, brim and lamp together. The white dome is narrow but taller and
    /// deeper than the blue-toned shell, 0.345 against 0.3 and 0.41 against 0.37, so it shows as a
    /// stripe over the top.
    /// </summary>
    public static SceneObject LampHelmet() => Gear.Held("Light_Helmet", new Shape().At((0, 0.48f, -0.01f), (-13, 0, 0), s => s
        .Dome(Paint.Rising(Palette.ActionShade, Palette.Action), 0, (0.41f, 0.3f, 0.37f), 18)
        .Lathe(Palette.ActionShade, (0, 0, 0.02f), [(0, -0.02f), (0.45f, -0.02f), (0.45f, 0.01f), (0.37f, 0.04f)], 18, scale: (1, 1, 0.98f))
        .Dome(Palette.White, 0, (0.08f, 0.345f, 0.41f), 16)
        .Cylinder(Palette.Coin, (0, 0.15f, 0.27f), (0, 0.15f, 0.43f), 0.085f, 0.12f, 12)
        .Sphere(Paint.Glowing("#fffbd0"), (0, 0.15f, 0.43f), (0.098f, 0.098f, 0.04f), 10)));

    // The game shifts the glasses as it puts them on, so they are drawn that much the other way.
    public static SceneObject Sunglasses() => Gear.Held("Sunglasses", new Shape().At((-0.008f, 0.372f, -0.055f), s => s
        .Capsule(Palette.Danger, (-0.05f, 0.04f, 0.375f), (0.05f, 0.04f, 0.375f), 0.022f, sides: 6)
        .Mirrored(half => half
            .Tube(Palette.Danger, [(0.29f, 0.05f, 0.3f), (0.4f, 0.05f, 0.1f), (0.39f, 0.03f, -0.12f)], 0.022f, steps: 2)
            .At((0.165f, 0, 0.345f), (-4, 18, 0), lens => lens
                .Extrude(Palette.Danger, Outline.RoundedRect((0.29f, 0.25f), 0.09f), 0, 0.05f, 0.012f)
                .Extrude(Paint.Rising("#6446d1", Palette.Ink), Outline.RoundedRect((0.23f, 0.19f), 0.07f), (0, 0, 0.012f), 0.04f)
                .Box(Paint.Glowing("#cfc4ff"), (0.03f, 0.02f, 0.033f), (0.025f, 0.12f, 0.004f), turn: (0, 0, -30))))));

    /// <summary>
    /// The strap is an arc of 284, which leaves a gap of 76; the turn of 38 is half of that and
    /// centres the gap. Scaling X by 1.24 widens its radius of 0.345 to about 0.43, the half width
    /// of Gubbo's head.
    /// </summary>
    public static SceneObject GasMask() => Gear.Held("Gas_Mask", new Shape()
        .Sphere(Paint.Shaded("#6fae5a"), (0, 0.21f, 0.24f), (0.235f, 0.165f, 0.19f), 14)
        .Cylinder(Palette.LockedShade, (0, 0.2f, 0.38f), (0, 0.17f, 0.49f), 0.1f, sides: 12)
        .Cylinder(Palette.Ink, (0, 0.17f, 0.49f), (0, 0.167f, 0.5f), 0.07f, sides: 10)
        .At((0, 0.39f, 0), 0, (1.24f, 1.5f, 1), s => s.Torus("#3f6b3a", 0, 0.345f, 0.028f, (0, 38, 0), 16, 4, 284))
        .Mirrored(s => s
            .Cylinder(Paint.Shaded(Palette.Coin), (0.17f, 0.16f, 0.29f), (0.31f, 0.1f, 0.37f), 0.095f)
            .Torus("#3f6b3a", (0.15f, 0.405f, 0.315f), 0.118f, 0.032f, (86, 20, 0), 14, 5)));

    /// <summary>
    /// The gems alternate by index, which needs an even number of points: with 6, the last one is
    /// odd and meets the even first one, so no two neighbours share a colour.
    /// </summary>
    public static SceneObject Crown() => Gear.Held("Crown", new Shape().At((0, 0.63f, 0.03f), (4, 0, -6), s => s
        .Cylinder(Paint.Rising(Palette.CoinShade, Palette.Coin), 0, (0, 0.14f, 0), 0.19f, 0.21f, 14)
        .Torus(Palette.Paper, (0, 0.01f, 0), 0.195f, 0.042f, sides: 14)
        .Dome(Palette.DangerShade, (0, 0.13f, 0), (0.17f, 0.11f, 0.17f))
        .Around(6, (point, i) => point
            .Extrude(Palette.Coin, [(-0.1f, 0), (0, 0.18f), (0.1f, 0)], (0, 0.125f, 0.185f), 0.035f, turn: (14, 0, 0))
            .Sphere(Palette.Coin.Lighter(0.4f), (0, 0.31f, 0.23f), 0.032f, 6)
            .Sphere(Paint.Glowing(i % 2 == 0 ? Palette.Danger : Palette.Energy), (0, 0.1f, 0.2f), (0.032f, 0.038f, 0.02f), 6))));
}
