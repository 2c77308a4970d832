/*
 * Sets a widget's transform, name and active state through calls that return the widget itself, so
 * they can be chained while it keeps its own type. Most placing goes through Rect, and the shorter
 * overloads fill in defaults for the longer ones. Later calls overwrite what earlier ones set, so
 * order matters.
 */
namespace GubboRun.Content;

/// <summary>Chainable placing of any widget. Offsets are canvas units with y up, from a point of the parent to the widget's pivot.</summary>
public static class Placement
{
    /// <summary>
    /// Throws an InvalidCastException for a component whose transform is not a RectTransform.
    /// </summary>
    public static RectTransform Rect(this Component widget) => (RectTransform)widget.Transform;

    extension<T>(T widget) where T : Component
    {
        public T At(float x, float y) => widget.At(Anchor.Center, x, y);

        public T At(Vector2 anchor, float x, float y)
        {
            var rect = widget.Rect();
            // Read before the anchors move, as the size can depend on them. With both anchors on
            // one point nothing stretches, so the whole size goes into SizeDelta.
            var size = rect.Size;
            rect.AnchorMin = rect.AnchorMax = anchor;
            rect.SizeDelta = size;
            rect.AnchoredPosition = new Vector2(x, y);
            return widget;
        }

        /// <summary>Like <c>At</c>, but it is the widget's own matching edge or corner that goes there, not its middle.</summary>
        public T Docked(Vector2 anchor, float x, float y)
        {
            // With TopRight, -20, -10 the widget's top right corner sits 20 left of and 10 below
            // the parent's.
            widget.Rect().Pivot = anchor;
            return widget.At(anchor, x, y);
        }

        public T Sized(float width, float height)
        {
            widget.Rect().Size = new Vector2(width, height);
            return widget;
        }

        public T Stretched(float inset = 0f) => widget.Stretched(inset, inset, inset, inset);

        public T Stretched(float left, float top, float right, float bottom)
        {
            var rect = widget.Rect();
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            // Insets count inwards, so right and top are negated: an inset of 10 gives offsets
            // (10, 10) and (-10, -10).
            rect.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
            return widget;
        }

        /// <summary>Turns it anticlockwise.</summary>
        public T Turned(float degrees)
        {
            // Replaces any earlier rotation instead of adding to it.
            widget.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
            return widget;
        }

        public T Named(string name)
        {
            widget.Name = name;
            return widget;
        }

        public T Hidden()
        {
            // Switches off the whole scene object, whereas Disabled switches off just this one
            // component.
            widget.SceneObject.SetActive(false);
            return widget;
        }

        public T Disabled()
        {
            widget.Enabled = false;
            return widget;
        }

        // Runs the change at once, which lets a void call or a property setter take part in a
        // chain.
        public T With(Action<T> change)
        {
            change(widget);
            return widget;
        }
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic => graphic.With(it => it.Color = color);

    public static Label Aligned(this Label label, TextAlignment alignment) => label.With(it => it.Alignment = alignment);

    public static Label Wrapped(this Label label) => label.With(it => it.Wraps = true);
}
