namespace GubboRun.Engine;

/// <summary>The way to the host's graphics device, for drawing outside the ordinary frame.</summary>
public static class Gpu
{
    /// <summary>Null in a headless run.</summary>
    public static IGraphicsDevice? Device { get; set; }

    /// <summary>Draws once with a material, so that the driver compiles what it needs before the material is first seen.</summary>
    public static void WarmUp(RenderTexture target, Material material) => Device?.Draw(DrawList.BuildWarmUp(target, material));
}
