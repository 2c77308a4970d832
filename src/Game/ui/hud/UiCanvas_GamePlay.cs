/*
 * Sets up the HUD when a run opens, hands out power-up rings and keeps the flash countdown. show
 * registers this canvas with the energy controller, empties the Power bar and hides the mission
 * widgets before it sets up the bar that fits the play mode. The stunt and reward routines belong
 * to other members of the class, but closing stops them here.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>The HUD of a run: the mission's widget, the power-up rings, the stunt slider, the banners and the flash.</summary>
public partial class UiCanvas_GamePlay : GUIPanel
{
    const string IndicatorPath = "Prefabs/Menu/Templates/PowerUpIndicator";
    const float FlashPulseSeconds = 0.5f;

    public RectTransform PowerUpIndicatorsHolder = null!;
    public RectTransform FlashPanel = null!;
    public bool isPlayingFlash;
    public float currentFlashAmount;

    public Image FlashImage { get; private set; } = null!;

    static EnergyController Meters => LevelController.instance.energyController;

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads) => FlashImage = FlashPanel.Get<Image>()!;

    public override void show()
    {
        Meters.gameplayCanvas = this;
        UpdateBarFill(Enums.EnergyType.Power, 0f, 0f);
        HideMissionWidgets();
        if (RunStats.PlayMode == Enums.PLAYMODE.mission)
            SetupMissionBar(RunStats.MissionType, MissionIcon());
        else if (RunStats.PlayMode == Enums.PLAYMODE.free_run && Config.FreeRunDistanceTargets is { Length: > 0 })
            SetupFreeRunBar();

        Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_MissionTargetInfo);
    }

    /// <summary>Adds the ring of a power-up, in place of any that it already has. The caller drives and destroys it.</summary>
    public Transform AddPowerUpIndicator(ResLoad.Images icon)
    {
        // Runs from the last child down, so that removing a ring can't shift one that is still to
        // be checked.
        for (var i = PowerUpIndicatorsHolder.ChildCount - 1; i >= 0; i--)
        {
            if (PowerUpIndicatorsHolder.GetChild(i).Get<PowerUpIndicator>() is { } old && old.iconValue == icon)
                old.DestroyObject();
        }

        var indicator = UiAssets.Load(IndicatorPath).CopyUnder(PowerUpIndicatorsHolder);
        indicator.Get<PowerUpIndicator>()!.SetupIndicator(icon);
        return indicator;
    }

    public void SetFlashColor(Color color)
    {
        // A fully transparent colour switches the image off, so an alpha of 0 ends the flash.
        FlashImage.Enabled = color.A > 0f;
        FlashImage.Color = color;
    }

    protected override void closing()
    {
        foreach (var routine in stuntClosingRoutines)
            routine.Kill();
        rewardQueueRoutineHandle.Kill();
    }

    protected override void OnFrame()
    {
        if (!isPlayingFlash)
            return;

        // Counts down and wraps to 0.5: with 0.01 left and a frame of 0.016 the amount passes zero
        // and restarts at 0.5, dropping the overshoot.
        currentFlashAmount -= Time.Delta;
        if (currentFlashAmount <= 0f)
            currentFlashAmount = FlashPulseSeconds;
    }
}
