using System.Runtime.InteropServices;

namespace GubboRun.Engine;

/// <summary>
/// The components of one kind in a tree, as <see cref="SceneMember.CollectInChildren{T}"/> finds them, gathered again only once the
/// tree has changed: for what looks every frame through a tree that seldom changes.
/// </summary>
public sealed class KeptInChildren<T> where T : class
{
    readonly List<T> found = [];
    Transform? root;
    int version;

    /// <summary>Valid until the tree next changes.</summary>
    public ReadOnlySpan<T> Of(Transform root)
    {
        if (!ReferenceEquals(root, this.root) || root.TreeVersion != version)
        {
            found.Clear();
            root.CollectInChildren(found);
            (this.root, version) = (root, root.TreeVersion);
        }
        return CollectionsMarshal.AsSpan(found);
    }
}
