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
    /// Left out of the picture while it reaches into the space between the eye and the near plane, where the plane would cut it
    /// open. For small things that pass the camera, and for a character that a camera may sit inside.
    /// </summary>
    public bool HidesNearEye { get; set; }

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
