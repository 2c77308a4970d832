namespace GubboRun.Engine;

/// <summary>One character of a font. Lengths are in ems from the pen's place on the baseline, with y up.</summary>
/// <param name="Area">The quad to draw, with the distance field's margin; empty for a blank.</param>
public readonly record struct Glyph(float Advance, Box Area, Box Uv);
