/*
 * Keeps one animator's parameter values, while the shared controller holds their declarations and
 * defaults. Each kind is stored as a float under the hash of its name: setters end in SetFloat and
 * getters in GetFloat. A trigger is thus a 1 that stays until a transition uses it or it is reset.
 */
namespace GubboRun.Engine;

public sealed partial class Animator
{
    [NotCopied]
    readonly Dictionary<int, float> values = [];

    public IReadOnlyList<AnimatorParameter> Parameters => Controller?.Parameters ?? [];

    /// <summary>The same number for the same name, in every run.</summary>
    public static int Id(string name)
    {
        // This is 32-bit FNV-1a, relying on wrapping multiplication; string.GetHashCode would
        // differ from run to run.
        var hash = 2166136261u;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619u;
        return (int)hash;
    }

    public void SetTrigger(string name) => SetTrigger(Id(name));

    public void SetTrigger(int id) => SetFloat(id, 1f);

    public void ResetTrigger(string name) => ResetTrigger(Id(name));

    public void ResetTrigger(int id) => SetFloat(id, 0f);

    public void SetBool(string name, bool value) => SetBool(Id(name), value);

    public void SetBool(int id, bool value) => SetFloat(id, value ? 1f : 0f);

    public void SetInt(string name, int value) => SetInt(Id(name), value);

    public void SetInt(int id, int value) => SetFloat(id, value);

    public void SetFloat(string name, float value) => SetFloat(Id(name), value);

    /// <summary>Like every setter, ignores a parameter that the controller lacks.</summary>
    public void SetFloat(int id, float value)
    {
        if (Controller?.FindParameter(id) is not null)
            values[id] = value;
    }

    public bool GetBool(string name) => GetBool(Id(name));

    public bool GetBool(int id) => GetFloat(id) != 0f;

    public int GetInt(string name) => GetInt(Id(name));

    /// <summary>
    /// Drops the fraction, so 2.9 reads as 2.
    /// </summary>
    public int GetInt(int id) => (int)GetFloat(id);

    public float GetFloat(string name) => GetFloat(Id(name));

    /// <summary>
    /// A parameter not set since the start or the last Rebind reads as its declared default, or 0
    /// without a declaration.
    /// </summary>
    public float GetFloat(int id) => values.TryGetValue(id, out var value) ? value : Controller?.FindParameter(id)?.Default ?? 0f;
}
