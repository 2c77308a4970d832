using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;

namespace GubboRun.Content;

/// <summary>
/// Reads the drawings of the Sprites folder and gives them the house style. A group of class "inked" gets one ink outline around
/// all its shapes, and a "use" of another drawing's file name places that drawing, with its own "color" for "currentColor".
/// </summary>
static partial class Drawings
{
    const float OutlineWidth = 8f;

    static readonly string Ink = $"#{Palette.Ink.ToHex()}";
    static readonly Dictionary<string, string> Files = EmbeddedFiles.Under("Sprites/").ToDictionary(file => Path.GetFileNameWithoutExtension(file));
    static readonly ConcurrentDictionary<string, string> Bodies = [];

    /// <summary>The drawings that are sprites, as against the parts that they share.</summary>
    public static IEnumerable<string> SpriteNames => Files.Where(file => !file.Value.Contains("/Parts/")).Select(file => file.Key);

    /// <summary>A self-contained SVG document.</summary>
    public static string Read(string name) =>
        $"""{Root().Match(EmbeddedFiles.ReadText(Files[name])).Value}<g stroke-linecap="round" stroke-linejoin="round">{Body(name)}</g></svg>""";

    static string Body(string name) => Bodies.GetOrAdd(name, static name =>
    {
        var shapes = Root().Replace(EmbeddedFiles.ReadText(Files[name]), "").Replace("</svg>", "");
        return Use().Replace(InkedGroup().Replace(shapes, group => Outlined(group.Groups[1].Value)), Placed);
    });

    // The outline is the same shapes again, fatter and all in ink, behind them.
    static string Outlined(string shapes)
    {
        var fatter = StrokeWidth().Replace(shapes, width => Width(float.Parse(width.Groups[1].Value, CultureInfo.InvariantCulture) + OutlineWidth));
        return $"""<g stroke="{Ink}" {Width(OutlineWidth)}>{Paint().Replace(fatter, Ink)}</g>{shapes}""";

        static string Width(float width) => string.Create(CultureInfo.InvariantCulture, $"stroke-width=\"{width}\"");
    }

    static string Placed(Match use)
    {
        var body = Body(use.Groups["name"].Value);
        return $"<g{use.Groups["transform"].Value}>{(use.Groups["color"].Success ? body.Replace("currentColor", use.Groups["color"].Value) : body)}</g>";
    }

    [GeneratedRegex("<svg[^>]*>")]
    private static partial Regex Root();

    [GeneratedRegex("""<g class="inked">(.*?)</g>""", RegexOptions.Singleline)]
    private static partial Regex InkedGroup();

    [GeneratedRegex("""<use href="(?<name>\w+)\.svg"(?<transform> transform="[^"]*")?( color="(?<color>[^"]*)")?/>""")]
    private static partial Regex Use();

    [GeneratedRegex("stroke-width=\"([0-9.]+)\"")]
    private static partial Regex StrokeWidth();

    [GeneratedRegex("#[0-9a-fA-F]{6}|currentColor")]
    private static partial Regex Paint();
}
