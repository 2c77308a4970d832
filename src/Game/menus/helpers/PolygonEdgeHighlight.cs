/*
 * Draws an outline band as a mesh of separate quads, one per edge. generate reads the parent's
 * points, and CornersOf computes four vertices for each edge, using the directions of the
 * neighbouring edges so that adjoining quads meet at the corners. It runs on creation or, with
 * generateAtStart off, when called from outside, with the renderer hidden until then.
 */
namespace GubboRun.Game;

/// <summary>Builds a flat band with mitred corners along the outline of its parent's polygon or mesh.</summary>
public class PolygonEdgeHighlight : Component
{
    /// <summary>In world units.</summary>
    public float lineWidth = 0.25f;

    /// <summary>From the outline to the band's middle; negative is to the right of an edge.</summary>
    public float lineOffset = -0.125f;

    public bool preferMesh;
    public bool generateAtStart = true;
    public bool generated;

    /// <summary>How many edges to draw, at most one for each point; negative closes the outline.</summary>
    public int maxLines = -1;

    MeshRenderer myRenderer = null!;
    Vector2[]? polyPoints;
    Vector3[]? meshPoints;

    public static void rotate(ref double x, ref double y, double a)
    {
        // Both results are computed from the old x and y before either is assigned.
        var (sin, cos) = Math.SinCos(a);
        (x, y) = (x * cos - y * sin, x * sin + y * cos);
    }

    public static Vector3 rotated(double x, double y, double a)
    {
        rotate(ref x, ref y, a);
        return new Vector3((float)x, (float)y, 0f);
    }

    public void setRendererActive(bool active) => myRenderer.Enabled = active;

    public int getNumPoints() => polyPoints?.Length ?? meshPoints?.Length ?? 0;

    public void getPoint(int i, ref double x, ref double y)
    {
        if (polyPoints is not null)
            (x, y) = (polyPoints[i].X, polyPoints[i].Y);
        else if (meshPoints is not null)
            (x, y) = (meshPoints[i].X, meshPoints[i].Y);
    }

    public void generate()
    {
        generated = true;
        getPointsBasedOnPreference();
        // Without points there are no edges, which also keeps PointAt from dividing by zero.
        var edges = Enumerable.Range(0, maxLines < 0 || getNumPoints() == 0 ? getNumPoints() : maxLines).ToArray();
        myRenderer.Mesh = new Mesh
        {
            Name = "Generated mesh",
            Vertices = [.. edges.SelectMany(CornersOf)],
            Uv1 = [.. edges.SelectMany(_ => new Vector2[] { new(1f, 0f), new(0f, 0f), new(1f, 1f), new(0f, 1f) })],
            Normals = [.. Enumerable.Repeat(Vector3.Back, edges.Length * 4)],
            Triangles = [.. edges.SelectMany(edge => new[] { 0, 1, 3, 0, 3, 2 }.Select(corner => edge * 4 + corner))],
        };
        if (!generateAtStart)
            setRendererActive(true);
    }

    protected override void OnCreate()
    {
        myRenderer = Get<MeshRenderer>()!;
        if (generateAtStart)
            generate();
        else
            setRendererActive(false);
    }

    void getPointsBasedOnPreference()
    {
        meshPoints = Transform.Parent?.Get<MeshRenderer>()?.Mesh?.Vertices;
        // The polygon wins unless the mesh is preferred and present. getPoint tries polyPoints
        // first, so it must be null for the mesh to be used; without a polygon the mesh serves
        // even when not preferred.
        polyPoints = preferMesh && meshPoints is not null ? null : Transform.Parent?.Get<PolygonOutline>()?.points;
    }

    (double X, double Y) PointAt(int index)
    {
        double x = 0d, y = 0d;
        // Wraps around the outline, so index -1 is the last point and the index after the last is
        // point 0.
        getPoint((index + getNumPoints()) % getNumPoints(), ref x, ref y);
        return (x, y);
    }

    double DirectionOf(int edge)
    {
        var (from, to) = (PointAt(edge), PointAt(edge + 1));
        return Math.Atan2(to.Y - from.Y, to.X - from.X);
    }

    /// <summary>Lays the edge flat, where its band is easy to draw, and turns the corners back.</summary>
    Vector3[] CornersOf(int edge)
    {
        double angle = DirectionOf(edge);
        var (start, end) = (PointAt(edge), PointAt(edge + 1));
        rotate(ref start.X, ref start.Y, -angle);
        rotate(ref end.X, ref end.Y, -angle);

        // The width is in world units but the points are local, so it is divided by the mean of
        // the X and Y scale. With the default values at scale 1, below is 0.25 and above is 0,
        // which puts the whole band to the right of the edge; at scale 2, below is 0.125.
        double scale = (Transform.WorldScale.X + Transform.WorldScale.Y) / 2d;
        double below = (lineWidth / 2d - lineOffset) / scale;
        double above = (lineWidth / 2d + lineOffset) / scale;
        // The tangent of half the turn is how far a corner shifts along the edge per unit of
        // width. A left turn of 90 degrees gives 1, so a band reaching 0.25 to the right is
        // lengthened by 0.25 there. Angles that differ by a full circle need no correction,
        // because the tangent of the half angle repeats.
        double startMitre = Math.Tan((angle - DirectionOf(edge - 1)) / 2d);
        double endMitre = Math.Tan((DirectionOf(edge + 1) - angle) / 2d);
        // The order matters: generate builds its triangles and texture coordinates for start
        // below, start above, end below, end above.
        return
        [
            rotated(start.X - startMitre * below, start.Y - below, angle),
            rotated(start.X + startMitre * above, start.Y + above, angle),
            rotated(end.X + endMitre * below, end.Y - below, angle),
            rotated(end.X - endMitre * above, end.Y + above, angle),
        ];
    }
}
