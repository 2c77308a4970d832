namespace GubboRun.Game;

/// <summary>A screen of this game: it may ask for a shared background, and it overrides only the steps that it needs.</summary>
public abstract class GUIPanel : GUIPanelBase
{
    public Enums.GUIBACKGROUND panelBackground;

    /// <summary>Keeps the shared background when this screen is destroyed, unless the close asks for it to go.</summary>
    public bool manualBackgroundClose;

    public bool destroyBackgroundOnClose;

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
    }

    public override void show()
    {
    }

    public override void updateUI(GUIPANELUPDATEACTION updateAction)
    {
    }

    protected override void closing()
    {
    }

    protected override void destroyed()
    {
    }

    protected override void animatorEventFinished()
    {
    }

    protected override void close_handleDestroyBackground(bool destroyBackground) => destroyBackgroundOnClose = destroyBackground;
}
