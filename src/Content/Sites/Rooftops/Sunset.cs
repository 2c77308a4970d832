/*
 * Draw paints one still backdrop into the Shape it is given: sun, clouds and birds first, then the
 * rows of houses from the highest to the lowest. The helpers only add to that Shape. Row heights
 * and houses draw on one Random with a fixed seed, so the skyline comes out the same at each
 * build, and the order of the random calls is part of the picture.
 */
namespace GubboRun.Content;

/// <summary>The sky over the roofs: a low sun, long clouds, birds, and the city in rows down into the haze.</summary>
static class Sunset
{
    static readonly (float X, float Y, float Size)[] Clouds = [(-15, 21, 1), (17, 29, 1.2f), (12, 12, 0.7f), (-27, 35, 1.3f), (-38, 11, 1)];
    static readonly (float X, float Y, float Size)[] Birds = [(-6, 26, 1.1f), (-2.6f, 28, 0.8f), (-9.5f, 28.6f, 0.7f)];
    static readonly (string Tone, float Top)[] CityRows = [("#f79a8c", 3), ("#e08596", -3), ("#c777a3", -11), ("#b06fab", -21)];

    public static void Draw(Shape shape)
    {
        Xyz sun = (1, 7, 0);
        shape.Disc(Paint.Rising("#ffbf87", "#f5ad9c"), sun, 13, sides: 32)
            .Disc(Paint.Rising("#ffcb8a", "#ffc799"), sun, 10.5f, sides: 32)
            .Disc(Paint.Rising("#ffd96b", "#fff7c9"), sun, 8, sides: 32);
        foreach (var (x, y, size) in Clouds)
            shape.At((x, y, 0), 0, size, DrawCloud);
        foreach (var (x, y, size) in Birds)
            shape.At((x, y, 0), 0, size, DrawBird);

        var random = new Random(7);
        foreach (var (tone, top) in CityRows)
        {
            // Houses are 4.1 wide on a step of 4, so neighbours overlap by 0.1 and leave no gap.
            // In the first row the tops fall between -4 and 3.
            for (var x = -60f; x < 60; x += 4)
                DrawHouse(shape, Color.Hex(tone), x, top - 7 * random.NextSingle(), random);
        }
    }

    static void DrawBird(Shape shape) =>
        shape.Mirrored(s => s.Polygon("#6b4499", [(0, -0.3f), (0, 0.1f), (0.7f, 0.7f), (1.5f, 0.5f), (0.75f, 0.35f)]));

    static void DrawCloud(Shape shape)
    {
        var paint = Paint.Rising("#ffd9a8", "#ff9fb5");
        shape.Polygon(paint, Outline.RoundedRect((17, 2), 0.99f), 0).Polygon(paint, Outline.RoundedRect((9, 2), 0.99f), (-2, 1.5f, 0));
    }

    static void DrawHouse(Shape shape, Color tone, float x, float top, Random random)
    {
        const float Width = 4.1f, Height = 14;
        // The peak is 0, 1.1 or 2.2 above top, so a third of the roofs are flat on average. One
        // more random call here would shift the numbers for all later houses.
        var peak = top + random.Next(3) * 1.1f;
        shape.Polygon(Paint.Rising(tone.Alpha(0), tone),
            [(x, top - Height), (x, top), (x + Width / 2, peak), (x + Width, top), (x + Width, top - Height)]);
        for (var window = 0; window < 3; window++)
            shape.Panel("#ffe3a1", (x + 1 + random.Next(3), top - 1.2f - 1.3f * window, 0), (0.45f, 0.65f));
    }
}
