using System.Runtime.InteropServices;

namespace GubboRun.Content;

public sealed partial class Shape
{
    /// <summary>The world bends per vertex, so a longer face would cut the corner.</summary>
    const float LongestFaceAlongZ = 3f;

    const float CutTolerance = 0.01f;

    /// <summary>Darkens everything drawn so far towards the ground, which seats it there. Floors and lamps keep their colours.</summary>
    public Shape Grounded(float height = 2f, float strength = 0.2f, float groundY = 0f)
    {
        foreach (ref var corner in CollectionsMarshal.AsSpan(corners))
        {
            float nearness = Maths.Clamp01(1f - (corner.Position.Y - groundY) / height);
            corner.Color = corner.Color.Darker(strength * nearness * corner.Color.A * Maths.Clamp01(1f - corner.Normal.Y));
        }

        return this;
    }

    /// <summary>Repaints every corner drawn so far, by its position and its present colour.</summary>
    public Shape Recolor(Func<Vector3, Color, Color> paint)
    {
        foreach (ref var corner in CollectionsMarshal.AsSpan(corners))
            corner.Color = paint(corner.Position, corner.Color);
        return this;
    }

    /// <summary>Moves every corner drawn so far: a sag, a lean, a wave. The shading stays as it was.</summary>
    public Shape Deform(Func<Vector3, Vector3> move)
    {
        foreach (ref var corner in CollectionsMarshal.AsSpan(corners))
            corner.Position = move(corner.Position);
        return this;
    }

    /// <summary>Makes the mesh. Long faces are cut every 3 units of Z, unless it will never stand in the bent world.</summary>
    public Mesh Build(string name = "Shape", bool bends = true)
    {
        var welder = new Welder(corners.Count);
        int first = 0;
        foreach (int count in faces)
        {
            var face = CollectionsMarshal.AsSpan(corners).Slice(first, count);
            first += count;
            if (bends)
                AddInSlices(face, welder);
            else
                welder.Add(face);
        }

        return welder.ToMesh(name);
    }

    static void AddInSlices(ReadOnlySpan<Corner> face, Welder welder)
    {
        float near = float.MaxValue, far = float.MinValue;
        foreach (var corner in face)
            (near, far) = (MathF.Min(near, corner.Position.Z), MathF.Max(far, corner.Position.Z));

        if (far - near > LongestFaceAlongZ + CutTolerance)
        {
            float firstCut = (MathF.Floor((near + CutTolerance) / LongestFaceAlongZ) + 1f) * LongestFaceAlongZ;
            for (float cut = firstCut; cut < far - CutTolerance; cut += LongestFaceAlongZ)
            {
                welder.Add(Clip(face, cut, keptSide: -1f));
                face = Clip(face, cut, keptSide: 1f);
            }
        }

        welder.Add(face);
    }

    static Corner[] Clip(ReadOnlySpan<Corner> face, float z, float keptSide)
    {
        List<Corner> kept = [];
        for (int i = 0; i < face.Length; i++)
        {
            Corner from = face[i], to = face[(i + 1) % face.Length];
            if ((from.Position.Z - z) * keptSide >= 0f)
                kept.Add(from);
            if ((from.Position.Z - z) * (to.Position.Z - z) >= 0f)
                continue;

            // Both faces at an edge must cut it at the very same point, or a crack shows.
            var (near, far) = from.Position.Z < to.Position.Z ? (from, to) : (to, from);
            var cut = Corner.Between(near, far, (z - near.Position.Z) / (far.Position.Z - near.Position.Z));
            kept.Add(cut with { Position = cut.Position with { Z = z } });
        }

        return [.. kept];
    }

    /// <summary>Turns faces into triangles that share their equal corners.</summary>
    sealed class Welder(int capacity)
    {
        readonly Dictionary<Vertex, int> indexes = new(capacity);
        readonly List<Vertex> vertices = new(capacity);
        readonly List<int> triangles = new(capacity * 2);

        public void Add(ReadOnlySpan<Corner> face)
        {
            if (face.Length < 3)
                return;

            int first = IndexOf(face[0]), previous = IndexOf(face[1]);
            foreach (var corner in face[2..])
            {
                int next = IndexOf(corner);
                triangles.AddRange(first, previous, next);
                previous = next;
            }
        }

        public Mesh ToMesh(string name) => new()
        {
            Name = name,
            Vertices = [.. vertices.Select(vertex => vertex.Position)],
            Normals = [.. vertices.Select(vertex => vertex.Normal)],
            Colors = [.. vertices.Select(vertex => vertex.Color)],
            Uv1 = vertices.Exists(vertex => vertex.Uv != Mesh.Untextured) ? [.. vertices.Select(vertex => vertex.Uv)] : [],
            Triangles = [.. triangles],
        };

        int IndexOf(in Corner corner)
        {
            var vertex = new Vertex(corner.Position, corner.Normal, corner.Color, corner.Uv);
            if (indexes.TryAdd(vertex, vertices.Count))
                vertices.Add(vertex);
            return indexes[vertex];
        }

        readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color32 Color, Vector2 Uv);
    }
}
