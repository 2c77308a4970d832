namespace GubboRun.Engine;

/// <summary>Where a component type's steps run in each phase: lower first, 0 without the attribute, equals in order of enabling.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StepOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

/// <summary>The fixed points of a frame.</summary>
public static class StepOrders
{
    /// <summary>Clips are applied first in the after-frame phase, so that code can pose on top of them.</summary>
    public const int Animation = -2000;
    public const int Application = -1000;
    public const int Input = -500;
    public const int MovingBody = -100;

    /// <summary>After-frame routines run between the default order and this one.</summary>
    public const int Followers = 100;
    public const int CameraBrain = 200;
    public const int ViewMatrix = 300;
    public const int Layout = 400;
}
