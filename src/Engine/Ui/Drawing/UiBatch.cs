namespace GubboRun.Engine;

/// <summary>A run of quads that one draw call covers. No texture means white; the clip is in screen pixels with y up.</summary>
public readonly record struct UiBatch(Texture? Texture, UiShading Shading, Rect Clip, int FirstQuad, int QuadCount);
