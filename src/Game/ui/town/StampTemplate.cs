/*
 * Fills one cell of the stamp card with its number, a background and, for a finished mission, the
 * stamp picture. SetupStamp puts the picture in its place at once, except for a newly earned
 * stamp, which it leaves to ClaimStamp to move and play after a short delay.
 */
namespace GubboRun.Game;

/// <summary>One place on the stamp card.</summary>
public class StampTemplate : Component
{
    const float NewStampDelay = 0.1f;

    public Label StampNumberText = null!;
    public Transform BGNormal = null!;
    public Transform BGFixes = null!;
    public Transform StampHolder = null!;
    public Transform StampImage = null!;

    ClipPlayer? StampAnimation;
    int newStampIndex;

    public void SetupStamp(int stampIndex, bool helpsWithFixes, bool claimed, bool newClaim)
    {
        StampAnimation = StampImage.Get<ClipPlayer>();
        StampNumberText.OutlineColor = new Color(1f, 1f, 1f, 1f);
        StampNumberText.Text = UiContext.Number(stampIndex + 1);
        (helpsWithFixes ? BGFixes : BGNormal).Show();
        if (newClaim)
        {
            // ClaimStamp takes the child with this index from the card's NewStampPositioner, so
            // the children there must line up with the sibling order of the cells.
            newStampIndex = Transform.SiblingIndex;
            CallLater(nameof(ClaimStamp), NewStampDelay);
            return;
        }

        StampImage.SetParent(StampHolder);
        StampImage.SetShown(claimed);
        StampAnimation?.Enabled = false;
    }

    public void ClaimStamp()
    {
        if (!GUIPanels.instance.isPanelActive(GUIPANEL.UiCanvas_MissionArea))
        {
            EngineLog.Info("Inactive panel");
            return;
        }

        StampImage.SetParent(GetInParent<StampCard>(true)!.NewStampPositioner.GetChild(newStampIndex));
        if (StampAnimation is null)
            return;

        StampImage.Show();
        StampAnimation.Play();
    }
}
