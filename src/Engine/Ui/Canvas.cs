namespace GubboRun.Engine;

/// <summary>
/// A layer of UI. Every canvas lies flat on the screen, so a world position on it is a screen pixel counted from the bottom left;
/// its camera only decides when it is drawn. A canvas inside another keeps its place but is drawn and ordered on its own.
/// </summary>
public sealed class Canvas : UiComponent
{
    static readonly List<Canvas> Active = [];
    static int lastSerial;

    [NotCopied]
    int serial;

    public CanvasMode Mode { get; set; }
    public Camera? Camera { get; set; }

    /// <summary>Higher orders are in front. Among equals, the canvas created last is.</summary>
    public int SortOrder { get; set; }

    /// <summary>The camera that this canvas follows in the frame; null for an overlay.</summary>
    internal Camera? BoundCamera => Mode == CanvasMode.Camera && Camera.Exists ? Camera : null;

    /// <summary>Also false while a layout hold keeps the canvas back; touches pass it by then too.</summary>
    public bool IsDrawn => (BoundCamera is not { } camera || camera.IsActiveAndEnabled) && !LayoutHold.IsHolding(Transform);

    /// <summary>The enabled canvases from the back to the front.</summary>
    public static IReadOnlyList<Canvas> BackToFront
    {
        get
        {
            // Orders rarely change, so this is nearly always one pass over a sorted list.
            for (int i = 1; i < Active.Count; i++)
            {
                for (int at = i; at > 0 && Active[at].IsBehind(Active[at - 1]); at--)
                    (Active[at], Active[at - 1]) = (Active[at - 1], Active[at]);
            }

            return Active;
        }
    }

    protected override void OnCreate() => serial = ++lastSerial;

    protected override void OnEnable()
    {
        Active.Add(this);
        if (Transform.Parent is not Engine.RectTransform)
            RectTransform.PinToScreen();
    }

    protected override void OnDisable() => Active.Remove(this);

    bool IsBehind(Canvas other)
    {
        float depth = BoundCamera?.Depth ?? float.MaxValue;
        float otherDepth = other.BoundCamera?.Depth ?? float.MaxValue;
        if (depth != otherDepth)
            return depth < otherDepth;
        return SortOrder != other.SortOrder ? SortOrder < other.SortOrder : serial < other.serial;
    }
}
