/*
 * Builds the materials that UI images use for grey, rounded and partly filled looks. The static
 * ones are made once and shared, so changing a property on one changes every image that uses it.
 * Fill makes a separate material per call, because a bar changes its amount while it is shown.
 */
namespace GubboRun.Content;

/// <summary>The shared looks of UI images.</summary>
public static class UiMaterials
{
    public static readonly Material Greyscale = new(Shader.UiGreyscale) { Name = "Greyscale" };

    public static readonly Material Rounded = Round(nameof(Rounded), outline: 0f, grey: false);
    public static readonly Material RoundedOutlined = Round(nameof(RoundedOutlined), Skins.Outline, grey: false);
    /// <summary>
    /// Keeps the same outline as RoundedOutlined, so the two differ only in the grey flag.
    /// </summary>
    public static readonly Material RoundedGreyscale = Round(nameof(RoundedGreyscale), Skins.Outline, grey: true);

    /// <summary>A new material each time, since its fill amount belongs to one bar.</summary>
    public static Material Fill(float amount = 1f)
    {
        var material = new Material(Shader.UiFill) { Name = nameof(Fill) };
        material.SetFloat(Image.FillAmountProperty, amount);
        return material;
    }

    static Material Round(string name, float outline, bool grey)
    {
        var material = new Material(Shader.UiRounded) { Name = name, Color = Palette.Ink };
        material.SetFloat(Image.CornerRadiusProperty, 40f);
        material.SetFloat(Image.OutlineWidthProperty, outline);
        // The flag is passed to the shader as a float, 1 for grey and 0 for colour.
        material.SetFloat(Image.GreyscaleProperty, grey ? 1f : 0f);
        return material;
    }
}
