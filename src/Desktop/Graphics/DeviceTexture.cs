/*
 * Uploads a texture's pixels once, when constructed, and sets how it is filtered and wrapped. The
 * constructor binds the texture before it uploads because the calls after that act on whichever
 * one is bound, and it stays bound afterwards.
 */
using Silk.NET.OpenGL;
using Texture = GubboRun.Engine.Texture;

namespace GubboRun.Desktop;

/// <summary>A texture on the device.</summary>
sealed unsafe class DeviceTexture : IDisposable
{
    /// <summary>Keeps to the larger of two mipmaps for longer, which is sharper and costs less than blending both.</summary>
    const float SharpeningBias = -0.45f;

    readonly GL gl;

    public DeviceTexture(GL gl, Texture texture)
    {
        this.gl = gl;
        Handle = gl.GenTexture();
        Bind();
        var (stored, given) = texture.IsSingleChannel ? (InternalFormat.R8, PixelFormat.Red) : (InternalFormat.Rgba8, PixelFormat.Rgba);
        // Rows are read without padding, which relies on the unpack alignment of 1 that GlDevice
        // sets.
        fixed (byte* pixels = texture.Pixels)
            gl.TexImage2D(
                TextureTarget.Texture2D, 0, stored, (uint)texture.Width, (uint)texture.Height, 0, given, PixelType.UnsignedByte, pixels);

        bool hasMipmaps = !texture.IsSingleChannel && texture is not RenderTexture;
        if (hasMipmaps)
            gl.GenerateMipmap(TextureTarget.Texture2D);
        // Without mipmaps a filter that expects them would leave the texture incomplete, so
        // single-channel textures and render targets use plain Linear.
        Set(TextureParameterName.TextureMinFilter, hasMipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear);
        Set(TextureParameterName.TextureWrapS, texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, hasMipmaps ? SharpeningBias : 0f);
    }

    public uint Handle { get; }

    public void Bind() => gl.BindTexture(TextureTarget.Texture2D, Handle);

    public void Dispose() => gl.DeleteTexture(Handle);

    void Set(TextureParameterName parameter, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, parameter, (int)value);
}
