/*
 * Sets single coordinates, resets, searches and empties transforms. The coordinate setters read
 * the whole vector, change one part and assign it back, in world space or, for the Local variants,
 * relative to the parent. The search and the removal walk the live hierarchy.
 */
namespace GubboRun.Game;

/// <summary>Conveniences on transforms.</summary>
public static class TransformExtensions
{
    public static void SetX(this Transform transform, float x) => transform.Position = transform.Position with { X = x };

    public static void SetY(this Transform transform, float y) => transform.Position = transform.Position with { Y = y };

    public static void SetZ(this Transform transform, float z) => transform.Position = transform.Position with { Z = z };

    public static void SetLocalX(this Transform transform, float x) => transform.LocalPosition = transform.LocalPosition with { X = x };

    public static void SetLocalY(this Transform transform, float y) => transform.LocalPosition = transform.LocalPosition with { Y = y };

    public static void SetLocalZ(this Transform transform, float z) => transform.LocalPosition = transform.LocalPosition with { Z = z };

    /// <summary>
    /// Resets only the local values, so the transform lands on its parent's origin and not on the
    /// world's.
    /// </summary>
    public static void ResetTransform(this Transform transform)
    {
        transform.LocalPosition = Gval.V3zero;
        transform.LocalRotation = Gval.quatIdentity;
        transform.LocalScale = Gval.V3one;
    }

    public static bool HasComponent<T>(this Transform transform)
        where T : Component => transform.Get<T>().Exists;

    /// <summary>A snapshot of the direct children, safe to walk while they are moved.</summary>
    public static Transform[] GetAllChildren(this Transform transform) => [.. transform.Children];

    /// <summary>Breadth first, starting with the transform itself.</summary>
    public static Transform? FindDeep(this Transform transform, string name)
    {
        // The queue holds whole levels in order, so among equal names the shallowest wins, and
        // then the earlier sibling. Null means that no descendant has the name either.
        var waiting = new Queue<Transform>([transform]);
        while (waiting.TryDequeue(out var next))
        {
            if (next.Name == name)
                return next;

            foreach (var child in next.Children)
                waiting.Enqueue(child);
        }

        return null;
    }

    public static void DestroyAllChildren(this Transform transform)
    {
        // Runs backwards because an immediate removal shifts the later siblings down; going
        // forwards would step over some of them.
        for (var i = transform.ChildCount - 1; i >= 0; i--)
            transform.GetChild(i).SceneObject.DestroyNow();
    }
}
