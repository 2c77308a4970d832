namespace GubboRun.Engine;

/// <summary>A component that cameras draw while it is enabled.</summary>
public abstract class Renderer : Component, ITinted
{
    internal static readonly List<Renderer> Active = [];

    [NotCopied]
    int activeIndex;

    [NotCopied]
    Material? privateCopy;

    /// <summary>The shared material: changing its values changes every renderer that uses it.</summary>
    public Material? Material { get; set; }

    /// <summary>Multiplies the colours of this renderer alone, without a material of its own.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// Kept in the picture while it reaches into the space between the eye and the near plane, where the plane would cut it open.
    /// Everything else leaves the picture there. Only what the camera moves on or within stays, such as the road and a tunnel's
    /// lining: leaving that out would open a hole in the world, so the camera has to keep out of it, and
    /// <see cref="NearPlaneCheck"/> finds a frame in which it did not.
    /// </summary>
    public bool StaysNearEye { get; set; }

    /// <summary>The world-aligned box around the renderer, before the world's bend.</summary>
    public Bounds Bounds => WorldBox(LocalBounds, Transform.LocalToWorld);

    protected abstract Bounds LocalBounds { get; }

    /// <summary>Replaces the shared material by a copy that only this renderer uses, unless it has one already.</summary>
    public Material? OwnMaterial()
    {
        if (Material != privateCopy)
            Material = privateCopy = Material?.Copy();
        return Material;
    }

    internal static Bounds WorldBox(Bounds local, in Matrix4x4 toWorld)
    {
        var size = Vector3.Abs(toWorld.X.AsVector3()) * local.Size.X
            + Vector3.Abs(toWorld.Y.AsVector3()) * local.Size.Y
            + Vector3.Abs(toWorld.Z.AsVector3()) * local.Size.Z;
        return new Bounds(Vector3.Transform(local.Center, toWorld), size);
    }

    internal abstract void Submit(DrawCollector view);

    protected override void OnEnable()
    {
        activeIndex = Active.Count;
        Active.Add(this);
    }

    protected override void OnDisable()
    {
        var last = Active[^1];
        Active[activeIndex] = last;
        last.activeIndex = activeIndex;
        Active.RemoveAt(Active.Count - 1);
    }
}
