/*
 * Moves a clock on after each frame while playing, shows that moment through Sample, then raises
 * the events the clock has just passed. Sample can also be called alone, after setting Seconds,
 * and raises no events. Poses are kept per transform, so tracks that share an object share its
 * rest values.
 */
namespace GubboRun.Engine;

/// <summary>Plays a sequence once and holds its end. A track that is not bound drives this object's own tree.</summary>
[StepOrder(StepOrders.Animation + 1)]
public sealed class SequencePlayer : Component
{
    readonly Dictionary<string, SceneObject> targets = [];

    [NotCopied]
    readonly Dictionary<Transform, Pose> poses = [];

    public Sequence? Sequence { get; set; }
    public bool PlaysOnEnable { get; set; }
    public bool UseUnscaledTime { get; set; }
    public float Duration => Sequence?.Duration ?? 0f;

    [field: NotCopied]
    public float Seconds { get; set; }

    [field: NotCopied]
    public bool IsPlaying { get; private set; }

    public void Bind(string trackName, SceneObject target) => targets[trackName] = target;

    public void Play()
    {
        if (!IsPlaying)
            (IsPlaying, Seconds) = (Sequence is not null, 0f);
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Shows the present moment at once.</summary>
    public void Sample()
    {
        foreach (var track in Sequence?.Tracks ?? [])
        {
            var target = targets.GetValueOrDefault(track.Name, SceneObject);
            if (Seconds < track.Start || !target.Exists)
                continue;
            if (!poses.TryGetValue(target.Transform, out var pose))
                poses[target.Transform] = pose = new Pose(target.Transform);
            pose.Drive(track.Clip, Seconds - track.Start);
            // Applied track by track, so where two tracks drive the same channel of one object,
            // the later in the list wins.
            pose.Apply();
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnAfterFrame()
    {
        if (!IsPlaying || Sequence is not { } sequence)
            return;
        var before = Seconds;
        var now = Seconds += UseUnscaledTime ? Time.UnscaledDelta : Time.Delta;
        // The frame that passes the end still samples and raises events. Landing exactly on the
        // end plays one more frame, which an event at that very time needs.
        IsPlaying = now <= sequence.Duration;
        Sample();
        foreach (var sequenceEvent in sequence.Events)
        {
            // Going from 0.9 to 1.0 leaves an event at 1.0 to the next frame, so that none is
            // raised twice.
            if (sequenceEvent.Time >= before && sequenceEvent.Time < now)
                sequenceEvent.Raise(SceneObject);
        }
    }
}
