using Enums;

namespace GubboRun.Game;

/// <summary>Anything that the runner picks up: it gives its reward, and goes back to its pool at once or by way of the HUD.</summary>
public partial class Collectable : Component
{
    const float CheckpointFadeSeconds = 0.2f;

    public LaneObjectType CollectableType;
    public bool NoShine;

    /// <summary>The double-coins power-up has split this coin already, or is not to.</summary>
    public bool Doubled;
    public char letter;
    public EffectPlayer? distanceShine;
    public MeshRenderer? meshRenderer;
    public Material? overrideMaterial;

    static LevelController Level => LevelController.instance;

    MeshRenderer? Renderer => meshRenderer.Exists ? meshRenderer : meshRenderer = GetInChildren<MeshRenderer>(true);

    string Path => Tools.getFullPath(Transform);

    public static Routine EnergyCheckpointCollectAnimation(Transform graphics)
    {
        var material = graphics.GetChild(0).Get<MeshRenderer>()!.OwnMaterial()!;
        for (var elapsed = 0f; elapsed < CheckpointFadeSeconds; elapsed += Time.Delta)
        {
            material.SetFloat("_Fade", 1f - elapsed / CheckpointFadeSeconds);
            yield return Wait.Frame;
        }
        material.SetFloat("_Fade", 0f);
    }

    /// <summary>
    /// Every pick-up comes through here, so an item is taken, rewarded and counted once, whatever meets it again, and only by a runner
    /// who can take it.
    /// </summary>
    public void CollectedByPlayer()
    {
        if (Get<LaneObject>() is { InPlay: false } || !Level.RunnerTakesPickUps)
            return;
        TryReturningToPool(GiveReward());
    }

    public void SetMaterial(Material? mat)
    {
        if (Renderer is not { } renderer)
            return;
        renderer.Material = mat;
        overrideMaterial = mat;
    }

    public void SetLetter(char letter)
    {
        this.letter = letter;
        GetInChildren<TextMesh>(true)!.Text = letter.ToString();
    }

    /// <summary>With <paramref name="doFlyAnimation"/> the item is on its way to the HUD, and the flight's end returns it.</summary>
    public void TryReturningToPool(bool doFlyAnimation)
    {
        if (Get<LaneObject>() is { MyPoolItem: { } item } laneObject)
        {
            PlayPickUp(laneObject);
            if (laneObject.moveTowardsTarget is { } mover)
                mover.expectToBeKilled = true;
            laneObject.AboutToReturnToPool(laneObject.MyBlock.Exists ? laneObject.MyBlock : GetInParent<Block>());
            if (!doFlyAnimation)
                item.ReturnToPool(true);
        }
        else if (CollectableType == LaneObjectType.Collectable_EnergyIcon)
        {
            FadeCheckpointGate();
        }
        else
        {
            Log.WriteError($"collectable without pooling {Path} pos {Transform.Position}");
            if (doFlyAnimation)
                return;
            SceneObject.SetActive(false);
            SceneObject.Destroy();
        }
    }

    protected override void OnEnable()
    {
        if (CollectableType != LaneObjectType.Collectable_Coin && !NoShine && Level.Exists)
            Shine();
    }

    void Shine()
    {
        if (!distanceShine.Exists)
            distanceShine = GetInChildren<EffectPlayer>(true);

        if (distanceShine.Exists)
        {
            distanceShine.SceneObject.SetActive(true);
            distanceShine.Play(null, null, float.MaxValue);
            return;
        }

        distanceShine = Level.PlayEffectUnpooled(
            ResLoad.EffectPrefabs.Effect_PowerUp_LongDistance_Shine_Yellow, Transform.Position, null, null, float.MaxValue)!;
        distanceShine.Transform.SetParent(Transform);
        distanceShine.Transform.LocalPosition = Vector3.Zero;
    }

    void PlayPickUp(LaneObject laneObject)
    {
        if (laneObject.HitEffect != ResLoad.EffectPrefabs.None)
            Level.PlayEffect(laneObject.HitEffect, Transform.Position, Level.MainCharacterController.Transform, null, 0f, false);
        if (laneObject.SoundEffect != AudioEffectClips.None)
            AudioSystem.instance.playEffectClip(laneObject.SoundEffect, false);
    }

    void FadeCheckpointGate()
    {
        Get<Collider>()!.Enabled = false;
        var gate = GetInParent<LaneObject>();
        if (gate.Exists)
        {
            gate.StartRoutine(EnergyCheckpointCollectAnimation(gate.LaneObjectGraphics));
            return;
        }

        Log.WriteError("LaneObject not found " + Path);
        SceneObject.SetActive(false);
    }
}
