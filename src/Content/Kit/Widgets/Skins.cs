using System.Collections.Concurrent;
using SkiaSharp;

namespace GubboRun.Content;

/// <summary>The stretchable pictures that widgets are made of. Each is painted once and shared.</summary>
public static class Skins
{
    public const int ButtonHeight = 170;
    public const float Outline = 8f;

    /// <summary>Clear pixels around a shape, so that its edge stays smooth at any scale.</summary>
    const int Margin = 2;

    const float HighlightShare = 0.31f;

    static readonly ConcurrentDictionary<(string, Tone, float), Sprite> Painted = [];

    /// <summary>A white disc.</summary>
    public static Sprite Disc => Once(nameof(Disc), default, 0f, 256, 256, default, (canvas, area) => canvas.FillRounded(area, 128f, Palette.White));

    /// <summary>A white ring, for radial timers.</summary>
    public static Sprite Ring => Once(nameof(Ring), default, 0f, 256, 256, default,
        (canvas, _) => canvas.StrokePath("M128 16a112 112 0 0 1 0 224a112 112 0 0 1 0-224", 26f, Palette.White));

    /// <summary>A soft white spot.</summary>
    public static Sprite Glow => Once(nameof(Glow), default, 0f, 128, 128, default, (canvas, area) =>
    {
        using var paint = FadingPaint(area);
        canvas.DrawRect(area, paint);
    });

    /// <summary>White rays that fade outwards, to turn behind a reward.</summary>
    public static Sprite Rays => Once(nameof(Rays), default, 0f, 512, 512, default, (canvas, area) =>
    {
        const int Count = 14;
        using var paint = FadingPaint(area);
        for (int i = 0; i < Count; i++)
            canvas.DrawArc(area, 360f / Count * i, 180f / Count, true, paint);
    });

    /// <summary>How far a button's lip lifts the middle of its face.</summary>
    public static float LipOf(float height) => Math.Clamp(height * 0.1f, 9f, 18f);

    /// <summary>An outlined slab with a lip and a highlight, painted for the height that it will have.</summary>
    public static Sprite Button(Tone tone, float height = ButtonHeight)
    {
        float radius = Math.Clamp(height * 0.29f, 24f, 60f);
        int end = (int)radius + 16;
        var border = new Vector4(end, (int)(height * 0.45f), end, (int)(height * 0.5f));
        return Once(nameof(Button), tone, height, end * 2 + 4, (int)height, border, (canvas, area) =>
        {
            var face = Slab(canvas, area, radius, height < 120f ? Outline - 1.5f : Outline, LipOf(height), tone);
            float shine = height * HighlightShare;
            var highlight = SKRect.Create(face.Left + radius * 0.26f, face.Top + 5f, face.Width - radius * 0.52f, shine);
            canvas.FillRounded(highlight, MathF.Min(shine / 2f, radius * 0.66f), Palette.White.Alpha(0.3f));
        });
    }

    /// <summary>An outlined sheet with a lip: a dialog's paper, or with a smaller radius a tile.</summary>
    public static Sprite Panel(Tone tone, float radius = 64f)
    {
        float lip = radius * 0.36f;
        int end = (int)radius + 6;
        var border = new Vector4(end, end + (int)lip, end, end);
        return Once(nameof(Panel), tone, radius, end * 2 + 4, end * 2 + (int)lip + 4, border,
            (canvas, area) => Slab(canvas, area, radius, radius < 48f ? Outline - 1.5f : Outline, lip, tone));
    }

    /// <summary>A flat white shape to tint. In a low rectangle its ends become half circles.</summary>
    public static Sprite Rounded(float radius = 34f)
    {
        int end = (int)radius + Margin;
        return Once(nameof(Rounded), default, radius, end * 2 + 4, end * 2 + 4, new Vector4(end),
            (canvas, area) => canvas.FillRounded(area, radius, Palette.White));
    }

    /// <summary>A flat colour inside an ink outline.</summary>
    public static Sprite Outlined(Color color, float radius = 34f)
    {
        const float Rim = 6f;
        int end = (int)radius + Margin;
        return Once(nameof(Outlined), new Tone(color, color), radius, end * 2 + 4, end * 2 + 4, new Vector4(end), (canvas, area) =>
        {
            canvas.FillRounded(area, radius, Palette.Ink);
            canvas.FillRounded(area.Inset(Rim), radius - Rim, color);
        });
    }

    /// <summary>A whole screen's background: lighter in the upper middle, with faint rays.</summary>
    public static Sprite Backdrop(Tone tone) => Once(nameof(Backdrop), tone, 0f, 540, 960, default, (canvas, _) =>
    {
        const int RayCount = 18;
        var center = new SKPoint(270f, 340f);
        SKColor[] colors = [tone.Face.Lighter(0.25f).ToSkia(), tone.Face.ToSkia(), tone.Shade.ToSkia(), tone.Shade.Darker(0.35f).ToSkia()];
        using var gradient = SKShader.CreateRadialGradient(center, 720f, colors, [0f, 0.25f, 0.65f, 1f], SKShaderTileMode.Clamp);
        using var ground = new SKPaint { Shader = gradient, IsDither = true };
        canvas.DrawPaint(ground);

        var reach = SKRect.Create(center.X - 760f, center.Y - 760f, 1520f, 1520f);
        using var rays = FadingPaint(reach);
        rays.Color = Palette.White.Alpha(0.13f).ToSkia();
        for (int i = 0; i < RayCount; i++)
            canvas.DrawArc(reach, 360f / RayCount * i + 5f, 180f / RayCount, true, rays);
    });

    static SKRect Slab(SKCanvas canvas, SKRect area, float radius, float outline, float lip, Tone tone)
    {
        var inside = area.Inset(outline);
        var face = inside with { Bottom = inside.Bottom - lip };
        canvas.FillRounded(area, radius, Palette.Ink);
        canvas.FillRounded(inside with { Top = inside.Top + lip }, radius - outline, tone.Shade);
        canvas.FillRounded(face, radius - outline, tone.Face);
        return face;
    }

    static SKPaint FadingPaint(SKRect area)
    {
        SKColor[] colors = [SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)];
        using var fade = SKShader.CreateRadialGradient(new SKPoint(area.MidX, area.MidY), area.Width / 2f, colors, SKShaderTileMode.Clamp);
        return new SKPaint { IsAntialias = true, Shader = fade };
    }

    static Sprite Once(string kind, Tone tone, float size, int width, int height, Vector4 border, Action<SKCanvas, SKRect> draw) =>
        Painted.GetOrAdd(
            (kind, tone, size),
            _ => Painting.Paint(kind, width, height, canvas => draw(canvas, SKRect.Create(width, height).Inset(Margin)), border));
}
