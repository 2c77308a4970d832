namespace GubboRun.Engine;

/// <summary>Runs the layout groups and fitters: all widths first, since a wrapped text's height depends on its width.</summary>
public static class UiLayout
{
    /// <summary>Parents come before their children, and an object's fitters before its group.</summary>
    static readonly List<(LayoutController Controller, int Rank)> Controllers = [];
    static int rebuiltInFrame = -1;

    /// <summary>Brings every layout up to date now instead of at the end of the frame.</summary>
    public static void RebuildAll()
    {
        for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
        {
            foreach (var (controller, _) in Controllers)
                controller.Apply(axis);
        }
    }

    /// <summary>Lays out one subtree now. This also works on a template.</summary>
    public static void Rebuild(Transform root)
    {
        ApplyBelow(root, Axis.Horizontal);
        ApplyBelow(root, Axis.Vertical);
    }

    /// <summary>What a layout element asks for, or else the most that any component of the object would like.</summary>
    public static float PreferredSize(RectTransform rect, Axis axis)
    {
        float size = 0f;
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is LayoutElement { Enabled: true } element && element.SizeOn(axis) >= 0f)
                return element.SizeOn(axis);
            if (component is ILayoutSize sized && component.Enabled)
                size = MathF.Max(size, sized.PreferredSize(axis));
        }

        return size;
    }

    internal static void Register(LayoutController controller)
    {
        int rank = controller is LayoutGroup ? 1 : 0;
        for (var parent = controller.Transform.Parent; parent is not null; parent = parent.Parent)
            rank += 2;

        int at = Controllers.Count;
        while (at > 0 && Controllers[at - 1].Rank > rank)
            at--;
        Controllers.Insert(at, (controller, rank));
        rebuiltInFrame = -1;
    }

    internal static void Unregister(LayoutController controller)
    {
        for (int i = Controllers.Count - 1; i >= 0; i--)
        {
            if (Controllers[i].Controller == controller)
                Controllers.RemoveAt(i);
        }
    }

    /// <summary>Every controller gets a step, and the first to run does the work for all.</summary>
    internal static void RebuildOncePerFrame()
    {
        if (rebuiltInFrame == Time.FrameCount)
            return;
        rebuiltInFrame = Time.FrameCount;
        RebuildAll();
    }

    static void ApplyBelow(Transform node, Axis axis)
    {
        foreach (var component in node.SceneObject.Components)
        {
            if (component is LayoutController { Enabled: true } fitter and not LayoutGroup)
                fitter.Apply(axis);
        }

        if (node.SceneObject.Get<LayoutGroup>() is { Enabled: true } group)
            group.Apply(axis);
        for (int i = 0; i < node.ChildCount; i++)
            ApplyBelow(node.GetChild(i), axis);
    }
}
