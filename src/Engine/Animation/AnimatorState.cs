namespace GubboRun.Engine;

/// <param name="ExitProgress">How far the present state must have got, 1 being its end; null leaves at any time.</param>
public sealed record Transition(string Target, float FadeSeconds, Condition[] Conditions, float? ExitProgress = null);

/// <summary>A state of an animator. Its transitions are tried in the order in which they were added.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip)
{
    readonly List<Transition> transitions = [];

    public string Name { get; } = name;
    public AnimationClip? Clip { get; } = clip;
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies the speed.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>A float parameter that is the progress, in place of the clock.</summary>
    public string? TimeParameter { get; set; }

    public Action<Animator>? Entered { get; set; }

    public IReadOnlyList<Transition> Transitions => transitions;

    /// <summary>Leaves for <paramref name="target"/> as soon as the conditions hold.</summary>
    public AnimatorState To(string target, float fadeSeconds, params Condition[] conditions) => Add(new(target, fadeSeconds, conditions));

    /// <summary>Leaves for <paramref name="target"/> once the clip has ended and the conditions hold.</summary>
    public AnimatorState Then(string target, float fadeSeconds = 0f, params Condition[] conditions) => Add(new(target, fadeSeconds, conditions, 1f));

    public AnimatorState Add(Transition transition)
    {
        transitions.Add(transition);
        return this;
    }
}
