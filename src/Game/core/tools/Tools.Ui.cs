/*
 * Converts points between world, viewport and canvas space, sizes and scrolls grid lists, places
 * badges, measures text and draws a debug circle. The conversions treat a canvas's local origin as
 * its middle, so half a canvas is added or taken away between local and viewport coordinates. The
 * scroll setters first size the grid through FitGrid and then set the position, because a
 * horizontal scroll offset is computed from the content's width. Both text measurements start from
 * the widest line in ems and differ only in the scale they apply.
 */
namespace GubboRun.Game;

public static partial class Tools
{
    const int LowerRightAnchor = 8;
    /// <summary>
    /// Pixels to an em, by which GUItextWidth turns font advances into a width.
    /// </summary>
    const float DebugLabelSize = 12f;

    /// <summary>What the last <see cref="GraphicsRaycast"/> hit, the front-most first.</summary>
    public static readonly List<UiHit> GraphicsRaycast_list = new(4);

    /// <summary>
    /// The hits go into the one shared list, so read them before anything else casts.
    /// </summary>
    public static void GraphicsRaycast(Camera? cam, Vector3 inputPos) =>
        UiEvents.Current?.Raycast(inputPos.AsVector2(), GraphicsRaycast_list);

    /// <summary>
    /// A local x of 200 on a canvas 800 wide gives 200 / 800 + 0.5 = 0.75. Z stays the local depth
    /// in canvas units, which is why canvasObjectToCamera replaces it with a distance of its own.
    /// </summary>
    public static Vector3 CanvasWorldPosToViewportPoint(Vector3 worldPos, RectTransform sourceCanvasRect)
    {
        var local = sourceCanvasRect.InverseTransformPoint(worldPos);
        return new Vector3(local.AsVector2() / sourceCanvasRect.Size + new Vector2(0.5f), local.Z);
    }

    /// <summary>The world point that a camera sees behind an object of a canvas.</summary>
    public static Vector3 canvasObjectToCamera(
        Transform sourceCanvasObject, RectTransform sourceCanvasRect, Camera targetCam, float zOffset) =>
        targetCam.ViewportToWorldPoint(CanvasWorldPosToViewportPoint(sourceCanvasObject.Position, sourceCanvasRect) with { Z = zOffset });

    /// <summary>
    /// The reverse of CanvasWorldPosToViewportPoint for x and y: 0.75 on a canvas 800 wide gives
    /// 0.25 * 800 = 200 from the middle.
    /// </summary>
    public static Vector2 ViewportPosToCanvasAnchoredPos(RectTransform canvas, Vector3 viewportPos) =>
        (viewportPos.AsVector2() - new Vector2(0.5f)) * canvas.Size;

    /// <summary>Where on a canvas a camera shows a point of the world.</summary>
    public static Vector2 WorldToCanvasPosition(Canvas canvas, RectTransform canvasRect, Camera camera, Vector3 position)
    {
        canvasRect.TryScreenToLocal(camera.WorldToScreenPoint(position).AsVector2(), out var local);
        // The local point goes back out through the canvas transform, so the result is a world
        // position and not an anchored one.
        return canvas.Transform.TransformPoint(new Vector3(local, 0f)).AsVector2();
    }

    public static void setScrollRectSizeHorizontal(RectTransform gridGroupRect, ScrollView scrollRectRect, int itemCount)
    {
        // The size has to come first, since ScrollHorizontally reads the content's width.
        FitGrid(gridGroupRect, Axis.Horizontal, itemCount);
        ScrollHorizontally(scrollRectRect, 0f);
    }

    public static void setScrollRectSizeVertical(RectTransform gridGroupRect, ScrollView scrollRectRect, int itemCount)
    {
        FitGrid(gridGroupRect, Axis.Vertical, itemCount);
        scrollRectRect.VerticalPosition = 0f;
    }

    /// <summary>
    /// Here maxCount is the last index and not the number of items, hence the extra cell. With
    /// maxCount 12 and posIndex 3 the grid gets 13 cells and scrolls to 0.25; a maxCount of 0 stays
    /// at the left end instead of dividing by zero.
    /// </summary>
    public static void setScrollRectPositionAndSize(RectTransform itemsHolder, ScrollView scrollRect, float posIndex, int maxCount)
    {
        FitGrid(itemsHolder, Axis.Horizontal, maxCount + 1);
        ScrollHorizontally(scrollRect, maxCount > 0 ? posIndex / maxCount : 0f);
    }

