namespace GubboRun.Engine;

/// <summary>
/// What a camera keeps in sight. The draw list asks it how much of its colour each drawing keeps where the camera sees it, so that
/// whatever comes between the camera and its subject is drawn see-through, whatever put it there. What stays near the eye, such as
/// the road, is not asked.
/// </summary>
public interface IKeepInSight
{
    /// <param name="drawn">The drawing's box where the camera sees it, bent.</param>
    float ShareShown(Renderer drawing, Bounds drawn, Transform eye);
}
