namespace GubboRun.Game;

public partial class LaneObject
{
    /// <summary>The drawing's own scale while the view has it shrunk.</summary>
    [NotCopied]
    Vector3? unshrunkScale;

    public bool IsShrunkInView => unshrunkScale is not null;

    /// <summary>Shrinks a knocked-away object as it comes between the camera and the runner. See <see cref="RunnerSightline"/>.</summary>
    public void KeepOutOfView()
    {
        if (LaneObjectGraphics.Exists)
            ShowAtShare(RunnerSightline.ShareShown(LaneObjectGraphics.Position));
    }

    /// <summary>Draws the object at this share of its own size. Only the drawing changes: colliders and flights stay as they are.</summary>
    public void ShowAtShare(float share)
    {
        var graphics = LaneObjectGraphics;
        if (share >= 1f)
            ShowWholly();
        else if (graphics.Exists && graphics != Transform)
        {
            unshrunkScale ??= graphics.LocalScale;
            graphics.LocalScale = unshrunkScale.Value * share;
        }
    }

    public void ShowWholly()
    {
        if (unshrunkScale is { } scale && LaneObjectGraphics.Exists)
            LaneObjectGraphics.LocalScale = scale;
        unshrunkScale = null;
    }
}
