namespace Lumora.Base;

/// <summary>How a screen treats the screens that are already open.</summary>
public enum PanelInteraction
{
    None = 0,
    HideOthersWhileVisible = 1,
    HideOthersAndSwitchToScreenSpace = 2,
    SwitchToScreenSpace = 3,
}
