namespace GubboRun.Engine;

/// <summary>A sprite or a plain colour that covers its rectangle. Without a sprite it draws nothing, so one may arrive late.</summary>
public sealed class Image : Graphic, ILayoutSize
{
    /// <summary>The material value that takes the place of <see cref="FillAmount"/>.</summary>
    public const string FillAmountProperty = "_fillAmount";

    /// <summary>The material value, in canvas units, that rounds a picture's corners.</summary>
    public const string CornerRadiusProperty = "_cornerRadius";

    /// <summary>The material value, in canvas units, of a rim in the material's colour around a rounded picture.</summary>
    public const string OutlineWidthProperty = "_outlineWidth";

    /// <summary>The material value that, above 0, greys an image whose shader is not the greyscale one.</summary>
    public const string GreyscaleProperty = "_greyscale";

    const float DefaultCornerRadius = 28f;

    static readonly int FillAmountId = ShaderGlobals.Id(FillAmountProperty);
    static readonly int CornerRadiusId = ShaderGlobals.Id(CornerRadiusProperty);
    static readonly int OutlineWidthId = ShaderGlobals.Id(OutlineWidthProperty);
    static readonly int GreyscaleId = ShaderGlobals.Id(GreyscaleProperty);

    public Sprite? Sprite { get; set; }

    /// <summary>Draws the bare colour while there is no sprite.</summary>
    public bool IsSolid { get; set; }

    /// <summary>Fits an unsliced sprite inside the rectangle instead of stretching it.</summary>
    public bool KeepAspect { get; set; }

    public bool Mirrored { get; set; }

    /// <summary>Canvas units for each pixel of a nine-sliced sprite's border.</summary>
    public float BorderScale { get; set; } = 1f;

    public FillMode Fill { get; set; }
    public float FillAmount { get; set; } = 1f;

    public float ShownShare => Maths.Clamp01(Material?.GetFloat(FillAmountId, FillAmount) ?? FillAmount);

    bool IsGrey => Material is { } material && (material.Shader == Shader.UiGreyscale || material.GetFloat(GreyscaleId) > 0f);

    public float PreferredSize(Axis axis) => Sprite is { Border: var border } && border == default ? Sprite.Size[(int)axis] : 0f;

    protected internal override void Draw(UiPainter painter)
    {
        float share = ShownShare;
        if ((Sprite is null && !IsSolid) || !(share > 0f))
            return;

        var area = new Box(RectTransform.Rect);
        var shading = IsGrey ? UiShading.Greyscale : UiShading.Plain;
        if (Sprite is not null && Sprite.Border != default)
        {
            painter.Use(Sprite.Texture, shading, Color);
            ImageShapes.NineSlice(painter, area.Share(Fill, share), Sprite, BorderScale, Mirrored);
            return;
        }

        if (KeepAspect && Sprite is not null)
            area = area.Fit(Sprite.Size);
        var uv = Mirrored ? Box.MirroredUv : Box.WholeUv;
        if (Material is { Shader: Shader.UiRounded } rounded)
        {
            DrawRounded(painter, area, uv, shading, rounded);
            return;
        }

        painter.Use(Sprite?.Texture, shading, Color);
        if (Fill == FillMode.Radial && share < 1f)
            ImageShapes.Sector(painter, area, uv, share);
        else
            painter.Quad(area.Share(Fill, share), uv.Share(Fill, share));
    }

    void DrawRounded(UiPainter painter, Box area, Box uv, UiShading shading, Material look)
    {
        float radius = look.GetFloat(CornerRadiusId, DefaultCornerRadius);
        painter.Use(Sprite?.Texture, shading, Color);
        ImageShapes.Rounded(painter, area, uv, radius);

        float outline = look.GetFloat(OutlineWidthId);
        if (outline <= 0f)
            return;
        painter.Use(null, UiShading.Plain, look.Color with { A = look.Color.A * Color.A });
        ImageShapes.RoundedRim(painter, area, radius, outline);
    }
}
