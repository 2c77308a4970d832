/*
 * Draws UI quads from one vertex buffer and one index buffer. Begin uploads a frame's vertices and
 * must come first; Draw can then run several times on ranges of batches, as GlDevice does for
 * passes and overlays. Quads share one index pattern, so the index buffer is refilled only when a
 * frame has more quads than it covers. The vertex array remembers that buffer, which is why both
 * methods bind it first.
 */
using Silk.NET.OpenGL;
using Texture = GubboRun.Engine.Texture;

namespace GubboRun.Desktop;

/// <summary>Draws the UI's batches of quads over the surface that is bound.</summary>
sealed unsafe class CanvasPainter
{
    const int IndexesPerQuad = 6;

    readonly GL gl;
    readonly Action<Texture> bindTexture;
    readonly ShaderFamily shaders;
    readonly uint layout, vertexBuffer;
    int quadsIndexed;

    public CanvasPainter(GL gl, Action<Texture> bindTexture)
    {
        (this.gl, this.bindTexture, shaders) = (gl, bindTexture, new ShaderFamily(gl, "ui"));
        (layout, vertexBuffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The name isn't kept, because the vertex array holds the binding and IndexQuads reaches
        // the buffer through it.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());

        uint stride = (uint)sizeof(UiVertex);
        // The offsets 0, 8, 16 and 20 must follow the layout of UiVertex.
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)8);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)16);
        gl.VertexAttribPointer(3, 1, VertexAttribPointerType.Float, false, stride, (void*)20);
        for (uint attribute = 0; attribute < 4; attribute++)
            gl.EnableVertexAttribArray(attribute);
    }

    public void Begin(ReadOnlySpan<UiVertex> vertices)
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        // Four vertices make a quad, so half the vertex count is twice the quads needed. 400
        // vertices index 200 quads, which leaves room to grow before the next refill.
        if (vertices.Length / 4 > quadsIndexed)
            IndexQuads(vertices.Length / 2);
    }

    public FrameStats Draw(ReadOnlySpan<UiBatch> batches, Surface surface, bool upsideDown)
    {
        gl.BindVertexArray(layout);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.Enable(EnableCap.ScissorTest);
        float up = upsideDown ? -1f : 1f;

        FrameStats stats = default;
        foreach (ref readonly var batch in batches)
        {
            // Scales and shifts screen units to the range -1 to 1. At the full height y becomes 2
            // - 1 = 1, or -2 + 1 = -1 when upside down.
            shaders.Use(FeaturesOf(batch)).Set("toClip", new Vector4(2f / Screen.Width, 2f * up / Screen.Height, -1f, -up));
            if (batch.Texture is not null || batch.Shading == UiShading.Greyscale)
                bindTexture(batch.Texture ?? Texture.White);
            Clip(batch.Clip, surface, upsideDown);
            long firstByte = batch.FirstQuad * IndexesPerQuad * sizeof(int);
            gl.DrawElements(
                PrimitiveType.Triangles, (uint)(batch.QuadCount * IndexesPerQuad), DrawElementsType.UnsignedInt, (void*)firstByte);
            stats += new FrameStats(batch.QuadCount * 2, 1);
        }

        // A scissor left on would also cut the next pass's clear.
        gl.Disable(EnableCap.ScissorTest);
        return stats;
    }

    static ShaderFeatures FeaturesOf(in UiBatch batch) => batch.Shading switch
    {
        UiShading.Text => ShaderFeatures.Text,
        UiShading.Greyscale => ShaderFeatures.Greyscale,
        _ => batch.Texture is null ? ShaderFeatures.None : ShaderFeatures.Textured,
    };

    void Clip(Rect clip, Surface surface, bool upsideDown)
    {
        var size = new Vector2(surface.Width, surface.Height);
        var min = Vector2.Round(Vector2.Clamp(clip.Min / Screen.Size, Vector2.Zero, Vector2.One) * size);
        // Kept at or above min, because a negative size would wrap round to a huge unsigned one.
        var max = Vector2.Max(min, Vector2.Round(Vector2.Clamp(clip.Max / Screen.Size, Vector2.Zero, Vector2.One) * size));
        // In a surface 100 high, rows 20 to 50 become 50 to 80 when upside down.
        gl.Scissor((int)min.X, (int)(upsideDown ? size.Y - max.Y : min.Y), (uint)(max.X - min.X), (uint)(max.Y - min.Y));
    }

    void IndexQuads(int count)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indexes = new int[count * IndexesPerQuad];
        // Index 7 is corner 1 of quad 1, so it names vertex 4 + 1 = 5.
        for (int i = 0; i < indexes.Length; i++)
            indexes[i] = i / IndexesPerQuad * 4 + corners[i % IndexesPerQuad];
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indexes, BufferUsageARB.StaticDraw);
        quadsIndexed = count;
    }
}
