namespace GubboRun.Game;

public partial class CharacterInfoAsset
{
    public class CharacterInfo
    {
        public Enums.Character Character;
        public Enums.CharacterRigType characterRigType;
        public IntValueFlag UnlockSaveValue;
        public IntValues AccessoryEquippedSaveValue;
        public CharacterPowerUps[] PowerUps = [];
        public Stunt[] Stunts = [];
        public CharacterModelAsset characterModelAsset = null!;
        public string CharacterName = "";
        public ResLoad.Images characterIcon;
        public ResLoad.Images characterIconHidden;
        public AudioEffectClips CharacterSelectAudio;
        public AudioEffectClips CharacterSpecialJumpAudio;
        public AudioEffectClips CharacterFallAudio;

        /// <summary>For a costume, the character whose unlock, stunts and power-up levels it shares.</summary>
        public Enums.Character CopyValuesFrom;

        /// <summary>An accessory that the character always wears.</summary>
        public Enums.AccessoryType defaultAccessory;
        public Enums.AccessoryType[] UsableAccessories = [];
    }

    public class CharacterPowerUps
    {
        public GLOBALTYPE PowerUp;
        public GLOBALTYPE PriceCurrency;
        public Enums.LaneObjectType CollectableType;
        public IntValues PowerUpSaveValue;
        public PowerUpLevel[] PowerUpLevels = [];
    }

    public struct PowerUpLevel
    {
        /// <summary>The price of the next level.</summary>
        public int Price;
        public float Duration;
    }

    public class Stunt
    {
        public Enums.StuntType StuntType;
        public string StuntName = "";
        public ResLoad.Images StuntImage;
        public GLOBALTYPE PriceCurrency;
        public IntValues StuntSaveValue;

        /// <summary>Linked from the general configuration at load, so that the server can retune it.</summary>
        public GeneralConfigsAsset.CharacterStuntLevel StuntLevels = new();
    }

    public struct StuntLevel
    {
        /// <summary>The price of the next level.</summary>
        public int UpgradePrice;
        public int Score;
    }

    public class AnimationClipInfos
    {
        public Enums.CharacterRigType rigType;

        /// <summary>Entry 0 is clip type 1.</summary>
        public AnimClipInfo[] animClipInfos = [];
    }

    public class AnimClipInfo
    {
        public Enums.AnimationClipType animationClipType;
        public AnimationClip animationClip = null!;
    }
}
