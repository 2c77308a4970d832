namespace GubboRun.Game;

// What a screen changes on the bar when it opens is seen only when the screen itself is.
public partial class UIController
{
    SceneObject[] Parts =>
    [
        TopBarBackground.SceneObject, CloseButton.SceneObject, CoinsHolder.SceneObject, UIResourceCanvas.SceneObject, EnergyHolder.SceneObject,
        CharacterTokensHolder.SceneObject, PowerUpTokensHolder.SceneObject, PowerIcon.SceneObject, PauseButton.SceneObject, SettingsButton.SceneObject,
    ];

    /// <summary>Which of the parts that screens show and hide are shown.</summary>
    public bool[] Look => Array.ConvertAll(Parts, static part => part.ActiveSelf);

    /// <summary>
    /// Takes back the changes that a screen has made to the bar since <paramref name="before"/>, and makes them again when
    /// <paramref name="shown"/> says so.
    /// </summary>
    public void KeepUntilShown(bool[] before, Action<Action> shown)
    {
        var parts = Parts;
        var changed = new List<(SceneObject Part, bool IsShown)>();
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i].ActiveSelf != before[i])
                changed.Add((parts[i], parts[i].ActiveSelf));
        }

        foreach (var (part, isShown) in changed)
            part.SetActive(!isShown);
        shown(() =>
        {
            foreach (var (part, isShown) in changed)
                part.SetActive(isShown);
        });
    }
}
