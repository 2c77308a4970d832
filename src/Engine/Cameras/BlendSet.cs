namespace GubboRun.Engine;

/// <summary>The seconds that an eased move between two virtual cameras takes, by their names. 0 is a cut.</summary>
public sealed class BlendSet : Asset
{
    /// <summary>Stands for every camera that has no entry of its own.</summary>
    public const string Any = "*";

    readonly Dictionary<(string From, string To), float> seconds = [];

    public BlendSet Add(string from, string to, float blendSeconds)
    {
        seconds[(from, to)] = blendSeconds;
        return this;
    }

    public float? Find(string from, string to) =>
        seconds.TryGetValue((from, to), out var found) || seconds.TryGetValue((Any, to), out found)
        || seconds.TryGetValue((from, Any), out found) || seconds.TryGetValue((Any, Any), out found) ? found : null;
}
