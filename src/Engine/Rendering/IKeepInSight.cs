namespace GubboRun.Engine;

/// <summary>
/// What a camera keeps in sight. The draw list asks it how much of its colour each drawing keeps where the camera sees it, so that
/// whatever comes between the camera and its subject is drawn see-through, whatever put it there. What stays near the eye, such as
/// the road, is not asked.
/// </summary>
public interface IKeepInSight
{
    /// <summary>The draw list begins the camera's picture from this pose; what is asked of the drawings after it goes by it.</summary>
    void Look(Transform eye);

    /// <param name="drawn">The drawing's box where the camera sees it, bent.</param>
    float ShareShown(Renderer drawing, Bounds drawn);
}
