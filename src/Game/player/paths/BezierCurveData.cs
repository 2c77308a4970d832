/*
 * Keeps a path's points and a polyline of short straight segments made from them, with its total
 * length. Edits made through the methods and the close property set dirty, and the next read of
 * the length or the end position rebuilds the polyline. Queries by distance or percent then walk
 * along the segments, which gives even spacing that the curve's own parameter does not.
 */
namespace Bezier;

/// <summary>A Bezier path, with a cached polyline that answers where a given distance along it lies.</summary>
public partial class BezierCurveData : DataAsset
{
    /// <summary>One straight piece of the polyline.</summary>
    public struct Segment(Vector3 startPoint, Vector3 endPoint)
    {
        public Vector3 startPoint = startPoint;
        public Vector3 endPoint = endPoint;
        /// <summary>
        /// Length and direction are worked out once, so changing an end point afterwards leaves
        /// them as they were.
        /// </summary>
        public float length = Vector3.Distance(startPoint, endPoint);
        public Vector3 direction = (endPoint - startPoint).Normalized;

        public readonly Vector3 GetPointFromDistance(float distance) =>
            distance >= 0f && distance <= length ? startPoint + direction * distance : startPoint;

        public readonly Vector3 GetPointFromPercent(float percent) =>
            percent is >= 0f and <= 1f ? startPoint + direction * (length * percent) : startPoint;
    }

    public BezierPointData[] points = [];
    public List<Segment> segments = [];
    /// <summary>
    /// Writing this field, _close or the points directly does not set dirty; call SetDirty
    /// afterwards.
    /// </summary>
    public int resolution = 30;
    public bool _close;
    public float _length;

    public bool dirty { get; set; } = true;

    public bool close
    {
        get => _close;
        set
        {
            // Combined with the old flag, so that setting the same value again does not cancel a
            // rebuild that is still due.
            dirty |= value != _close;
            _close = value;
        }
    }

    public float length
    {
        get
        {
            RebuildIfDirty();
            return _length;
        }
    }

    public void SetDirty()
    {
        dirty = true;
        RecalculateLength();
    }

    public void AddPoint(BezierPointData point)
    {
        points = [.. points, point];
        dirty = true;
    }

    public void RemovePoint(BezierPointData point)
    {
        var remaining = points.ToList();
        remaining.Remove(point);
        points = [.. remaining];
        dirty = true;
    }

    /// <summary>
    /// Moving a point up is moving the one before it down. For index 0 that gives -1, which
    /// MovePointDown turns away.
    /// </summary>
    public void MovePointUp(int index) => MovePointDown(index - 1);

    public void MovePointDown(int index)
    {
        if (index < 0 || index >= points.Length - 1)
            return;
        (points[index], points[index + 1]) = (points[index + 1], points[index]);
        dirty = true;
    }

    public void RecalculateLength()
    {
        _length = 0f;
        // Emptied first, because ApproximateLength only appends. The order of the calls is the
        // order in which Walk meets the segments.
        segments.Clear();
        for (var i = 0; i < points.Length - 1; i++)
            _length += ApproximateLength(points[i], points[i + 1], resolution);
        if (_close && points.Length > 0)
            _length += ApproximateLength(points[^1], points[0], resolution);
        dirty = false;
    }

    /// <summary>Adds the pieces between two points to the polyline and returns their length.</summary>
    public float ApproximateLength(BezierPointData p1, BezierPointData p2, int resolution)
    {
        var sum = 0f;
        var start = p1.position;
        for (var i = 0; i <= resolution; i++)
        {
            // The first round gives a segment of no length at p1, which Walk passes over. The cast
            // keeps i / resolution from being cut to a whole number.
            var segment = new Segment(start, GetPoint(p1, p2, (float)i / resolution));
            segments.Add(segment);
            sum += segment.length;
            start = segment.endPoint;
        }
        return sum;
    }

    /// <summary>Past its end the curve repeats, each lap shifted by its end point.</summary>
    public Vector3 GetPointAtDistance(float targetDistance)
    {
        if (targetDistance <= 0f)
            return points[0].position;

        // Reading length rebuilds the polyline if needed, so _length is current afterwards. With a
        // length of 10, a distance of 25 makes 2 laps and walks 5, then adds the end point twice.
        // The laps join without a gap when the path starts at the origin.
        var laps = targetDistance >= length ? (int)(targetDistance / _length) : 0;
        return Walk(targetDistance - _length * laps) + GetEndPosition() * laps;
    }

    public Vector3 GetPointAtPercent(float targetPercent) => targetPercent switch
    {
        <= 0f => points[0].position,
        >= 1f => points[^1].position,
        _ => Walk(targetPercent * length),
    };

    public Vector3 GetEndPosition()
    {
        RebuildIfDirty();
        return segments[^1].endPoint;
    }

    void RebuildIfDirty()
    {
        if (dirty)
            RecalculateLength();
    }

    Vector3 Walk(float distance)
    {
        var walked = 0f;
        foreach (var segment in segments)
        {
            // A distance exactly on a joint belongs to the next segment. With lengths 4 and 6, a
            // distance of 4 is the start of the second.
            if (distance < walked + segment.length)
                return segment.GetPointFromDistance(distance - walked);
            walked += segment.length;
        }

        // Only rounding gets here, at the very end of the curve.
        return _close ? segments[0].GetPointFromDistance(distance - walked) : segments[^1].endPoint;
    }
}
