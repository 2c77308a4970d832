using System.Globalization;
using System.Text.RegularExpressions;
using Svg.Skia;

namespace GubboRun.Content;

/// <summary>
/// Makes each drawing in the Sprites folder a sprite, named after its file and of its stated size. A root attribute
/// data-border="left top right bottom" nine-slices it.
/// </summary>
public sealed class SvgSprites : IContentModule
{
    public static Sprite Render(string name, string drawing)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(drawing) ?? throw new InvalidDataException($"The drawing {name} is not valid SVG");
        var (width, height) = (Maths.CeilToInt(picture.CullRect.Width), Maths.CeilToInt(picture.CullRect.Height));
        return Painting.Paint(name, width, height, canvas => canvas.DrawPicture(picture), ReadBorder(drawing));
    }

    public void Register(ContentRegistry registry)
    {
        foreach (string name in Drawings.SpriteNames)
            registry.Sprite(name, () => Render(name, Drawings.Read(name)));
    }

    static Vector4 ReadBorder(string drawing)
    {
        var match = Regex.Match(drawing, @"data-border=""(\d+) (\d+) (\d+) (\d+)""");
        return match.Success ? new Vector4(Number(1), Number(4), Number(3), Number(2)) : default;

        float Number(int group) => float.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
    }
}
