/*
 * Turns draw lists into pictures and shows them in the window. Draw uploads the frame's data,
 * paints its passes into the screen surface or render targets, world first and canvases over it,
 * and lays the overlays on top of a whole frame. Present then copies the screen to the window and
 * ages the caches, so it belongs after Draw. Meshes, textures and targets get their device copies
 * on demand through three caches.
 */
using Silk.NET.OpenGL;
using Texture = GubboRun.Engine.Texture;

namespace GubboRun.Desktop;

/// <summary>Draws frames with OpenGL 3.3, into a surface the size of the window's picture. Its objects go with the context.</summary>
sealed class GlDevice : IGraphicsDevice
{
    const int WantedSamples = 4;
    /// <summary>
    /// 1200 frames, or 20 seconds at 60 frames a second.
    /// </summary>
    const int IdleFramesKept = 20 * 60;

    /// <summary>Multisampling doubles a software renderer's work, and beyond this it would cost the frame rate.</summary>
    const int MultisampledPixelsPerCore = 100_000;

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software", "basic render"];

    readonly GL gl;
    readonly bool? multisample;
    readonly DeviceCache<Mesh, DeviceMesh> meshes;
    readonly DeviceCache<Texture, DeviceTexture> textures;
    readonly DeviceCache<RenderTexture, Surface> targets;
    readonly WorldPainter world;
    readonly CanvasPainter canvases;
    Surface screen;

    public GlDevice(GL gl, bool? multisample)
    {
        (this.gl, this.multisample) = (gl, multisample);
        meshes = new(mesh => new DeviceMesh(gl, mesh), IdleFramesKept);
        textures = new(texture => new DeviceTexture(gl, texture), IdleFramesKept);
        // A target's picture is drawn, not uploaded, so a new copy would come up without it. The
        // huge limit keeps idle targets alive until Release, or until a sweep finds that the asset
        // no longer exists.
        targets = new(target => NewSurface(target.Width, target.Height), int.MaxValue);
        world = new WorldPainter(gl, meshes, Bind);
        canvases = new CanvasPainter(gl, Bind);
        screen = NewSurface(1, 1);

        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        // Expects colours already multiplied by their alpha.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    public string Description => $"{gl.GetStringS(StringName.Renderer)}, OpenGL {gl.GetStringS(StringName.Version)}";

    /// <summary>The figures of the last whole frame.</summary>
    public FrameStats Stats { get; private set; }

    public void Resize(int width, int height)
    {
        if ((screen.Width, screen.Height) == (width, height))
            return;
        screen.Dispose();
        screen = NewSurface(width, height);
    }

    public void Draw(DrawList frame)
    {
        world.Begin(frame);
        canvases.Begin(frame.Ui.Vertices);
        FrameStats stats = default;
        // A whole frame starts with the last picture still on the screen surface. The first pass
        // that draws there clears it fully and drops the flag; passes into targets leave the flag
        // as it is.
        bool screenIsStale = frame.IsWholeFrame;
        foreach (ref readonly var pass in frame.Passes)
        {
            var surface = pass.Target is { } target ? targets.Get(target) : screen;
            surface.BindForDrawing();

            // Whatever the first camera's mode, the last frame must not show through this one.
            Clear(surface == screen && screenIsStale ? ClearMode.SolidColor : pass.Clear, pass.Background);
            screenIsStale &= surface != screen;
            stats += world.Draw(frame, pass);
            stats += canvases.Draw(frame.Ui.Batches[pass.Canvases], surface, upsideDown: surface != screen);
            if (surface != screen)
                surface.Resolve();
        }

        if (frame.IsWholeFrame)
            Stats = stats + DrawOverlays(frame, screenIsStale);
    }

    /// <summary>Copies the picture into the window, with bars where it doesn't reach.</summary>
    public void Present(Letterbox box)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (box.HasBars)
            Clear(ClearMode.SolidColor, Letterbox.BarColor);
        // OpenGL counts from the bottom: in a window 1000 high, a box 800 high that lies 50 from
        // the top starts at 150.
        screen.CopyToWindow(box.X, box.WindowHeight - box.Y - box.Height);
        meshes.EndFrame();
        textures.EndFrame();
        targets.EndFrame();
    }

    public Texture Capture()
    {
        var picture = new Texture(screen.Width, screen.Height);
        screen.BindFinished();
        int rowBytes = picture.Width * Texture.BytesPerPixel;
        // OpenGL's rows start at the bottom and the texture's at the top, so row 0 is read from
        // Height - 1.
        for (int row = 0; row < picture.Height; row++)
            ReadPixels(0, picture.Height - 1 - row, picture.Width, 1, picture.Pixels.AsSpan(row * rowBytes, rowBytes));
        return picture;
    }

    public void Upload(Mesh mesh) => meshes.Get(mesh, mesh.Version);

    /// <summary>
    /// Needs no flip, since targets are drawn upside down and their rows already run from the top.
    /// </summary>
    public void Read(RenderTexture source, int x, int y, Texture into)
    {
        targets.Get(source).BindFinished();
        ReadPixels(x, y, into.Width, into.Height, into.Pixels);
    }

    public void Release(RenderTexture texture) => targets.Free(texture);

    Surface NewSurface(int width, int height)
    {
        bool inSoftware = SoftwareRenderers.Any(name => Description.Contains(name, StringComparison.OrdinalIgnoreCase));
        // With 8 cores the limit is 800,000 pixels, so a software renderer at 1280 by 720, which
        // is 921,600, goes without multisampling.
        bool affordable = !inSoftware || width * height <= MultisampledPixelsPerCore * Environment.ProcessorCount;
        // The ?? binds tighter than the conditional, so a given setting wins over the estimate,
        // and only null falls back to it. The device's own maximum caps the count.
        int samples = multisample ?? affordable ? Math.Min(WantedSamples, gl.GetInteger((GetPName)GLEnum.MaxSamples)) : 0;
        return new Surface(gl, width, height, samples);
    }

    FrameStats DrawOverlays(DrawList frame, bool screenIsStale)
    {
        screen.Resolve();
        screen.BindFinished();
        // Still true when no pass drew to the screen, which would leave the last picture under the
        // overlays.
        if (screenIsStale)
            Clear(ClearMode.SolidColor, Letterbox.BarColor);
        return canvases.Draw(frame.Ui.Batches[frame.Overlays], screen, upsideDown: false);
    }

    void Clear(ClearMode mode, Color color)
    {
        gl.ClearColor(color.R, color.G, color.B, color.A);
        if (mode != ClearMode.Nothing)
            gl.Clear(ClearBufferMask.DepthBufferBit | (mode == ClearMode.SolidColor ? ClearBufferMask.ColorBufferBit : 0));
    }

    /// <summary>
    /// Passing the version makes the cache upload a texture anew once its version has changed.
    /// </summary>
    void Bind(Texture texture) =>
        (texture is RenderTexture target ? targets.Get(target).Picture : textures.Get(texture, texture.Version)).Bind();

    void ReadPixels(int x, int y, int width, int height, Span<byte> into) =>
        gl.ReadPixels(x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, into);
}
