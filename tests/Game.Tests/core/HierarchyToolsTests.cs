/*
 * Checks the helpers that clear, search and describe a transform hierarchy. Family builds a root
 * with one child per letter, which lets a test state the expected children as a plain string. Each
 * test needs a headless host for its scene objects.
 */
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class HierarchyToolsTests
{
    [Fact]
    public void ClearingKeepsTheAskedChildrenAndFreesTheParentAtOnce() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        (Action<Transform> Clear, string Left)[] cases =
        [
            (Tools.destroyChildren, ""),
            (Tools.destroyChildrenImmediate, ""),
            (parent => Tools.destroyChildrenExceptAmountFromStart(parent, 2), "ab"),
            (parent => Tools.destroyChildrenExceptAmountFromEnd(parent, 2), "de"),
            (parent => Tools.destroyChildrenExceptAmountFromEnd(parent, 9), "abcde"),
            (parent => GameUtil.SwapChildren(parent, Family("xy"), worldPositionStays: true), "xy"),
        ];
        foreach (var (clear, left) in cases)
        {
            var parent = Family("abcde");
            clear(parent);
            // No host step comes before this check, so children must have left the parent when the
            // call returns, even if they are destroyed later. Asking to keep 9 of 5 keeps all
            // five.
            Assert.Equal(left, string.Concat(parent.GetAllChildren().Select(child => child.Name)));
        }
    });

    [Fact]
    public void SearchesGoInTheirOwnOrders() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var root = Family("ab");
        var deep = root.GetChild(0).SceneObject.AddChild("b");
        root.SceneObject.Tag = deep.Tag = "Goal";
        var box = root.SceneObject.Add<BoxCollider>();

        // The direct child wins over /Root/a/b, although that one comes first when going depth
        // first.
        Assert.Equal("/Root/b", Tools.getFullPath(root.FindDeep("b")));
        // The root has the tag too but is not its own child, so the search passes it over.
        Assert.Equal("/Root/a/b", Tools.getFullPath(Tools.findChildWithTag(root, "Goal")));
        Assert.Equal("null", Tools.getFullPath(root.FindDeep("c")));
        // The box is two parents up, so a limit of 1 stops at "a" and a limit of 2 reaches the
        // root.
        Assert.Null(Tools.FindComponentInParentHierarchy<BoxCollider>(deep.Transform, 1));
        Assert.Same(box, Tools.FindComponentInParentHierarchy<BoxCollider>(deep.Transform, 2));
    });

    static Transform Family(string childNames)
    {
        var root = new SceneObject("Root");
        foreach (var name in childNames)
            root.AddChild(name.ToString());
        return root.Transform;
    }
}
