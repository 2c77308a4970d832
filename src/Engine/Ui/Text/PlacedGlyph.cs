namespace GubboRun.Engine;

/// <summary>A glyph's quad in an arranged text, with the colour that a tag gave it, if any.</summary>
public readonly record struct PlacedGlyph(Box Area, Box Uv, Color? Color);
