namespace GubboRun.Game;

/// <summary>The ring on the HUD that shows how long a power-up still lasts. The running skill drives the fill.</summary>
public class PowerUpIndicator : Component
{
    public Image FillImage = null!;
    public Image PowerUpIcon = null!;
    public ResLoad.Images iconValue;

    public void SetupIndicator(ResLoad.Images icon)
    {
        iconValue = icon;
        FillImage.OwnMaterial();
        this.Hide();
        UiAssets.ShowWhenLoaded(ResLoad.GetImageAsync(icon), PowerUpIcon, this);
    }
}
