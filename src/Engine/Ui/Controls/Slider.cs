namespace GubboRun.Engine;

/// <summary>A number between two limits, set by pressing or dragging along the rectangle's width.</summary>
public sealed class Slider : UiComponent, IPointerDown, IDraggable
{
    float current;
    float min;
    float max = 1f;

    public event Action<float>? Changed;

    public bool WholeNumbers { get; set; }

    /// <summary>Stretched over the share of its parent that the value stands for.</summary>
    public RectTransform? Fill { get; set; }

    /// <summary>Anchored at the value's place in its parent.</summary>
    public RectTransform? Handle { get; set; }

    public float Min
    {
        get => min;
        set
        {
            min = value;
            Value = current;
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = value;
            Value = current;
        }
    }

    public float Value
    {
        get => current;
        set
        {
            float previous = current;
            current = MathF.Max(min, MathF.Min(max, WholeNumbers ? MathF.Round(value) : value));
            ShowValue();
            if (current != previous)
                Changed?.Invoke(current);
        }
    }

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (RectTransform.TryScreenToLocal(pointer.Position, out var local))
            Value = Maths.Lerp(min, max, (local.X - RectTransform.Rect.X) / RectTransform.Size.X);
    }

    protected override void OnEnable() => ShowValue();

    void ShowValue()
    {
        float share = Maths.InverseLerp(min, max, current);
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }
}
