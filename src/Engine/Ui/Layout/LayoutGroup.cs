namespace GubboRun.Engine;

/// <summary>Places its active children in order, from the top left.</summary>
public abstract class LayoutGroup : LayoutController, ILayoutSize
{
    public Insets Padding { get; set; }

    /// <summary>Where spare room leaves the children: (0, 0) is the top left and (1, 1) the bottom right.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f, 0.5f);

    public abstract float PreferredSize(Axis axis);

    /// <summary>The child at an index, unless it takes no part in the layout.</summary>
    protected internal RectTransform? Member(int index)
    {
        var child = Transform.GetChild(index);
        bool isLeftOut = !child.SceneObject.ActiveSelf || child.SceneObject.Get<LayoutElement>() is { Enabled: true, IsIgnored: true };
        return isLeftOut ? null : child as RectTransform;
    }

    /// <summary>Where content of the given length begins, measured from the left or the top edge.</summary>
    protected float StartOf(float length, Axis axis)
    {
        int i = (int)axis;
        return Padding.TopLeft[i] + (RectTransform.Size[i] - Padding.Total[i] - length) * Alignment[i];
    }
}
