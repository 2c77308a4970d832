namespace GubboRun.Engine;

/// <summary>What one camera draws: a run of the frame's batches, seen from <see cref="Eye"/>.</summary>
public readonly record struct DrawPass(Camera? Camera, RenderTexture? Target, ClearMode Clear, Color Background)
{
    public Vector3 Eye { get; init; }
    public Matrix4x4 View { get; init; }
    public Matrix4x4 Projection { get; init; }
    public int FirstBatch { get; init; }
    public int BatchCount { get; init; }

    /// <summary>The UI batches of the canvases bound to the camera, which are drawn over its picture.</summary>
    public Range Canvases { get; init; }
}
