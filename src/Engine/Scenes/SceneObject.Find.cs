/*
 * Searches the trees under the live roots by gathering matches into a new list. Templates are
 * never among those roots, so they are not found.
 */
namespace GubboRun.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first active object with this name.</summary>
    public static SceneObject? Find(string name) => FindComponents<Transform>().FirstOrDefault(found => found.Name == name)?.SceneObject;

    public static SceneObject? FindWithTag(string tag) =>
        FindComponents<Transform>().FirstOrDefault(found => found.SceneObject.Tag == tag)?.SceneObject;

    /// <summary>
    /// Gathers every match before taking the first, so it costs as much as FindComponents.
    /// </summary>
    public static T? FindComponent<T>(bool includeInactive = false) where T : class => FindComponents<T>(includeInactive).FirstOrDefault();

    /// <summary>Walks every live tree: not for use in each frame.</summary>
    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in Transform.Roots)
        {
            // CollectInChildren tests only the flags of children, so the root's own is tested
            // here.
            if (includeInactive || root.SceneObject.ActiveSelf)
                root.CollectInChildren(found, includeInactive);
        }
        return found;
    }
}
