/*
 * Only holds references to the parts of one button; Stars starts empty rather than null, so
 * looping over it needs no check.
 */
namespace GubboRun.Game;

/// <summary>The parts of the older, plain mission button.</summary>
public class MissionButton : Component
{
    public InputListener ButtonInputListener = null!;
    public Image ButtonBGImage = null!;
    public Label MissionNumberText = null!;
    public Image LockedImage = null!;
    public Image DoneImage = null!;
    public Image UnlockImage = null!;
    public RectTransform StarsHolder = null!;
    public Image[] Stars = [];
}
