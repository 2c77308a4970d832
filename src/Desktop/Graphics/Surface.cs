/*
 * Holds a texture that can be drawn into and, when samples are asked for, a multisampled
 * framebuffer that stands before it. Drawing starts with BindForDrawing; Resolve then brings the
 * result into the texture, from which Picture, BindFinished and CopyToWindow take it. Without
 * samples both framebuffers are one and Resolve has nothing to do.
 */
using Silk.NET.OpenGL;

namespace GubboRun.Desktop;

/// <summary>An off-screen picture with a depth buffer. A multisampled one has to be resolved before it is read.</summary>
sealed class Surface : IDisposable
{
    readonly GL gl;
    readonly uint finished, working;
    readonly List<uint> renderbuffers = [];

    public Surface(GL gl, int width, int height, int samples)
    {
        (this.gl, Width, Height) = (gl, width, height);
        Picture = new DeviceTexture(gl, new RenderTexture(width, height));
        working = finished = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, finished);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Picture.Handle, 0);
        if (samples > 0)
        {
            working = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, working);
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        }

        // This goes to the framebuffer bound last, which is the working one. With samples, the
        // finished one therefore has no depth buffer, and what is drawn after BindFinished isn't
        // depth-tested.
        Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);
    }

    public int Width { get; }
    public int Height { get; }
    public DeviceTexture Picture { get; }

    public void BindForDrawing() => Bind(working);

    /// <summary>Binds the resolved picture, to be read or drawn over without multisampling.</summary>
    public void BindFinished() => Bind(finished);

    public void Resolve()
    {
        if (working != finished)
            Copy(working, finished, 0, 0);
    }

    /// <summary>
    /// Framebuffer 0 is the window, and x and y place the picture's lower left corner in it.
    /// </summary>
    public void CopyToWindow(int x, int y) => Copy(finished, 0, x, y);

    public void Dispose()
    {
        // Without samples this names one framebuffer twice; OpenGL ignores a name that is already
        // deleted.
        gl.DeleteFramebuffers([finished, working]);
        gl.DeleteRenderbuffers([.. renderbuffers]);
        Picture.Dispose();
    }

    void Bind(uint framebuffer)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>
    /// Both rectangles have the same size, as a multisampled source demands, so Nearest loses
    /// nothing. The two framebuffers stay bound and the viewport stays as it was: bind a surface
    /// again before drawing on.
    /// </summary>
    void Copy(uint from, uint to, int x, int y)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.BlitFramebuffer(0, 0, Width, Height, x, y, x + Width, y + Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    /// <summary>
    /// Acts on the framebuffer that is bound, so the caller binds it first.
    /// </summary>
    void Attach(FramebufferAttachment attachment, InternalFormat format, int samples)
    {
        renderbuffers.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, renderbuffers[^1]);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, renderbuffers[^1]);
    }
}
