namespace GubboRun.Engine;

/// <summary>The ways in which a material can be drawn.</summary>
public enum Shader
{
    /// <summary>Lit by the scene's light, bent and fogged.</summary>
    Lit,

    /// <summary>Lit with a soft rim by the material's "_LightDirection", "_LightColor" and "_LightAmbient", once they are set.</summary>
    Character,

    /// <summary>Brightly lit, and brightest where it faces the eye, from either side: a thin shiny thing gleams as it turns.</summary>
    Gleam,

    /// <summary>Its own colours, bent and fogged.</summary>
    Unlit,

    /// <summary>Unlit, straight and behind everything else. In an opaque one, vertex alpha 0 shows the fog's colour.</summary>
    Backdrop,

    /// <summary>Distance-field text in the world.</summary>
    Text,

    /// <summary>A UI image of which the share "_fillAmount" shows.</summary>
    UiFill,
    UiGreyscale,
    UiRounded,
}
