/*
 * Sets a panel's pivot from a point, given either as an element's position or as raw coordinates.
 * Both overloads use PivotAt, the first for the canvas's first child and the second for a panel of
 * the caller's choice.
 */
namespace GubboRun.Game;

/// <summary>Moves a panel's pivot to the element that opened it, so that the panel seems to grow out of that element.</summary>
public class GUIPanelActions : Component
{
    const float HeightDamping = 1.5f;

    public static GUIPanelActions? instance { get; private set; }

    public void effect_ChangePivotPointToCaller(Transform? linkedItem, RectTransform rectTransformCanvas)
    {
        if (!linkedItem.Exists)
            return;

        var item = linkedItem!.Position;
        var panel = (RectTransform)rectTransformCanvas.GetChild(0);
        panel.Pivot = PivotAt(new Vector2(item.X, item.Y), rectTransformCanvas, rectTransformCanvas.Size);
    }

    public void effect_ChangePivotPointToCaller(
        float point_x, float point_y, RectTransform rectTransformCanvas, RectTransform objectPivotToChange)
    {
        // The enlarged height keeps the pivot lower: at scale 1, an offset of 300 on a height of
        // 400 gives 0.5 instead of 0.75.
        var size = objectPivotToChange.Size * new Vector2(1f, HeightDamping);
        objectPivotToChange.Pivot = PivotAt(new Vector2(point_x, point_y), rectTransformCanvas, size);
    }

    protected override void OnCreate()
    {
        if (instance.Exists)
            Log.WriteError("multiple instances of GUIPanelActions");
        instance = this;
    }

    /// <summary>
    /// Divides the offset from the canvas position by the scaled size, so 200 on a width of 400 at
    /// scale 1 gives 0.5. Nothing clamps the result, and a far point gives a pivot outside 0 to 1.
    /// </summary>
    static Vector2 PivotAt(Vector2 point, RectTransform canvas, Vector2 size) =>
        (point - new Vector2(canvas.Position.X, canvas.Position.Y)) / (size * new Vector2(canvas.LocalScale.X, canvas.LocalScale.Y));
}
