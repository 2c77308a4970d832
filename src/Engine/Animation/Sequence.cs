namespace GubboRun.Engine;

/// <summary>A clip that starts some way into a sequence, on whichever object is bound to the track's name.</summary>
public sealed record SequenceTrack(string Name, AnimationClip Clip, float Start = 0f);

/// <summary>A cut-scene: clips on several objects, and events for the object that plays it.</summary>
public sealed class Sequence(float duration) : Asset
{
    public float Duration { get; } = duration;
    public SequenceTrack[] Tracks { get; init; } = [];
    public ClipEvent[] Events { get; init; } = [];
}
