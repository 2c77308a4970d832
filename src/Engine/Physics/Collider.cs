namespace GubboRun.Engine;

/// <summary>A solid that queries can meet while it is enabled. Nothing is simulated.</summary>
public abstract class Collider : Component
{
    [NotCopied]
    Shape shape;

    [NotCopied]
    internal BroadPhase.Entry Entry;

    /// <summary>In the object's local space.</summary>
    public Vector3 Center { get; set => Change(ref field, value); }

    /// <summary>Only a mark for game code: queries hit triggers too.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The world-aligned box around the collider, also while it is disabled.</summary>
    public Bounds Bounds => WorldShape().Bounds;

    internal ref readonly Shape Shape => ref shape;

    /// <summary>The point of the solid nearest to <paramref name="point"/>, which is itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var solid = WorldShape();
        var onCore = solid.Center + solid.NearestOnCore(point - solid.Center);
        return Maths.MoveTowards(onCore, point, solid.Radius);
    }

    internal void RefreshShape() => shape = WorldShape();

    private protected abstract Shape WorldShape();

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        MarkChanged();
    }

    protected sealed override void OnEnable()
    {
        Transform.Moved += MarkChanged;
        BroadPhase.Add(this);
    }

    protected sealed override void OnDisable()
    {
        Transform.Moved -= MarkChanged;
        BroadPhase.Remove(this);
    }

    void MarkChanged()
    {
        if (IsRunning)
            BroadPhase.MarkChanged(this);
    }
}
