/*
 * Scrolls through one number, Scrolled, which is 0 at the top of the content and Range at its
 * bottom, and which drags, the wheel and VerticalPosition all write. While a drag lasts, the
 * pointer sets it and the after-frame step only measures speed. Once the drag ends, Coast carries
 * that speed on, slows it and pulls the content back inside the range. OnBeginDrag has to come
 * before OnDrag, since it records where the content was grabbed.
 */
namespace GubboRun.Engine;

/// <summary>Moves a tall child up and down behind its parent's rectangle, by dragging, flicking or the wheel.</summary>
public sealed class ScrollView : UiComponent, IDraggable, IWheelTarget
{
    const float WheelStep = 140f;
    const float SpeedKeptPerSecond = 0.1f;
    const float SpringPerSecond = 14f;
    const float SpeedSmoothingPerSecond = 20f;
    const float Stretchiness = 0.35f;
    const float RestingSpeed = 4f;
    const float RestingDistance = 0.5f;

    bool isDragging;
    float grabOffset;
    float lastScrolled;
    float speed;

    /// <summary>What moves. Its parent is the window onto it, and carries the <see cref="Clipper"/>.</summary>
    public RectTransform Content { get; set; } = null!;

    public ScrollMovement Movement { get; set; }

    /// <summary>1 shows the top of the content and 0 its bottom.</summary>
    public float VerticalPosition
    {
        get => Range > 0f ? 1f - Scrolled / Range : 1f;
        set
        {
            Scrolled = (1f - value) * Range;
            speed = 0f;
        }
    }

    RectTransform Window => (RectTransform)Content.Parent!;

    float Range => MathF.Max(0f, Content.Size.Y - Window.Size.Y);

    /// <summary>How far the content's top edge lies above the window's.</summary>
    float Scrolled
    {
        get => Content.LocalPosition.Y + new Box(Content.Rect).Max.Y - new Box(Window.Rect).Max.Y;
        set => Content.AnchoredPosition += new Vector2(0f, value - Scrolled);
    }

    public void OnPrepareDrag(PointerEvent pointer) => speed = 0f;

    public void OnBeginDrag(PointerEvent pointer)
    {
        isDragging = true;
        lastScrolled = Scrolled;
        grabOffset = Scrolled - HeightOf(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!isDragging)
            return;

        // The pull past an end is measured from the unclamped finger position, so 100 units too
        // far show as 35 in elastic mode.
        float wanted = grabOffset + HeightOf(pointer);
        float allowed = Math.Clamp(wanted, 0f, Range);
        Scrolled = Movement == ScrollMovement.Elastic ? allowed + (wanted - allowed) * Stretchiness : allowed;
    }

    public void OnEndDrag(PointerEvent pointer) => isDragging = false;

    public void OnWheel(PointerEvent pointer)
    {
        Scrolled = Math.Clamp(Scrolled - pointer.WheelNotches * WheelStep, 0f, Range);
        speed = 0f;
    }

    protected override void OnDisable()
    {
        isDragging = false;
        speed = 0f;
    }

    protected override void OnAfterFrame()
    {
        float seconds = Time.UnscaledDelta;
        if (seconds <= 0f)
            return;

        // Blending in each frame's movement lets a finger that rests before lifting lose its
        // speed, so the content isn't flung.
        if (isDragging)
            speed = Maths.Lerp(speed, (Scrolled - lastScrolled) / seconds, seconds * SpeedSmoothingPerSecond);
        else
            Coast(seconds);
        lastScrolled = Scrolled;
    }

    void Coast(float seconds)
    {
        // The power ties the slowdown to time rather than to the frame count: a tenth of the speed
        // is left after a second.
        speed = MathF.Abs(speed) < RestingSpeed ? 0f : speed * MathF.Pow(SpeedKeptPerSecond, seconds);
        float next = Scrolled + speed * seconds;
        float allowed = Math.Clamp(next, 0f, Range);
        if (next != allowed)
        {
            bool settles = Movement == ScrollMovement.Clamped || MathF.Abs(next - allowed) < RestingDistance;
            // At 60 frames a second, about 0.79 of the overshoot and 0.63 of the speed survive
            // each frame. Clamped movement keeps neither, so it stops dead on the end.
            float kept = settles ? 0f : MathF.Exp(-SpringPerSecond * seconds);
            next = allowed + (next - allowed) * kept;
            speed *= kept * kept;
        }

        Scrolled = next;
    }

    /// <summary>
    /// Measured in the window, which stays still while the content moves under the finger.
    /// </summary>
    float HeightOf(PointerEvent pointer) => Window.TryScreenToLocal(pointer.Position, out var local) ? local.Y : 0f;
}
