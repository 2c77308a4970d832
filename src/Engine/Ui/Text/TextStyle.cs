namespace GubboRun.Engine;

/// <summary>How a text is set.</summary>
/// <param name="MinSize">The text shrinks as far as this to fit its rectangle; 0 keeps its size.</param>
/// <param name="LineHeight">From one baseline to the next, in ems.</param>
public readonly record struct TextStyle(
    float Size, TextAlignment Alignment = TextAlignment.Center, bool Wraps = false, float MinSize = 0f, float LineHeight = 1.18f);
