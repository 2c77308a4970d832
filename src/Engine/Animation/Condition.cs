namespace GubboRun.Engine;

/// <summary>A test of one parameter: it holds while the value lies between the two limits, both included.</summary>
public readonly record struct Condition(string Parameter, float Min, float Max, bool IsTrigger = false)
{
    internal int Id { get; } = Animator.Id(Parameter);

    /// <summary>A plain name stands for a trigger.</summary>
    public static implicit operator Condition(string trigger) => Trigger(trigger);

    /// <summary>Taking the transition uses the trigger up.</summary>
    public static Condition Trigger(string name) => new(name, 1f, 1f, IsTrigger: true);

    public static Condition Is(string name, bool value) => Is(name, value ? 1 : 0);

    public static Condition Is(string name, int value) => new(name, value, value);

    public static Condition Above(string name, float value) => new(name, MathF.BitIncrement(value), float.PositiveInfinity);

    public static Condition Below(string name, float value) => new(name, float.NegativeInfinity, MathF.BitDecrement(value));
}
