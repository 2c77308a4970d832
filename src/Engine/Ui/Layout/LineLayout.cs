namespace GubboRun.Engine;

/// <summary>A row or a column. Children keep their own size unless a layout element or a size fitter gives them another.</summary>
public abstract class LineLayout : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Makes every child as wide as a column, or as high as a row.</summary>
    public bool StretchesChildren { get; set; }

    /// <summary>Off leaves each child where it is across the line, so that a button in a row can still dip.</summary>
    public bool AlignsAcross { get; set; } = true;

    protected abstract Axis Direction { get; }

    public override float PreferredSize(Axis axis) => ContentSize(axis) + Padding.Total[(int)axis];

    internal override void Apply(Axis axis)
    {
        if (axis != Direction && !AlignsAcross)
            return;

        float next = axis == Direction ? StartOf(ContentSize(axis), axis) : 0f;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Member(i) is not { } child)
                continue;

            bool stretches = StretchesChildren && axis != Direction;
            float size = stretches ? RectTransform.Size[(int)axis] - Padding.Total[(int)axis] : SizeOf(child, axis);
            child.PlaceFromTopLeft(axis, axis == Direction ? next : StartOf(size, axis), size);
            next += size + Spacing;
        }
    }

    static float SizeOf(RectTransform child, Axis axis)
    {
        bool asks = child.SceneObject.Get<LayoutElement>() is { Enabled: true } element && element.SizeOn(axis) >= 0f;
        bool fits = child.SceneObject.Get<SizeFitter>() is { Enabled: true } fitter && fitter.Fits(axis);
        return asks || fits ? UiLayout.PreferredSize(child, axis) : child.Size[(int)axis];
    }

    float ContentSize(Axis axis)
    {
        float total = 0f;
        float largest = 0f;
        int count = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Member(i) is not { } child)
                continue;
            float size = SizeOf(child, axis);
            total += size;
            largest = MathF.Max(largest, size);
            count++;
        }

        return axis == Direction ? total + Spacing * Math.Max(0, count - 1) : largest;
    }
}
