using Lumora.Skills;

namespace GubboRun.Game;

/// <summary>A power-up that lasts a time, shown on the HUD as an icon that drains.</summary>
public abstract class TimedPowerUpSkill : GameSkill
{
    // Coins further out than this lie on a junction's branch, or up in a flight trail.
    const float MaxCoinX = 3.2f;
    const float MaxCoinHeightDifference = 50f;

    public float Duration;
    public Transform? UIIndicator;
    public Image? FillIcon;

    protected static LevelController Level => LevelController.instance;

    protected static MainCharacterController Player => Level.MainCharacterController;

    protected static bool PlayerExists => Level.Exists && Player.Exists;

    protected static ObjectPool CoinPool => Level.DictObjectPools.Get((short)Enums.LaneObjectType.Collectable_Coin)!;

    /// <summary>Ranges grow while the runner is sped up, so that they cover the same time.</summary>
    protected static float RangeFactor => MathF.Max(1f, Player.ActiveController.SpeedUpModifier);

    protected bool HasTimeLeft => Elapsed < Duration;

    /// <summary>The run bonus that lengthens this power-up.</summary>
    protected abstract Enums.RunBonusType BonusType { get; }

    protected static bool IsOnPlayersRoad(Vector3 coin, Vector3 player) =>
        MathF.Abs(coin.X) <= MaxCoinX && MathF.Abs(coin.Y - player.Y) < MaxCoinHeightDifference;

    protected void ComputeDuration(SkillActivation activation)
    {
        var bonus = Main.instance.RuntimeStatisticsValues.CurrentRunBonus;
        var factor = bonus.RunBounusType == BonusType ? bonus.RunBonusValue : 1f;
        var data = DataHandler.instance;
        Duration = factor * data.GetCharacterPowerUpCurrentDuration(data.SelectedCharacter, activation.MyItemAsset.globalType);
    }

    protected void ShowIndicator()
    {
        var hud = GUIPanels.instance.GetInstance<UiCanvas_GamePlay>();
        if (!hud.Exists)
            return;

        UIIndicator = hud.AddPowerUpIndicator(SkillIcon);
        if (UIIndicator.Exists)
            FillIcon = UIIndicator.Get<PowerUpIndicator>()!.FillImage;
    }

    protected void Tick()
    {
        Elapsed += Time.Delta;
        SetIconFillAmount(FillIcon, Elapsed, Duration);
    }

    protected override void End()
    {
        if (UIIndicator.Exists)
            Tools.Destroy(UIIndicator.SceneObject);
        UIIndicator = null;
        base.End();
    }
}
