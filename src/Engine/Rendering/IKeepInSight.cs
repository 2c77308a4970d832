namespace GubboRun.Engine;

/// <summary>
/// What a camera keeps in sight. The draw list draws a drawing see-through while one of its own triangles lies on a line from the eye
/// to one of the subject's points, whatever put it there; what stays near the eye, such as the road, is not asked.
/// </summary>
public interface IKeepInSight
{
    /// <summary>
    /// The draw list begins the camera's picture from an eye here, bent so; the points after it are those of this picture. The camera
    /// asks it of other places too, as it looks for where to put the eye.
    /// </summary>
    void Look(Vector3 eye, in WorldBend bend);

    /// <summary>
    /// Points all over the subject, in the world where the picture draws them, towards which the lines of sight go; none while there is
    /// nothing to keep in sight.
    /// </summary>
    ReadOnlySpan<Vector3> Points { get; }

    /// <summary>
    /// Where the line from the eye to one of the points ends on the subject, as the eye sees it: the point itself, or where the line
    /// meets the subject before it; none where the eye would meet the subject that way only where its own ground hides it. The draw list
    /// asks it only of a line that a drawing crosses on its way to the point.
    /// </summary>
    Vector3? Seen(int point);

    /// <summary>
    /// How far along the line from the eye to one of the points, in lengths of the line, it ends on the subject at the least, where that
    /// is quick to tell and the line is sure to end on it there or beyond; 0 where it is not. What a line crosses sooner hides the
    /// subject without <see cref="Seen"/>.
    /// </summary>
    float SeenNoSooner(int point) => 0f;

    /// <summary>
    /// The one of the points that what stays near the eye, which is never drawn see-through, must never hide, as a runner's middle:
    /// the camera keeps its eye where it doesn't. None where there is no such point.
    /// </summary>
    int? Core => null;

    /// <summary>The share of its colour that a drawing keeps while it lies between the eye and the subject.</summary>
    float SeeThrough { get; }

    /// <summary>Whether a drawing is the subject's own: the lines end on it, and it keeps its colour.</summary>
    bool IsOwn(Renderer drawing);
}
