namespace GubboRun.Engine;

/// <summary>One state machine. It starts in its first state; a later layer overrides the channels that its clip drives.</summary>
public sealed class AnimatorLayer
{
    readonly List<AnimatorState> states = [];
    readonly List<Transition> fromAnyState = [];

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Tried before the present state's own. Only one with a trigger can re-enter the present state.</summary>
    public IReadOnlyList<Transition> FromAnyState => fromAnyState;

    public AnimatorState State(string name, AnimationClip? clip = null)
    {
        states.Add(new AnimatorState(name, clip));
        return states[^1];
    }

    public AnimatorLayer FromAny(string target, float fadeSeconds, params Condition[] conditions)
    {
        fromAnyState.Add(new Transition(target, fadeSeconds, conditions));
        return this;
    }

    public AnimatorState? Find(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }
}
