namespace GubboRun.Game;

/// <summary>A plain character tile: a picture that is marked as selected or locked.</summary>
public class CharacterSelectTemplate : Component
{
    public Image CharacterImage = null!;
    public Image SelectedImage = null!;
    public Image LockedImage = null!;
}
