namespace Bezier;

/// <summary>A control point. Its handles are relative to its position; a zero handle means that there is none on that side.</summary>
public class BezierPointData
{
    public HandleStyle handleStyle;
    public Vector3 position;

    /// <summary>The incoming handle.</summary>
    public Vector3 handle1;

    /// <summary>The outgoing handle.</summary>
    public Vector3 handle2;

    public BezierPointData()
    {
    }

    public BezierPointData(Vector3 position) => this.position = position;
}
