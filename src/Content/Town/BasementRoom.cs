/*
 * Builds the basement's shell, its lamps and the veil of gloom, and the animation that swaps one
 * for the other. AddTo hangs the models on the ground object, leaves the lamps switched off, and
 * returns a RepairableObject that holds the clip from LampsComeOn. That clip finds its targets by
 * the names Lamps and Gloom, so the names must match in both places. The shades, globes and beams
 * all get their positions from AtLamps, which keeps them together.
 */
using static GubboRun.Content.TownColours;

namespace GubboRun.Content;

/// <summary>The room under the house, about the middle of its floor. It lies in gloom until the work reaches it and its lamps come on.</summary>
static class BasementRoom
{
    public const float HalfWidth = 7.1f, Height = 4.7f, BackZ = 1.2f;
    public const float LadderX = -6.3f;

    const float LampX = 1.6f;

    /// <summary>
    /// Taking off the basement's origin turns the plot's front into the room's own coordinates.
    /// </summary>
    static readonly float FrontZ = Plot.FrontZ - Town.Basement.Origin.Z;

    public static RepairableObject AddTo(SceneObject ground)
    {
        ground.AddModel("Room", Room());
        ground.AddModel(
            "Gloom", new Shape().Panel(Palette.Ink.Alpha(0.55f), (0, Height / 2, FrontZ + 0.05f), (2 * HalfWidth, Height)), Materials.Veil);
        var lamps = ground.AddModel("Lamps", AtLamps(s => s.Sphere(Lamplight, (0, -0.42f, 0), 0.19f)));
        var beam = Paint.Rising(Palette.Coin.Alpha(0f), Palette.Coin.Alpha(0.3f));
        // The beams are a child of the lamps, so switching Lamps covers them too.
        lamps.AddModel("Beams", AtLamps(s => s.Polygon(beam, [(-0.4f, -0.42f), (0.4f, -0.42f), (1.5f, -3), (-1.5f, -3)])), Materials.Glow);
        lamps.SetActive(false);

        var controller = new AnimatorController("Ground");
        controller.State("Dark");
        controller.State("Appear", new AnimationClip("Appear", 1f));
        ground.Add<Animator>(animator => animator.Controller = controller);
        return ground.Add<RepairableObject>(repairable => repairable.appearClip = LampsComeOn());
    }

    static AnimationClip LampsComeOn()
    {
        (float Time, bool On)[] flicker = [(0f, false), (0.2f, true), (0.28f, false), (0.5f, true), (0.56f, false), (0.7f, true)];
        // Gloom gets the same times with the opposite state, so the veil is gone whenever the
        // lamps burn: from 0.2 to 0.28, from 0.5 to 0.56, and from 0.7 on.
        return new ClipBuilder("LampsComeOn", 1f).Active("Lamps", flicker).Active("Gloom", [.. flicker.Select(key => (key.Time, !key.On))]);
    }

    static Shape AtLamps(Action<Shape> draw) => new Shape().Mirrored(side => side.At((LampX, Height, FrontZ + 0.45f), draw));

    /// <summary>
    /// Odd rows of bricks shift by 0.65, and their ends still stay within 7.01 of the middle,
    /// inside the walls at 7.1. The floor's 14 columns start half a tile in, at 13/14 of HalfWidth,
    /// and so fill the width exactly.
    /// </summary>
    static Shape Room() => new Shape()
        .Panel(Paint.Rising("#7a6cc0", "#9d8fe0"), (0, Height / 2, BackZ), (2 * HalfWidth, Height))
        .Repeat(7, (0, 0.6f, 0), (row, y) => row.Repeat(10, (1.35f, 0, 0), (s, x) => s
            .Panel(
                Palette.Title.Mix(Stone, (x * 3 + y * 2) % 5 * 0.07f).Darker(0.12f),
                (-6.4f + y % 2 * 0.65f, 0.6f, BackZ - 0.03f), (1.22f, 0.48f))))
        .Repeat(14, (HalfWidth / 7, 0, 0), (row, x) => row.Repeat(3, (0, 0, (BackZ - FrontZ) / 3), (s, z) => s.Panel(
            (x + z) % 2 == 0 ? Palette.PaperShade : Teal.Lighter(0.35f),
            (HalfWidth * -13 / 14, 0, FrontZ + (BackZ - FrontZ) / 6), (HalfWidth / 7, (BackZ - FrontZ) / 3), Side.Top)))
        .Mirrored(s => s
            .Panel("#6a5cab", (HalfWidth, Height / 2, (FrontZ + BackZ) / 2), (BackZ - FrontZ, Height), Side.Left)
            .Block(Paint.Shaded(Timber), (HalfWidth, 0, FrontZ), (0.4f, Height, 0.4f), 0.05f)
            .Beam(Timber, (HalfWidth, Height - 0.8f, FrontZ), (HalfWidth - 0.8f, Height, FrontZ), 0.24f))
        .Box(Timber, (0, Height, FrontZ), (2 * HalfWidth + 0.7f, 0.32f, 0.5f), 0.05f)
        .Box(Stone, (0, -0.19f, FrontZ), (2 * HalfWidth + 0.7f, 0.36f, 0.5f), 0.05f)
        .At((LadderX, 0, 0.2f), ladder => ladder
            .Mirrored(s => s.Block(Palette.CoinShade, (0.38f, 0, 0), (0.11f, Height, 0.11f)))
            .Repeat(8, (0, 0.55f, 0), s => s.Box(Palette.Coin, (0, 0.45f, 0), (0.76f, 0.1f, 0.1f))))
        .Add(AtLamps(s => s.Dome(Teal, (0, -0.45f, 0), (0.45f, 0.34f, 0.4f), closed: true)));
}
