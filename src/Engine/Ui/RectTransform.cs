namespace GubboRun.Engine;

/// <summary>
/// A rectangle placed by anchors in its parent's rectangle, with y up. Its size and position are derived when asked for, so they
/// are right at any moment. The pivot is its local origin.
/// </summary>
public sealed class RectTransform : Transform
{
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    Vector2 anchorMin = Middle;
    Vector2 anchorMax = Middle;
    Vector2 pivot = Middle;
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100f, 100f);

    [NotCopied]
    bool isPinned;

    [NotCopied]
    Vector2? knownSize;

    public Vector2 AnchorMin { get => anchorMin; set => Reshape(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Reshape(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Reshape(ref pivot, value); }

    /// <summary>How much larger the rectangle is than the area between its anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Reshape(ref sizeDelta, value); }

    /// <summary>Where the pivot is, seen from the matching point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            if (value == anchoredPosition)
                return;
            anchoredPosition = value;
            MarkMoved();
        }
    }

    /// <summary>From the lower anchor to the bottom left corner.</summary>
    public Vector2 OffsetMin { get => anchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>From the upper anchor to the top right corner.</summary>
    public Vector2 OffsetMax { get => OffsetMin + sizeDelta; set => SetOffsets(OffsetMin, value); }

    public Vector2 Size
    {
        get => knownSize ??= isPinned ? Box.WholeScreen.Size : AnchorSpan + sizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in its own local space.</summary>
    public Rect Rect => new(-pivot * Size, Size);

    public override Vector3 LocalPosition
    {
        get => isPinned ? PinnedPosition : new Vector3(AnchorPoint + anchoredPosition, base.LocalPosition.Z);
        set
        {
            if (isPinned)
                return;
            base.LocalPosition = new Vector3(0f, 0f, value.Z);
            AnchoredPosition = value.AsVector2() - AnchorPoint;
        }
    }

    /// <summary>The upright box around the rectangle, in screen pixels.</summary>
    public Box ScreenBox
    {
        get
        {
            var toScreen = LocalToScreen;
            var center = Vector2.Transform(Rect.Center, toScreen);
            var half = (Vector2.Abs(toScreen.X * Size.X) + Vector2.Abs(toScreen.Y * Size.Y)) / 2f;
            return new Box(center - half, center + half);
        }
    }

    /// <summary>Canvases are seen straight on, so depth simply drops out.</summary>
    internal Matrix3x2 LocalToScreen
    {
        get
        {
            var world = LocalToWorld;
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;
    Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);
    Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * anchorMin + AnchorSpan * pivot;

    Vector3 PinnedPosition
    {
        get
        {
            var onScreen = new Vector3(Box.WholeScreen.At(pivot), 0f);
            return Parent?.InverseTransformPoint(onScreen) ?? onScreen;
        }
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    public void SetSize(Axis axis, float size) => SizeDelta = sizeDelta.WithElement((int)axis, size - AnchorSpan[(int)axis]);

    public bool Contains(Vector2 screenPoint) => TryScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>False when the rectangle is scaled or turned to nothing.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        bool hasArea = Matrix3x2.Invert(LocalToScreen, out var toLocal);
        local = hasArea ? Vector2.Transform(screenPoint, toLocal) : Vector2.Zero;
        return hasArea;
    }

    /// <summary>Makes this the root of a canvas: it covers the screen, wherever code tries to put it.</summary>
    internal void PinToScreen()
    {
        isPinned = true;
        ForgetSize();
        MarkMoved();
    }

    /// <summary>Sets the size on one axis, and the distance from the parent's left or top edge.</summary>
    internal void PlaceFromTopLeft(Axis axis, float distance, float size)
    {
        float edge = axis == Axis.Horizontal ? 0f : 1f;
        AnchorMin = anchorMin.WithElement((int)axis, edge);
        AnchorMax = anchorMax.WithElement((int)axis, edge);
        SetSize(axis, size);
        AnchoredPosition = axis == Axis.Horizontal
            ? anchoredPosition with { X = distance + size * pivot.X }
            : anchoredPosition with { Y = -distance - size * (1f - pivot.Y) };
    }

    protected override void OnParentChanged() => ForgetSize();

    void Reshape(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        ForgetSize();
        MarkMoved();
    }

    void ForgetSize()
    {
        knownSize = null;
        foreach (var child in Children)
            (child as RectTransform)?.ForgetSize();
    }
}
