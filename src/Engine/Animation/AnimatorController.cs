/*
 * Describes state machines as data: parameters, layers of states, and clips that replace others.
 * It starts with one empty layer, which State and FromAny extend, and Animator reads it while
 * keeping progress and parameter values itself. Variants made by WithOverrides share the
 * parameters and layers and own just their override table, so a state added to one appears in all.
 * The lookups by clip go through ClipOf, which applies the overrides.
 */
namespace GubboRun.Engine;

/// <summary>The parameters and state machines that animators share.</summary>
public sealed class AnimatorController : Asset
{
    static int lastInstanceId;

    readonly List<AnimatorParameter> parameters;
    readonly Dictionary<int, AnimatorParameter> parametersById;
    readonly List<AnimatorLayer> layers;
    readonly Dictionary<string, AnimationClip> overrides;

    public AnimatorController(string name = "")
    {
        Name = name;
        (parameters, parametersById, layers, overrides) = ([], [], [new AnimatorLayer()], []);
    }

    AnimatorController(AnimatorController source)
    {
        Name = source.Name;
        (parameters, parametersById, layers, overrides) = (source.parameters, source.parametersById, source.layers, new(source.overrides));
    }

    /// <summary>
    /// Counts from 1. A variant gets a number of its own, since this initialiser runs for both
    /// constructors.
    /// </summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    /// <summary>The clips that play, with overrides applied.</summary>
    public AnimationClip[] Clips => [.. layers.SelectMany(layer => layer.States).Select(ClipOf).OfType<AnimationClip>().Distinct()];

    public AnimatorController Triggers(params string[] names) => Declare(ParameterKind.Trigger, names);

    public AnimatorController Bools(params string[] names) => Declare(ParameterKind.Bool, names);

    public AnimatorController Ints(params string[] names) => Declare(ParameterKind.Int, names);

    public AnimatorController Floats(params string[] names) => Declare(ParameterKind.Float, names);

    /// <summary>Declares a parameter, unless there is one of that name already.</summary>
    public AnimatorController Parameter(string name, ParameterKind kind, float initial = 0f)
    {
        var parameter = new AnimatorParameter(name, kind, initial);
        // The first declaration wins: repeating a name with another kind or default changes
        // nothing.
        if (parametersById.TryAdd(parameter.Id, parameter))
            parameters.Add(parameter);
        return this;
    }

    /// <summary>Adds a state to the first layer.</summary>
    public AnimatorState State(string name, AnimationClip? clip = null) => layers[0].State(name, clip);

    public AnimatorController FromAny(string target, float fadeSeconds, params Condition[] conditions)
    {
        layers[0].FromAny(target, fadeSeconds, conditions);
        return this;
    }

    public AnimatorLayer AddLayer()
    {
        layers.Add(new AnimatorLayer());
        return layers[^1];
    }

    /// <summary>0 when no clip has this name.</summary>
    public float ClipLength(string clipName)
    {
        foreach (var layer in layers)
        {
            for (var i = 0; i < layer.States.Count; i++)
            {
                // Compares the name of the clip that plays. With "run" replaced by a clip named
                // "sprint", "sprint" is found by its own name.
                if (ClipOf(layer.States[i]) is { } clip && clip.Name == clipName)
                    return clip.Length;
            }
        }
        return 0f;
    }

    /// <summary>The same machine with other clips, keyed by the name of the clip that each replaces. Null restores the original.</summary>
    public AnimatorController WithOverrides(params IEnumerable<(string Original, AnimationClip? Replacement)> replacements)
    {
        // Starts from the overrides already in force, so variants can be stacked; of two pairs for
        // one name the later wins.
        var changed = new AnimatorController(this);
        foreach (var (original, replacement) in replacements)
        {
            if (replacement is null)
                changed.overrides.Remove(original);
            else
                changed.overrides[original] = replacement;
        }
        return changed;
    }

    internal AnimatorParameter? FindParameter(int id) => parametersById.GetValueOrDefault(id);

    /// <summary>
    /// Looks up once and does not follow chains: with "run" to "sprint" and "sprint" to "dash", a
    /// state holding "run" plays "sprint".
    /// </summary>
    internal AnimationClip? ClipOf(AnimatorState? state) => state?.Clip is { } clip ? overrides.GetValueOrDefault(clip.Name, clip) : null;

    AnimatorController Declare(ParameterKind kind, string[] names)
    {
        foreach (var name in names)
            Parameter(name, kind);
        return this;
    }
}
