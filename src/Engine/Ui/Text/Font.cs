namespace GubboRun.Engine;

/// <summary>Glyph metrics and a distance-field atlas. The atlas is made when first drawn, so a headless run never pays for it.</summary>
/// <param name="spread">How far the field reaches from a glyph's edge (where it is 0.5) to its ends at 0 and 1, in ems.</param>
public sealed class Font(IReadOnlyDictionary<char, Glyph> glyphs, float capHeight, float spread, Func<Texture> makeAtlas) : Asset
{
    public const float FaceEdge = 0.5f;
    const char Replacement = '?';

    /// <summary>Below this the field is flat, and an outline would fill its whole quad.</summary>
    const float LowestEdge = 0.08f;

    readonly Lazy<Texture> atlas = new(makeAtlas);

    /// <summary>What text is set in. The content supplies it; until then text has no size and draws nothing.</summary>
    public static Font? Default { get; set; }

    /// <summary>The height of a capital letter in ems.</summary>
    public float CapHeight { get; } = capHeight;

    public Texture Atlas => atlas.Value;

    public Glyph this[char character] => glyphs.TryGetValue(character, out var glyph) ? glyph : glyphs.GetValueOrDefault(Replacement);

    /// <summary>The field's value at the given distance outside a glyph, in ems.</summary>
    public float EdgeAt(float distance) => MathF.Max(LowestEdge, FaceEdge - FaceEdge * distance / spread);
}
