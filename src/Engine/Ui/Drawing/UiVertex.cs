using System.Runtime.InteropServices;

namespace GubboRun.Engine;

/// <summary>A corner of a UI quad, in screen pixels with y up. Its colour is not premultiplied.</summary>
/// <param name="Edge">For text, the distance-field value at which the shape ends.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color32 Color, float Edge);
