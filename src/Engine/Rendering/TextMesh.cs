/*
 * Text is typeset into a mesh of one quad per glyph only when its bounds or a draw first need it,
 * and that mesh is kept until the text changes. It is laid out at size 1, and the size is applied
 * afterwards to the bounds and the draw matrix, so resizing costs no new layout.
 */
namespace GubboRun.Engine;

/// <summary>Outlined text in the world, centred on its object and readable from -Z. Its tint is the text's colour.</summary>
public sealed class TextMesh : Renderer
{
    const float OutlineEms = 0.1f;

    static readonly int EdgesId = ShaderGlobals.Id("_TextEdges");
    static readonly Material Default = new(Shader.Text) { Name = "Text", Blend = BlendMode.Alpha };
    static readonly TextLayout Layout = new();

    [NotCopied]
    Mesh? mesh;

    public TextMesh() => Material = Default;

    public string Text
    {
        get;
        set
        {
            // Setting an equal string keeps the mesh, so assigning the same text each frame is
            // cheap.
            if (field != value)
                mesh = null;
            field = value;
        }
    } = "";

    /// <summary>The font's size in world units.</summary>
    public float Size { get; set; } = 1f;

    protected override Bounds LocalBounds => Font.Default is { } font ? new(Vector3.Zero, MeshIn(font).Bounds.Size * Size) : default;

    internal override void Submit(DrawCollector view)
    {
        if (Font.Default is not { } font || Material is null)
            return;

        // Set on every draw because the outline's edge depends on the font; the material may be
        // shared, so its other users see this value too.
        Material.SetVector(EdgesId, new Vector4(Font.FaceEdge, font.EdgeAt(OutlineEms), 0f, 0f));
        view.AddIfSeen(this, MeshIn(font), Material, font.Atlas, Matrix4x4.CreateScale(Size) * Transform.LocalToWorld);
    }

    static Mesh Typeset(Font font, string text)
    {
        var glyphs = Layout.Arrange(font, text, default, new TextStyle(Size: 1f)).Glyphs.ToArray();
        // The order must match the corner numbers in the quad's triangles, and the vertices and
        // UVs both follow it.
        Vector2[] corners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
        return new Mesh
        {
            Name = text,
            Vertices = [.. glyphs.SelectMany(glyph => corners.Select(corner => new Vector3(glyph.Area.At(corner), 0f)))],
            Uv1 = [.. glyphs.SelectMany(glyph => corners.Select(glyph.Uv.At))],
            Triangles = [.. glyphs.SelectMany((_, i) => Mesh.Quad.Triangles.Select(corner => i * corners.Length + corner))],
        };
    }

    Mesh MeshIn(Font font) => mesh ??= Typeset(font, Text);
}
