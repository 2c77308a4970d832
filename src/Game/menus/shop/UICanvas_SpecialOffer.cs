namespace GubboRun.Game;

/// <summary>The place of a special offer. Nothing is on sale, so it only opens and closes.</summary>
public class UICanvas_SpecialOffer : GUIPanel
{
    public static object?[] GetArgs(int offerIndex) => [offerIndex];
}
