namespace GubboRun.Game;

/// <summary>The row of one power-up in an upgrade list.</summary>
public class PowerUpUpgradeTemplate : Component
{
    public Image PowerUpIcon = null!;
    public Image PowerUpStatsIndicator = null!;
    public InputListener PowerUpUpgradeButton = null!;
    public Image PowerUpTokenImage = null!;
    public Label PowerUpUpgradeButtonText = null!;
    public Image LockImage = null!;
    public SceneObject Tip_UpgradePowerUp = null!;
}
