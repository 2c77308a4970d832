namespace GubboRun.Game;

/// <summary>Plays a particle effect, keeps it with its target, and returns it to its pool or destroys it when it is over.</summary>
[StepOrder(StepOrders.Followers)]
public class EffectPlayer : Component
{
    public int PrePlayFrames = 1;
    public Vector3 PositionOffset;
    public bool FetchParticleSystems;
    public ParticleEmitter[] ParticleSystems = [];

    /// <summary>Seconds. It only ever grows: no play shortens the effect.</summary>
    public float Duration;

    /// <summary>Play until the target disappears, instead of for the duration.</summary>
    public bool Indefinite;
    public bool followOnlyZ;

    public float TimeEnd;
    public Transform? FollowTarget;
    public bool FollowTargetAssigned;
    public LaneObject? TargetLaneObject;
    [NotCopied] public Transform MyTransform = null!;

    /// <summary>An extra offset from the target, for one play.</summary>
    public Vector3 tempOffset;

    /// <summary>A burst that the runner runs through shrinks away once he is past it, instead of hiding him from the camera.</summary>
    public bool ClearsRunnersView;

    [NotCopied]
    Vector3? unshrunkScale;

    [NotCopied]
    public ObjectPool.ItemReference MyPoolItem;

    public float GetDuration() => Duration;

    public void Play(Transform? followTarget, LaneObject? laneObject, float duration)
    {
        Duration = MathF.Max(Duration, duration);
        ShowWholly();
        SetFollowTarget(followTarget);
        if (followTarget.Exists)
            Transform.LocalScale = followTarget.LocalScale;
        TargetLaneObject = laneObject;
        TimeEnd = Time.Now + Duration;

        foreach (var particles in ParticleSystems)
        {
            particles.Clear();
            for (var i = 0; i < PrePlayFrames; i++)
                particles.Simulate(Time.Delta);
            particles.Play();
        }
    }

    public void SetFollowTarget(Transform? followTarget)
    {
        if (!followTarget.Exists)
            return;
        FollowTarget = followTarget;
        FollowTargetAssigned = true;
    }

    public void Stop()
    {
        FollowTarget = null;
        FollowTargetAssigned = false;
        tempOffset = Vector3.Zero;
        ShowWholly();

        if (MyPoolItem.MyItem is null)
            SceneObject.Destroy();
        else
            MyPoolItem.Item?.ReturnToPool(true);
    }

    protected override void OnCreate()
    {
        MyTransform = Transform;
        tempOffset = Vector3.Zero;
        foreach (var particles in ParticleSystems)
            Duration = MathF.Max(Duration, particles.Duration);
    }

    protected override void OnFrame()
    {
        Follow();
        var lostTarget = FollowTargetAssigned && !FollowTarget.Exists;
        var isOver = Indefinite ? !(FollowTarget.Exists && FollowTarget.SceneObject.ActiveInHierarchy) : Time.Now > TimeEnd;
        if (lostTarget || isOver)
            Stop();
    }

    // The runner moves after the frame steps, and an effect on him would otherwise trail by a stride.
    protected override void OnAfterFrame()
    {
        Follow();
        if (ClearsRunnersView)
            KeepOutOfView();
    }

    void KeepOutOfView()
    {
        unshrunkScale ??= Transform.LocalScale;
        Transform.LocalScale = unshrunkScale.Value * RunnerSightline.ShareShown(Transform.Position);
    }

    void ShowWholly()
    {
        if (unshrunkScale is { } scale)
            Transform.LocalScale = scale;
        unshrunkScale = null;
    }

    void Follow()
    {
        if (!FollowTarget.Exists)
            return;
        var position = FollowTarget.Position + PositionOffset + tempOffset;
        Transform.Position = followOnlyZ ? Transform.Position with { Z = position.Z } : position;
    }
}
