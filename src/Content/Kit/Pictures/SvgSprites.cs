using System.Globalization;
using System.Text.RegularExpressions;
using Svg.Skia;

namespace GubboRun.Content;

/// <summary>Turns SVG drawings into sprites of their stated size. A root attribute data-border="left top right bottom" nine-slices one.</summary>
public static partial class SvgSprites
{
    public static Sprite Render(string name, string drawing)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(drawing) ?? throw new InvalidDataException($"The drawing {name} is not valid SVG");
        var (width, height) = (Maths.CeilToInt(picture.CullRect.Width), Maths.CeilToInt(picture.CullRect.Height));
        return Painting.Paint(name, width, height, canvas => canvas.DrawPicture(picture), ReadBorder(drawing));
    }

    static Vector4 ReadBorder(string drawing)
    {
        var match = BorderAttribute().Match(drawing);
        return match.Success ? new Vector4(Number(1), Number(4), Number(3), Number(2)) : default;

        float Number(int group) => float.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex("""data-border="(\d+) (\d+) (\d+) (\d+)" ?""")]
    private static partial Regex BorderAttribute();
}
