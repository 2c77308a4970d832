using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>A tile that shows one reward: an unlock by its picture alone, anything else with its amount.</summary>
public class RewardTemplate : Component
{
    public Image RewardImage = null!;
    public Label RewardAmountText = null!;

    public static bool IsUnlock(GLOBALTYPE type) =>
        type is GLOBALTYPE.Reward_UnlockPowerUp or GLOBALTYPE.Reward_UnlockSite or GLOBALTYPE.Reward_UnlockAccessory
            or GLOBALTYPE.Reward_UnlockCharacter;

    /// <summary>Adds a copy of this tile to a row, showing the given reward.</summary>
    public void AddTo(Transform row, Structs.Value reward)
    {
        var tile = this.CopyUnder(row);
        tile.RewardImage.Sprite = PictureOf(reward);
        tile.RewardAmountText.Text = IsUnlock(reward.Type) ? "" : "x" + Number(reward.Amount);
        tile.Transform.LocalScale = Vector3.One;
        tile.Show();
    }

    static Sprite? PictureOf(Structs.Value reward) => reward.Type switch
    {
        GLOBALTYPE.Reward_UnlockPowerUp => ResLoad.GetImageWithGlobalType((GLOBALTYPE)reward.Amount),
        GLOBALTYPE.Reward_UnlockSite => Loader.themeInfoAsset.GetSiteIcon((Enums.Site)(byte)reward.Amount),
        GLOBALTYPE.Reward_UnlockAccessory => Loader.accessoriesAsset.GetAccessoryImage((Enums.AccessoryType)(byte)reward.Amount),
        GLOBALTYPE.Reward_UnlockCharacter => Loader.characterInfoAsset.GetCharacterIcon((Enums.Character)(byte)reward.Amount),
        _ => ResLoad.GetImageWithGlobalType(reward.Type),
    };
}
