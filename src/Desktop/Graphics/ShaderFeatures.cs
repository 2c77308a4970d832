namespace GubboRun.Desktop;

/// <summary>The switches in the shader sources. Each combination in use is compiled as a program of its own.</summary>
[Flags]
enum ShaderFeatures
{
    None = 0,
    Lit = 1 << 0,
    Character = 1 << 1,
    Gleam = 1 << 2,
    Backdrop = 1 << 3,
    Bent = 1 << 4,
    Hills = 1 << 5,
    Textured = 1 << 6,
    Text = 1 << 7,
    SeeThrough = 1 << 8,
    Additive = 1 << 9,
    Animated = 1 << 10,
    Greyscale = 1 << 11,
    Spun = 1 << 12,
}
