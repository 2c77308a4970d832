namespace GubboRun.Game;

/// <summary>The corners of a flat shape, in its object's local space.</summary>
public class PolygonOutline : Component
{
    public Vector2[] points = [];
}
