namespace GubboRun.Engine;

/// <summary>What the layouts of a subtree decide: every rectangle that a group places or a fitter sizes, in its parent's space.</summary>
public static class LayoutPlacement
{
    public readonly record struct Placed(RectTransform Rect, Vector2 Position, Vector2 Size);

    /// <summary>The placed rectangles under an active root, parents before children.</summary>
    public static List<Placed> Of(Transform root)
    {
        var placed = new List<Placed>();
        Collect(root, placed);
        return placed;
    }

    /// <summary>The same number as long as no layout under the root has moved, resized, gained or lost anything.</summary>
    public static int Fingerprint(Transform root)
    {
        var print = new HashCode();
        foreach (var (rect, position, size) in Of(root))
        {
            print.Add(rect.GetHashCode());
            print.Add(position);
            print.Add(size);
        }

        return print.ToHashCode();
    }

    static void Collect(Transform node, List<Placed> placed)
    {
        if (node is RectTransform rect && IsLaidOutByItself(rect))
            placed.Add(Place(rect));

        var group = node.Get<LayoutGroup>() is { Enabled: true } enabled ? enabled : null;
        for (int i = 0; i < node.ChildCount; i++)
        {
            // A member with a fitter of its own is taken when its own object is walked.
            if (group?.Member(i) is { } member && !IsLaidOutByItself(member))
                placed.Add(Place(member));
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i).SceneObject.ActiveSelf)
                Collect(node.GetChild(i), placed);
        }
    }

    static bool IsLaidOutByItself(RectTransform rect)
    {
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is LayoutController { Enabled: true })
                return true;
        }

        return false;
    }

    static Placed Place(RectTransform rect) => new(rect, rect.LocalPosition.AsVector2(), rect.Size);
}
