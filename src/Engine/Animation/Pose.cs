namespace GubboRun.Engine;

/// <summary>Binds clips to the tree under one root and writes their values into it. A track whose path is missing is skipped.</summary>
sealed class Pose(Transform root)
{
    readonly List<PoseSlot> slots = [];
    readonly Dictionary<AnimationClip, PoseSlot?[]> bindings = [];

    public Transform Root { get; } = root;

    /// <summary>Later calls override earlier ones, channel by channel, until <see cref="Apply"/>.</summary>
    public void Drive(AnimationClip clip, float playSeconds)
    {
        var bound = Bind(clip);
        var time = clip.TimeAfter(playSeconds);
        for (var i = 0; i < bound.Length; i++)
            bound[i]?.Drive(clip.Tracks[i].Evaluate(time, clip.Loops), clip.Tracks[i].IsRelative);
    }

    /// <summary>The clip's channels take this long to get from what they show now to what they are given next.</summary>
    public void StartFade(AnimationClip? clip, float seconds)
    {
        foreach (var slot in clip is null ? [] : Bind(clip))
            slot?.StartFade(seconds);
    }

    public void Apply(float deltaSeconds = 0f, bool returnToRest = false)
    {
        for (var i = 0; i < slots.Count; i++)
            slots[i].Apply(deltaSeconds, returnToRest);
    }

    /// <summary>Looks the paths up again, after the tree has changed.</summary>
    public void Unbind()
    {
        bindings.Clear();
        slots.RemoveAll(slot => !slot.Target.Exists || !slot.Target.IsChildOf(Root));
    }

    PoseSlot?[] Bind(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var bound))
            return bound;
        bound = bindings[clip] = new PoseSlot?[clip.Tracks.Length];
        for (var i = 0; i < bound.Length; i++)
            bound[i] = Root.Find(clip.Tracks[i].Path) is { } target ? SlotOf(target, clip.Tracks[i].Channel) : null;
        return bound;
    }

    PoseSlot SlotOf(Transform target, Channel channel)
    {
        foreach (var slot in slots)
        {
            if (slot.Target == target && slot.Channel == channel)
                return slot;
        }
        slots.Add(new PoseSlot(target, channel));
        return slots[^1];
    }
}
