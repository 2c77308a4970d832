namespace GubboRun.Engine;

/// <summary>Where a layer stands. The progress goes on past 1; during a fade it is that of the state being entered.</summary>
public readonly record struct StateInfo(string Name, float Length, float Progress)
{
    public bool IsName(string name) => Name == name;
}

/// <summary>Runs a controller's state machines on this object's tree, whether or not anything sees it.</summary>
[StepOrder(StepOrders.Animation)]
public sealed partial class Animator : Component
{
    [NotCopied]
    Playhead[]? playheads;

    [NotCopied]
    Pose? pose;

    /// <summary>Parameter values survive a swap, and so do the states when only the clips differ.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field?.Layers != value?.Layers)
                playheads = null;
            field = value;
        }
    }

    public float Speed { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }

    /// <summary>Without this, deactivating the object resets its states and parameters.</summary>
    public bool KeepStateWhileInactive { get; set; }

    public StateInfo CurrentState => StateOf(layer: 0);
    public bool IsInTransition => Playheads is [{ FadeLeft: > 0f }, ..];

    Playhead[] Playheads => playheads ??= StartPlayheads();

    Pose Pose => pose ??= new Pose(Transform);

    public StateInfo StateOf(int layer) => (uint)layer < Playheads.Length && Playheads[layer] is { State: { } state } head
        ? new StateInfo(state.Name, LengthOf(state) / (state.Speed == 0f ? 1f : MathF.Abs(state.Speed)), head.Progress)
        : new StateInfo("", 0f, 0f);

    /// <summary>Jumps to a state. Without a time, a state that is playing just goes on. A negative layer means whichever has the state.</summary>
    public void Play(string state, float? normalisedTime = null, int layer = -1) => CrossFade(state, 0f, normalisedTime, layer);

    public void CrossFade(string state, float fadeSeconds, float? normalisedTime = null, int layer = -1)
    {
        for (var i = 0; i < Playheads.Length; i++)
        {
            if ((layer < 0 || layer == i) && Playheads[i].Layer.Find(state) is { } found)
            {
                if (found != Playheads[i].State || normalisedTime is not null)
                    Enter(Playheads[i], found, fadeSeconds, normalisedTime ?? 0f);
                return;
            }
        }
    }

    /// <summary>Starts afresh: first states, initial parameters, and paths looked up again.</summary>
    public void Rebind()
    {
        playheads = null;
        values.Clear();
        pose?.Unbind();
    }

    /// <summary>Moves on by hand and shows the result at once.</summary>
    public void Advance(float seconds)
    {
        var heads = Playheads;
        foreach (var head in heads)
        {
            Move(head, seconds);
            if (!TryLeave(head, head.Layer.FromAnyState) && head.State is { } state)
                TryLeave(head, state.Transitions);
        }
        foreach (var head in heads)
        {
            if (Controller?.ClipOf(head.State) is { } clip)
                Pose.Drive(clip, head.Progress * clip.Length);
        }
        Pose.Apply(seconds, returnToRest: true);
    }

    protected override void OnAfterFrame() => Advance((UseUnscaledTime ? Time.UnscaledDelta : Time.Delta) * Speed);

    protected override void OnDisable()
    {
        if (!KeepStateWhileInactive && !SceneObject.ActiveInHierarchy)
            Rebind();
    }

    Playhead[] StartPlayheads() => [.. (Controller?.Layers ?? []).Select(layer => new Playhead(layer))];

    // A state without a clip still has to be able to end.
    float LengthOf(AnimatorState state) => Controller?.ClipOf(state) is { Length: > 0f } clip ? clip.Length : 1f;

    void Move(Playhead head, float seconds)
    {
        if (head.State is not { } state)
            return;
        var (before, length) = (head.Progress, LengthOf(state));
        var speed = state.Speed * (state.SpeedParameter is { } factor ? GetFloat(factor) : 1f);
        head.Progress = state.TimeParameter is { } time ? GetFloat(time) : before + seconds * speed / length;
        head.FadeLeft -= seconds;
        Controller?.ClipOf(state)?.RaiseEvents(before * length, head.Progress * length, SceneObject);
    }

    bool TryLeave(Playhead head, IReadOnlyList<Transition> transitions)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (head.Progress < transition.ExitProgress || !Holds(transition.Conditions) || head.Layer.Find(transition.Target) is not { } target)
                continue;
            var usedTrigger = UseTriggers(transition.Conditions);
            if (target == head.State && !usedTrigger && transition.ExitProgress is null)
                continue;
            Enter(head, target, transition.FadeSeconds, progress: 0f);
            return true;
        }
        return false;
    }

    bool Holds(Condition[] conditions)
    {
        foreach (var condition in conditions)
        {
            if (GetFloat(condition.Id) is var value && (value < condition.Min || value > condition.Max))
                return false;
        }
        return true;
    }

    bool UseTriggers(Condition[] conditions)
    {
        var used = false;
        foreach (var condition in conditions)
        {
            if (condition.IsTrigger)
                (values[condition.Id], used) = (0f, true);
        }
        return used;
    }

    void Enter(Playhead head, AnimatorState state, float fadeSeconds, float progress)
    {
        Pose.StartFade(Controller?.ClipOf(head.State), fadeSeconds);
        Pose.StartFade(Controller?.ClipOf(state), fadeSeconds);
        (head.State, head.FadeLeft) = (state, fadeSeconds);
        head.Progress = state.TimeParameter is { } time ? GetFloat(time) : progress;
        state.Entered?.Invoke(this);
    }

    sealed class Playhead(AnimatorLayer layer)
    {
        public AnimatorLayer Layer { get; } = layer;
        public AnimatorState? State { get; set; } = layer.States.FirstOrDefault();
        public float Progress { get; set; }
        public float FadeLeft { get; set; }
    }
}
