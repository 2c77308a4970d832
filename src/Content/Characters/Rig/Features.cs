/*
 * Draws the shared body parts as shapes around their own origin, for the looks to combine and
 * Skeleton to hang on joints. A limb runs down from its joint to the next, so Limb and Hand need
 * the same length to meet; CharacterLook passes Build.Arm to both for an arm with a hand. Its
 * default eyes also come from here.
 */
namespace GubboRun.Content;

/// <summary>The eyes, smiles, hands and shoes that make the characters one family.</summary>
public static class Features
{
    public static readonly Color Mouth = Color.Hex("#8c2146");
    public static readonly Color Blush = Color.Hex("#ff8f9b");

    /// <summary>
    /// Three ellipsoids overlap, each reaching further forwards than the one before: 0.045, 0.054
    /// and 0.062 along Z. One that is made flatter or moved back can vanish inside its neighbour.
    /// </summary>
    public static Shape Eyes(Color iris, float apart = 0.145f, float size = 1) =>
        new Shape().Mirrored(s => s.At((apart, 0, 0), (-4, 20, 0), size, eye => eye
        .Sphere(Paint.Glowing("#fbf8ff"), 0, (0.092f, 0.115f, 0.045f), 16)
        .Sphere(Paint.Rising(iris, Palette.Ink), (-0.012f, -0.008f, 0.018f), (0.066f, 0.086f, 0.036f), 12)
        .Sphere(Paint.Glowing(Palette.White), (-0.004f, 0.028f, 0.05f), (0.026f, 0.028f, 0.012f), 8)));

    /// <summary>An open smile with a tongue, lying on a face that looks along +Z.</summary>
    public static Shape Smile(this Shape shape, Xyz at, float width = 0.085f, float tilt = 22) => shape.At(at, (tilt, 0, 0), s => s
        .Dome(Mouth, 0, (width, width * 0.78f, 0.026f), 12, (0, 0, 180), closed: true)
        .Sphere(Blush, (0, -width * 0.48f, 0.012f), (width * 0.5f, width * 0.24f, 0.014f), 8));

    /// <summary>A round child's face with ears, a button nose and rosy cheeks.</summary>
    public static Shape ChildHead(Color skin) => new Shape()
        .Sphere(Paint.Shaded(skin, 0.1f), (0, 0.34f, 0), (0.37f, 0.35f, 0.345f), 20)
        .Sphere(skin.Mix(Blush, 0.35f), (0, 0.29f, 0.345f), (0.042f, 0.034f, 0.036f), 8)
        .Mirrored(s => s
            .Sphere(skin, (0.36f, 0.31f, 0), (0.05f, 0.075f, 0.055f), 8)
            .Sphere(skin.Mix(Blush, 0.6f), (0.215f, 0.245f, 0.25f), (0.06f, 0.04f, 0.022f), 8, (14, 38, 0)))
        .Smile((0, 0.215f, 0.315f));

    public static Shape Limb(Paint paint, float length, float radius, float endRadius) =>
        new Shape().Capsule(paint, 0, (0, -length, 0), radius, endRadius, 8);

    /// <summary>
    /// The 0.03 below the end of the arm matches the palm in Skeleton.AddArm, where held things are
    /// mounted, so change both together.
    /// </summary>
    public static Shape Hand(this Shape forearm, Paint paint, float armLength) => forearm
        .Sphere(paint, (0, -armLength - 0.03f, 0), (0.088f, 0.095f, 0.092f), 12)
        .Sphere(paint, (0, -armLength, 0.08f), (0.036f, 0.036f, 0.048f), 6);

    /// <summary>
    /// The origin is the ankle joint, so the sole starts Build.Ankle below it, at ground level. Its
    /// profile is round and becomes foot-shaped through the Z scale: 0.143 wide, but about 0.217
    /// long to either end, just beyond the upper's 0.205.
    /// </summary>
    public static Shape Shoe(Color upper, Color sole) => new Shape()
        .Dome(Paint.Shaded(upper, 0.12f), (0, -0.07f, 0.06f), (0.135f, 0.15f, 0.205f), 14)
        .Lathe(sole, (0, -Build.Ankle, 0.06f), [(0, 0), (0.13f, 0), (0.143f, 0.025f), (0.135f, 0.056f)], 14, scale: (1, 1, 1.52f))
        .Torus(sole, (0, 0.055f, 0), 0.072f, 0.024f, sides: 10, tubeSides: 4);

    /// <summary>A ribbon that hangs from its joint and widens towards a forked end.</summary>
    public static Shape Ribbon(this Shape shape, Paint paint, float length, float width, Xyz turn) => shape.At(0, turn, s => s.Extrude(
        paint, [(-width * 0.3f, 0), (width * 0.3f, 0), (width * 0.55f, -length), (0, -length * 0.86f), (-width * 0.55f, -length)], 0,
        0.035f, 0.012f));
}
