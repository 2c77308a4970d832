using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>Asks for a rating in the store. After a yes it is never shown again.</summary>
public class UiCanvas_RateMe : GUIPanel
{
    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads) => Analytics.Instance.RatemePopup(Analytics.RATEME_RESULT.open);

    public void RateMeYesClicked()
    {
        Saved.setIntFlag(IntValueFlag.RateMeYesClicked, true);
        OpenStorePage();
        CloseWith(Analytics.RATEME_RESULT.rate);
    }

    public void RateMeNoClicked() => CloseWith(Analytics.RATEME_RESULT.close);

    static void CloseWith(Analytics.RATEME_RESULT result)
    {
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_RateMe);
        Analytics.Instance.RatemePopup(result);
    }
}
