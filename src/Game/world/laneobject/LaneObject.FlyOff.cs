/*
 * Throws an object off the road and puts it back in order afterwards. FlyOff starts FlyOffHandler,
 * which detaches the object from its block, moves it for two seconds and parks it behind the
 * runner. FlyOffEnd then restores colliders, size and block, and StopFlyingOff reaches the same
 * end early. The routine handle marks a flight in progress, so it must be cleared whenever one
 * ends.
 */
namespace GubboRun.Game;

public partial class LaneObject
{
    const float FlyOffSeconds = 2f;
    const float ParkingDistanceBehindPlayer = 100f;

    /// <summary>The block that the object belongs to again once it has stopped flying.</summary>
    public Block? originalBlock;

    [NotCopied]
    public RoutineHandle flyOffCoroutineHandle;

    /// <summary>Knocked out of its place, and on its way.</summary>
    public bool IsFlyingOff => flyOffCoroutineHandle.IsValid;

    /// <summary>Knocks the object out of the way. With <paramref name="warnIfDouble"/> a second request is expected, and passes silently.</summary>
    public void FlyOff(bool playDestroyEffect, bool warnIfDouble)
    {
        if (flyOffCoroutineHandle.IsValid)
        {
            if (!warnIfDouble)
                Log.WriteError("already flying off " + Path);
            return;
        }

        if (playDestroyEffect)
            Level.PlayEffect(ResLoad.EffectPrefabs.Effect_Character_Power_Boom, GetFrontPosition, null, null, 0f, false);
        DisableShadow();
        flyOffCoroutineHandle = Scheduler.Shared.Run(FlyOffHandler());
    }

    public Routine FlyOffHandler()
    {
        var force = Time.MaxDelta + 20f + 10f * Player.ActiveController.Movement.Z;
        var punch = ResLoad.instance.GetCharacterInfo(DataHandler.instance.SelectedCharacter).characterModelAsset.hitZModifier;
        // The throw gets harder with the runner's forward movement. At a Movement.Z of 1, force is
        // a little over 30, so the upward speed lies between about 45 and 60.
        var velocity = new Vector3(Rng.Range(-0.5f, 0.5f), Rng.Range(1.5f, 2f), punch * Rng.Range(0.75f, 1f)) * force;
        var spin = new Vector3(Rng.Range(-0.5f, 0.5f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) * (force * Rng.Range(2f, 10f));

        originalBlock = MyBlock;
        // Without a block OnFrame returns early, so the object's own movement and reactions don't
        // interfere with the flight.
        MyBlock = null;
        EnableColliders(false);

        for (var remaining = FlyOffSeconds; remaining > 0f && this.Exists && SceneObject.ActiveInHierarchy;)
        {
            Transform.LocalRotation *= Quaternion.Euler(spin.X * Time.Delta, spin.Y * Time.Delta, spin.Z * Time.Delta);
            Transform.Position += velocity * Time.Delta;
            KeepOutOfView();
            remaining -= Time.Delta;
            yield return Wait.Frame;
        }

        if (this.Exists && Player.Exists)
            Transform.Position = Transform.Position with { Z = Player.Transform.Position.Z - ParkingDistanceBehindPlayer };
        FlyOffEnd();
    }

    /// <summary>
    /// Call it only for a flight in progress: otherwise originalBlock is null and the object loses
    /// its block.
    /// </summary>
    public void FlyOffEnd()
    {
        EnableColliders(true);
        ShowWholly();
        MyBlock = originalBlock;
        originalBlock = null;
        flyOffCoroutineHandle = default;
    }

    void StopFlyingOff()
    {
        if (!flyOffCoroutineHandle.IsValid)
            return;
        // A killed routine never reaches its own last line, so the clean-up has to be called here.
        flyOffCoroutineHandle.Kill();
        FlyOffEnd();
    }
}
