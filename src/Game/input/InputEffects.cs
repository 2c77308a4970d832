namespace GubboRun.Game;

/// <summary>Marks on the ground for an aimed skill: its area, and an icon for each target.</summary>
public class InputEffects : Component
{
    public enum INPUTEFFECTICONTYPE
    {
        NONE = 0,
    }

    public record struct InputEffectIcon(Transform target, Transform? icon);

    const float AreaHeight = 0.1f;

    public float skillTargetingEffectAreaRadius;
    public List<InputEffectIcon> instakillsList = [];
    public Transform InputEffectAreaRadiusComp = null!;
    public Vector3 targetPosition;

    public void updateRadiousEffect(Vector3 position, float radius)
    {
        InputEffectAreaRadiusComp.SceneObject.SetActive(true);
        skillTargetingEffectAreaRadius = radius;
        targetPosition = position;
    }

    public void resetValues()
    {
        skillTargetingEffectAreaRadius = 0f;
        InputEffectAreaRadiusComp.SceneObject.SetActive(false);
    }

    public void showInputEffectIcon(Transform target, INPUTEFFECTICONTYPE type)
    {
        if (!instakillsList.Exists(entry => entry.target == target))
            instakillsList.Add(new InputEffectIcon(target, null));
    }

    public void destroyInstakillsInfo()
    {
        for (var i = instakillsList.Count - 1; i >= 0; i--)
            instakillsList[i].icon.DestroyObject();
        instakillsList.Clear();
    }

    protected override void OnFrame()
    {
        if (skillTargetingEffectAreaRadius <= 0f)
            return;

        var outer = InputEffectAreaRadiusComp.GetChild(0);
        outer.Get<ParticleEmitter>()!.Size = 2f * skillTargetingEffectAreaRadius;
        outer.GetChild(0).Get<ParticleEmitter>()!.Size = 2f * skillTargetingEffectAreaRadius;
        InputEffectAreaRadiusComp.Position = targetPosition with { Y = AreaHeight };
    }
}
