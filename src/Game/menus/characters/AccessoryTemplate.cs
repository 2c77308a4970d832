/*
 * Holds the accessory type and the interface references of one tile, and has no behaviour itself.
 */
namespace GubboRun.Game;

/// <summary>The tile of one accessory.</summary>
public class AccessoryTemplate : Component
{
    public Enums.AccessoryType AccessoryType;
    public InputListener InputListener = null!;
    public Image AccessoryBGImage = null!;
    public Image AccessoryImage = null!;
    public SceneObject LockedImage = null!;
}
