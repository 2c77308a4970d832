namespace GubboRun.Game;

/// <summary>Shows the object whose index a clip's event names.</summary>
public class ActivateObjectByAnimationEvent : Component
{
    public SceneObject?[] effect = [];

    public void ActivateEffect(int index)
    {
        if (effect.ElementAtOrDefault(index) is { Exists: true } chosen)
            chosen.SetActive(true);
    }
}
