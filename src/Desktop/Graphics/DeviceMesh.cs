/*
 * Copies a mesh into device buffers once and then draws instances of it. The constructor
 * interleaves the mesh's separate channels into one vertex buffer, uploads the indexes and records
 * attributes 0 to 3 in the vertex array. Attributes 4 to 7 come from the caller's instance buffer
 * and are pointed anew by each Draw. A changed mesh needs a new object, which DeviceCache makes
 * when the version differs.
 */
using System.Buffers;
using Silk.NET.OpenGL;

namespace GubboRun.Desktop;

/// <summary>A mesh's buffers on the device.</summary>
sealed unsafe class DeviceMesh : IDisposable
{
    const uint FirstInstanceAttribute = 4;
    const uint InstanceAttributes = 4;

    readonly GL gl;
    readonly uint layout, vertexBuffer, indexBuffer, indexCount;

    public DeviceMesh(GL gl, Mesh mesh)
    {
        this.gl = gl;
        (layout, vertexBuffer, indexBuffer, indexCount) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), (uint)mesh.Triangles.Length);
        gl.BindVertexArray(layout);
        UploadVertices(mesh);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Triangles, BufferUsageARB.StaticDraw);

        // Offsets 0, 12, 24 and 28 follow the fields of Vertex, 36 bytes in all.
        uint stride = (uint)sizeof(Vertex);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, stride, (void*)12);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)24);
        gl.VertexAttribPointer(3, 2, VertexAttribPointerType.Float, false, stride, (void*)28);
        for (uint attribute = 0; attribute < FirstInstanceAttribute + InstanceAttributes; attribute++)
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribDivisor(attribute, attribute >= FirstInstanceAttribute ? 1u : 0u);
        }
    }

    public void Draw(uint instanceBuffer, int firstInstance, int instanceCount)
    {
        // OpenGL 3.3 can't start a draw at a later instance, so the attributes are pointed there.
        gl.BindVertexArray(layout);
        // VertexAttribPointer takes the buffer bound here, so this must come before the loop.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (uint column = 0; column < InstanceAttributes; column++)
        {
            // The first four vectors of a DrawInstance fill the four attributes, so column 2 of
            // instance 0 starts at byte 32.
            long offset = firstInstance * sizeof(DrawInstance) + column * sizeof(Vector4);
            gl.VertexAttribPointer(
                FirstInstanceAttribute + column, 4, VertexAttribPointerType.Float, false, (uint)sizeof(DrawInstance), (void*)offset);
        }

        gl.DrawElementsInstanced(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null, (uint)instanceCount);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }

    /// <summary>
    /// A channel that is empty or too short gets the fallback for the vertices it lacks. The array
    /// itself must not be null.
    /// </summary>
    static T At<T>(T[] channel, int index, T fallback) => index < channel.Length ? channel[index] : fallback;

    void UploadVertices(Mesh mesh)
    {
        var vertices = ArrayPool<Vertex>.Shared.Rent(mesh.VertexCount);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            vertices[i] = new(
                mesh.Vertices[i], At(mesh.Normals, i, Vector3.UnitY), At(mesh.Colors, i, Color32.White), At(mesh.Uv1, i, Mesh.Untextured));
        }

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The rented array can be longer than asked for, so only the filled part is uploaded.
        // BufferData copies it before the array goes back to the pool.
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, vertices.AsSpan(0, mesh.VertexCount), BufferUsageARB.StaticDraw);
        ArrayPool<Vertex>.Shared.Return(vertices);
    }

    readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color32 Color, Vector2 Uv);
}