    /// <summary>
    /// Puts a badge on a corner or an edge of a rectangle. The anchors run from 0 at the upper left to 8 at the lower right.
    /// </summary>
    public static SceneObject? addNotificationObject(
        string path, RectTransform parent, int anchor = LowerRightAnchor, Sprite? sprite = null, Vector3? size = null)
    {
        // The built-in resources win; the loaded bundle is asked only when they lack the prefab,
        // and it needs the full project path with the extension.
        var template = Bundles.LoadBuiltIn<RectTransform>(path)
            ?? ResLoadBase.asyncLoadQueue?.myBundle?.Load<RectTransform>(ResLoad.projectBundleResourcesPath + path + ResLoadBase.PrefabExtension);
        if (template is null)
        {
            Log.WriteError("Notification prefab load failed " + path);
            return null;
        }

        var badge = Template.Copy(template, parent);
        if (sprite is not null && badge.Get<Image>() is { } image)
            image.Sprite = sprite;

        // The remainder picks the column and the quotient the row, each as -0.5, 0 or 0.5. Anchor
        // 8 gives (0.5, -0.5) and anchor 1 gives (0, 0.5).
        var side = new Vector2(anchor % 3 - 1, 1 - anchor / 3) / 2f;
        // Taking the badge's size off the parent's keeps the badge inside the edge: with a parent
        // 100 wide and a badge of 20, the offset is 0.5 * 80 = 40. Without a size the badge counts
        // as one unit.
        badge.AnchoredPosition = side * (parent.Size - (size ?? Vector3.One).AsVector2());
        return badge.SceneObject;
    }

    /// <summary>The width of a text in a debug label, in pixels.</summary>
    public static int GUItextWidth(string s) => (int)(WidestLineInEms(s) * DebugLabelSize);

    /// <summary>The width of a text in the world; the height is not measured.</summary>
    public static Vector2 textLabelSize(TextMesh label) => new(WidestLineInEms(label.Text) * label.Size * label.Transform.WorldScale.X, 0f);

    public static void RandomizeGridLayoutOrder(GridLayout layout)
    {
        var grid = layout.Transform;
        // Each move shifts the siblings, so the next index is read against the order as it then
        // stands.
        for (var i = 0; i < grid.ChildCount; i++)
            grid.GetChild(i).SiblingIndex = randBool() ? grid.ChildCount - 1 : 0;
    }

    public static void debugDrawCircle(Vector3 center, float radius, float duration)
    {
        // Eight chords of 45 degrees in the horizontal plane; the last one ends at 360 degrees and
        // closes the ring.
        for (var degrees = 0f; degrees < 360f; degrees += 45f)
            GizmosHelper.DrawLine(PointAt(degrees), PointAt(degrees + 45f), new Color(1f, 0f, 0f, 1f), duration);

        Vector3 PointAt(float degrees) => center + Quaternion.Euler(0f, degrees, 0f) * Vector3.Right * radius;
    }

    static void FitGrid(RectTransform rect, Axis axis, int itemCount)
    {
        var grid = rect.Get<GridLayout>()!;
        // A row of n cells has n - 1 gaps, so one spacing comes off. Three cells of 100 with a
        // spacing of 10 and a padding of 20 need 330 + 20 - 10 = 340.
        rect.SetSize(axis, ((grid.CellSize + grid.Spacing) * itemCount + grid.Padding.Total - grid.Spacing)[(int)axis]);
    }

    /// <summary>0 shows the content's left end and 1 its right end.</summary>
    static void ScrollHorizontally(ScrollView view, float position)
    {
        var content = view.Content;
        var window = ((RectTransform)content.Transform.Parent!).Size.X;
        // Offsets count from the anchor, so the first term brings the left end to the window's
        // edge. A window of 400, content of 1000, anchor 0.5 and position 0.25 give -200 - 150 =
        // -350. Content narrower than the window does not scroll.
        var left = -window * content.AnchorMin.X - position * Math.Max(0f, content.Size.X - window);
        // Moving both offsets together, SizeDelta.X apart, keeps the width.
        content.SetOffsets(content.OffsetMin with { X = left }, content.OffsetMax with { X = left + content.SizeDelta.X });
    }

    /// <summary>
    /// Adds up the advances of each line and takes the largest sum. An empty text is one empty line
    /// and gives 0, as does a missing default font.
    /// </summary>
    static float WidestLineInEms(string text) =>
        Font.Default is { } font ? text.Split('\n').Max(line => line.Sum(character => font[character].Advance)) : 0f;
}
