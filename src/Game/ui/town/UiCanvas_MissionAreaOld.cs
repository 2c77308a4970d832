/*
 * Swaps the stamp card with its icon on the town screen. show opens the card only when
 * MissionFixes has raised ShowCard, and lowers that flag first, so one request opens it once.
 * Closing the card reports back to MissionFixes.
 */
namespace GubboRun.Game;

/// <summary>The older town screen, which shows a stamp card of the current ten missions.</summary>
public class UiCanvas_MissionAreaOld : GUIPanel
{
    public Transform StampCard = null!;
    public Transform StampCardIcon = null!;
    public Transform NextMissionButton = null!;

    public override void show()
    {
        if (!MissionFixes.instance.Exists || !MissionFixes.instance!.ShowCard)
            return;

        MissionFixes.instance.ShowCard = false;
        StampCardVisible(true, true);
    }

    public void StampCardVisible(bool visible, bool newStamp)
    {
        StampCard.SetShown(visible);
        StampCardIcon.SetShown(!visible);
        if (visible)
        {
            NextMissionButton.Hide();
            StampCard.Get<StampCard>()!.FillCard(newStamp);
            return;
        }

        // Opening the card hid this button, so without energy it stays hidden.
        if (UiContext.Data.GetEnergyAmount() > 0)
            NextMissionButton.Show();
        if (MissionFixes.instance.Exists)
            MissionFixes.instance!.StampCardClosed();
    }
}
