namespace GubboRun.Engine;

/// <summary>Plays one clip at a time, with no state machine. Where a name is optional, it defaults to <see cref="Clip"/>.</summary>
[StepOrder(StepOrders.Animation)]
public sealed class ClipPlayer : Component
{
    readonly Dictionary<string, AnimationClip> clips = [];

    [NotCopied]
    Pose? pose;

    [NotCopied]
    AnimationClip? playing;

    public AnimationClip? Clip { get; set; }
    public bool PlaysOnEnable { get; set; }
    public bool UseUnscaledTime { get; set; }
    public float Speed { get; set; } = 1f;

    [field: NotCopied]
    public float Seconds { get; set; }

    public bool IsPlaying => playing is not null;

    /// <summary>The first clip that is added also becomes <see cref="Clip"/>.</summary>
    public void Add(AnimationClip clip, string? name = null)
    {
        clips[name ?? clip.Name] = clip;
        Clip ??= clip;
    }

    public AnimationClip? Find(string? name) => name is null || Clip?.Name == name && !clips.ContainsKey(name) ? Clip : clips.GetValueOrDefault(name);

    /// <summary>0 for an unknown name.</summary>
    public float Length(string? name = null) => Find(name)?.Length ?? 0f;

    public bool IsPlayingClip(string name) => playing is not null && playing == Find(name);

    /// <summary>Starts a clip, or lets it go on if it is playing already. False for an unknown name.</summary>
    public bool Play(string? name = null)
    {
        if (Find(name) is not { } clip)
            return false;
        if (clip != playing)
            (playing, Seconds) = (clip, 0f);
        return true;
    }

    /// <summary>Leaves the objects as they are.</summary>
    public void Stop() => (playing, Seconds) = (null, 0f);

    public void Rewind() => Seconds = 0f;

    /// <summary>Shows a clip at a time at once, whatever the time scale.</summary>
    public void Sample(float seconds, string? name = null) => Show(name is null ? playing ?? Clip : Find(name), seconds);

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnAfterFrame()
    {
        if (playing is not { } clip)
            return;
        var before = Seconds;
        var now = Seconds += (UseUnscaledTime ? Time.UnscaledDelta : Time.Delta) * Speed;
        if (!clip.Loops && (now > clip.Length || now < 0f))
            playing = null;
        Show(clip, now);
        clip.RaiseEvents(before, now, SceneObject);
    }

    void Show(AnimationClip? clip, float seconds)
    {
        if (clip is null)
            return;
        pose ??= new Pose(Transform);
        pose.Drive(clip, seconds);
        pose.Apply();
    }
}
