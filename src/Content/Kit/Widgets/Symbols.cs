/*
 * Draws button signs from SVG path text and keeps each as a sprite. A property calls Draw the
 * first time it is read and stores the result in its backing field, so later reads return the same
 * sprite. A sign is made of stroked lines, a solid shape and ink marks, in whatever mix its paths
 * give; only the gear's outline is computed, by GearOutline.
 */
namespace GubboRun.Content;

/// <summary>White signs with an ink outline, for the faces of buttons. They are drawn on a grid of 100 by 100.</summary>
public static class Symbols
{
    const int Pixels = 128;
    /// <summary>
    /// Width of the ink outline that shows on each side of a white shape, in grid units.
    /// </summary>
    const float Rim = 7f;

    public static Sprite Cross => field ??= Draw(nameof(Cross), lines: "M28 28L72 72M72 28L28 72", lineWidth: 19f);
    public static Sprite Tick => field ??= Draw(nameof(Tick), lines: "M20 53L41 73L80 29", lineWidth: 19f);
    public static Sprite Left => field ??= Draw(nameof(Left), lines: "M62 20L32 50L62 80", lineWidth: 20f);
    public static Sprite Right => field ??= Draw(nameof(Right), lines: "M38 20L68 50L38 80", lineWidth: 20f);
    public static Sprite Pause => field ??= Draw(nameof(Pause), lines: "M33 23V77M67 23V77", lineWidth: 19f);
    /// <summary>
    /// The second stroke is only 0.1 long, so its width and ends are what show: the dot under the
    /// bar.
    /// </summary>
    public static Sprite Mark => field ??= Draw(nameof(Mark), lines: "M50 20V52M50 80V80.1", lineWidth: 18f);
    public static Sprite Play => field ??= Draw(nameof(Play), solid: "M26 17L84 50L26 83Z");
    public static Sprite Home => field ??= Draw(nameof(Home), solid: "M50 14L88 50H77V85H59V62H41V85H23V50H12Z");

    /// <summary>A film camera, which marks every offer of a video.</summary>
    public static Sprite Video => field ??= Draw(
        nameof(Video), solid: "M20 27H56Q64 27 64 35V43L89 30V70L64 57V65Q64 73 56 73H20Q12 73 12 65V35Q12 27 20 27Z", marks: "M31 38L50 50L31 62Z");

    public static Sprite Music => field ??= Draw(
        nameof(Music), "M39 72V24L81 15V63M39 34L81 25", 8f, "M13 74a13 11 0 1 0 26 0a13 11 0 1 0-26 0M55 65a13 11 0 1 0 26 0a13 11 0 1 0-26 0");

    public static Sprite Speaker => field ??= Draw(
        nameof(Speaker), "M65 38Q72 50 65 62M79 26Q94 50 79 74", 7f, "M12 38H27L48 20V80L27 62H12Z");

    public static Sprite Gear => field ??= Draw(nameof(Gear), solid: GearOutline(), marks: "M37 50a13 13 0 1 0 26 0a13 13 0 1 0-26 0");

    /// <summary>
    /// Walks round the centre (50, 50) and joins four corners per tooth into one closed path.
    /// </summary>
    static string GearOutline()
    {
        // Turns are fractions of one tooth's share of the circle, 45 degrees here. They must rise
        // and stay within half a share of zero, or neighbouring teeth would cross. Tooth 0 with
        // turn 0.17 and radius 40 gives an angle of 7.65 degrees and the corner "55.3 89.6".
        const int Teeth = 8;
        (float Turn, float Radius)[] tooth = [(-0.3f, 30f), (-0.17f, 40f), (0.17f, 40f), (0.3f, 30f)];
        var corners =
            from index in Enumerable.Range(0, Teeth)
            from corner in tooth
            let angle = (index + corner.Turn) * MathF.Tau / Teeth
            select $"{50f + corner.Radius * MathF.Sin(angle):F1} {50f + corner.Radius * MathF.Cos(angle):F1}";
        return $"M{string.Join('L', corners)}Z";
    }

    /// <summary>
    /// The default path "M0 0" holds no segment, so a sign names only the layers it needs.
    /// </summary>
    static Sprite Draw(string name, string lines = "M0 0", float lineWidth = 0f, string solid = "M0 0", string marks = "M0 0") =>
        Painting.Paint(name, Pixels, Pixels, canvas =>
        {
            const float Rounding = 5f;
            // Paths use the grid of 100, so this must come before the first stroke.
            canvas.Scale(Pixels / 100f);
            // Both ink strokes come before any white, so where a line meets a solid, as in the
            // music notes, no ink edge cuts across the joint. A line of 19 gets ink 33 wide, which
            // leaves 7 on each side.
            canvas.StrokePath(lines, lineWidth + Rim * 2f, Palette.Ink);
            canvas.StrokePath(solid, Rounding + Rim * 2f, Palette.Ink);
            canvas.StrokePath(lines, lineWidth, Palette.White);
            canvas.StrokePath(solid, Rounding, Palette.White);
            canvas.FillPath(solid, Palette.White);
            canvas.FillPath(marks, Palette.Ink);
        });
}
