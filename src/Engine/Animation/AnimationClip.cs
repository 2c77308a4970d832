namespace GubboRun.Engine;

/// <summary>A moment at which the components of the animated object get a call, with or without the int as they declare it.</summary>
public readonly record struct ClipEvent(float Time, string Operation, int Argument = 0)
{
    internal void Raise(SceneObject target)
    {
        foreach (var component in target.Components.ToArray())
            _ = component.TryCall(Operation, Argument) || component.TryCall(Operation);
    }
}

/// <summary>Key frames for an object and its descendants, bound by path.</summary>
public sealed class AnimationClip : Asset
{
    public AnimationClip(string name, float length) => (Name, Length) = (name, length);

    public float Length { get; }
    public bool Loops { get; init; }
    public Track[] Tracks { get; init; } = [];
    public ClipEvent[] Events { get; init; } = [];

    /// <summary>The same motion under another name.</summary>
    public AnimationClip Renamed(string name) => new(name, Length) { Loops = Loops, Tracks = Tracks, Events = Events };

    internal float TimeAfter(float seconds) => Loops && Length > 0f ? Maths.Repeat(seconds, Length) : Maths.Clamp(seconds, 0f, Length);

    /// <summary>Raises the events from the first play time up to, but not including, the second.</summary>
    internal void RaiseEvents(float fromSeconds, float toSeconds, SceneObject target)
    {
        foreach (var clipEvent in Events)
        {
            var laps = Loops && Length > 0f ? MathF.Max(0f, MathF.Ceiling((fromSeconds - clipEvent.Time) / Length)) : 0f;
            var due = clipEvent.Time + laps * Length;
            if (due >= fromSeconds && due < toSeconds)
                clipEvent.Raise(target);
        }
    }
}
