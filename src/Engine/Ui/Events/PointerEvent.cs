namespace GubboRun.Engine;

/// <summary>What the UI knows of one finger, from its press to its release. Positions are screen pixels with y up.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; set; }
    public UiHit CurrentHit { get; set; }
    public UiHit PressHit { get; set; }

    /// <summary>The object that the finger is over.</summary>
    public SceneObject? Entered { get; set; }

    /// <summary>The object that took the press, and may get the click.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object that the press hit, whether or not it took it.</summary>
    public SceneObject? RawPressed { get; set; }

    public SceneObject? Dragged { get; set; }
    public bool IsDragging { get; set; }
    public bool CanClick { get; set; }
    public int ClickCount { get; set; }

    /// <summary>Notches of the mouse wheel, positive away from the player.</summary>
    public float WheelNotches { get; set; }

    public bool Used { get; set; }
}
