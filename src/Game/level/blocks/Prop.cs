namespace GubboRun.Game;

/// <summary>Scenery that the player never touches.</summary>
public class Prop : Component
{
    /// <summary>Its first child holds the shadow's mesh.</summary>
    public Transform? Shadow;
    public Renderer? RandomizeColorRenderer;
    public bool CannotOptimizeInstantiate;

    public bool CanSkipInstantiate() => !RandomizeColorRenderer.Exists && !CannotOptimizeInstantiate;

    public void Init(in BlockInfo.Prop propData)
    {
        if (propData.DisableShadow && Shadow.Exists)
            Shadow.SceneObject.SetActive(false);
        if (RandomizeColorRenderer.Exists)
            LaneObject.RandomizeColor(RandomizeColorRenderer);
    }
}
