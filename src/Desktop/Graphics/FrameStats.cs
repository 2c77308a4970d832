namespace GubboRun.Desktop;

/// <summary>What a frame asked of the device.</summary>
public readonly record struct FrameStats(int Triangles, int DrawCalls)
{
    public static FrameStats operator +(FrameStats a, FrameStats b) => new(a.Triangles + b.Triangles, a.DrawCalls + b.DrawCalls);
}
