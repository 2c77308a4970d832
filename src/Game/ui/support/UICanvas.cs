namespace GubboRun.Game;

/// <summary>The top bar's canvas: the panel that is fitted to the safe area and the places that collected things fly to.</summary>
public class UICanvas : Component
{
    public RectTransform? CanvasPanel;
    public RectTransform FlyTarget_Currency = null!;
    public RectTransform FlyTarget_Power = null!;
    public RectTransform FlyTarget_Energy = null!;
    public RectTransform FlyTarget_MissionItem = null!;
}
