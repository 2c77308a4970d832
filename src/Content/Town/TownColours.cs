/*
 * Names the colours that the town's stages share through using static, so a change here recolours
 * the parts painted with that name.
 */
namespace GubboRun.Content;

/// <summary>The building materials of the town.</summary>
static class TownColours
{
    public static readonly Color Timber = Color.Hex("#e0a060"), DarkTimber = Color.Hex("#a8683d");
    public static readonly Color Stone = Color.Hex("#cfc8dc"), Brick = Color.Hex("#e8795a");
    public static readonly Color Plaster = Color.Hex("#fff0cf"), Apricot = Color.Hex("#ffb067");
    public static readonly Color Tile = Color.Hex("#ff6b6b"), Teal = Color.Hex("#19b8b0");
    public static readonly Color Steel = Color.Hex("#dfe4f5"), Iron = Color.Hex("#565a8f");
    public static readonly Color Pane = Color.Hex("#5c9df0"), DeadScreen = Color.Hex("#332b5c");
    public static readonly Color Lamplight = Color.Hex("#ffec99").Glowing();
    public static readonly Paint Leaves = Paint.Rising("#35a653", "#86e065");
    /// <summary>
    /// HouseLights cycles through these by index modulo the length, so this is their order along
    /// the string, and the array must not be empty.
    /// </summary>
    public static readonly Color[] Bulbs = [Palette.Danger, Palette.Coin, Palette.Go, Palette.Energy];
}
