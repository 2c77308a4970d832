/*
 * Resets animator parameters to their defaults and answers whether a parameter exists.
 * GetAnimatorData is the centre: it looks the animator's controller up in ListAnimatorKeys and
 * returns the AnimatorData at the same index of ListAnimatorDatas, building it on the first
 * request. Animators that share a controller therefore share one set of data. The reset and query
 * methods walk its arrays, which are sorted by kind.
 */
namespace GubboRun.Game;

/// <summary>Resets and queries of animators, from a small cache of each controller's parameters.</summary>
public static class AnimatorExtensions
{
    /// <summary>
    /// Reaching this count empties the whole cache instead of evicting one entry; the controllers
    /// still in use are then read again on demand.
    /// </summary>
    const int MaxCachedControllers = 41;

    /// <summary>
    /// Index i here belongs to index i in ListAnimatorDatas, so both lists must grow and clear
    /// together.
    /// </summary>
    static readonly List<AnimatorController?> ListAnimatorKeys = new(20);
    static readonly List<AnimatorData> ListAnimatorDatas = new(20);

    public static float GetCurrentAnimatorStateLength(this Animator animator, int layer = 0) => animator.StateOf(layer).Length;

    /// <summary>
    /// Without a controller the length is 0 and nothing is logged, unlike in GetAnimatorData.
    /// </summary>
    public static float GetAnimationClipLength(this Animator animator, string clipName) => animator.Controller?.ClipLength(clipName) ?? 0f;

    public static AnimatorData GetAnimatorData(this Animator animator)
    {
        var controller = animator.Controller;
        // Only logged: the lookup goes on, with null as a key like any other.
        if (controller is null)
            Log.WriteError("Animator has no controller " + Tools.getFullPath(animator.Transform));

        // IndexOf gives -1 for an unknown controller, which fails the pattern and falls through to
        // building the data.
        if (ListAnimatorKeys.IndexOf(controller) is >= 0 and var index)
            return ListAnimatorDatas[index];

        if (ListAnimatorKeys.Count >= MaxCachedControllers)
            ClearLists();

        ListAnimatorKeys.Add(controller);
        ListAnimatorDatas.Add(new AnimatorData(animator));
        return ListAnimatorDatas[^1];
    }

    public static void ResetAllTriggers(this Animator animator)
    {
        foreach (var trigger in animator.GetAnimatorData().triggers)
            animator.ResetTrigger(trigger);
    }

    public static void ResetAllParameters(this Animator animator)
    {
        var data = animator.GetAnimatorData();
        // Each kind needs its own setter, which is why the parameters are kept in separate arrays.
        // Triggers carry no default and are simply reset.
        foreach (var parameter in data.intParams)
            animator.SetInt(parameter.id, parameter.defaultValue);

        foreach (var parameter in data.floatParams)
            animator.SetFloat(parameter.id, parameter.defaultValue);

        foreach (var parameter in data.boolParams)
            animator.SetBool(parameter.id, parameter.defaultValue);

        foreach (var trigger in data.triggers)
            animator.ResetTrigger(trigger);
    }

    public static bool ContainsParameter(this Animator animator, string parameterName) =>
        animator.ContainsParameter(Animator.Id(parameterName));

    /// <summary>
    /// The key is an id as made by Animator.Id; a match in any of the four kinds counts.
    /// </summary>
    public static bool ContainsParameter(this Animator animator, int key)
    {
        var data = animator.GetAnimatorData();
        return Has(data.intParams, key) || Has(data.floatParams, key) || Has(data.boolParams, key) || data.triggers.Contains(key);
    }

    public static bool ContainsTrigger(this Animator animator, string triggerName) =>
        animator.GetAnimatorData().triggers.Contains(Animator.Id(triggerName));

    /// <summary>
    /// AnimatorData objects already handed out stay usable, because they own their arrays.
    /// </summary>
    public static void ClearLists()
    {
        ListAnimatorKeys.Clear();
        ListAnimatorDatas.Clear();
    }

    public static void DebugAnimatorData(this Animator animator)
    {
    }

    static bool Has<T>(ParamInfo<T>[] parameters, int key)
    {
        foreach (var parameter in parameters)
        {
            if (parameter.id == key)
                return true;
        }

        return false;
    }

    public readonly record struct ParamInfo<T>(int id, T defaultValue);

    /// <summary>The parameters of one controller, by kind.</summary>
    public sealed class AnimatorData(Animator animator)
    {
        /// <summary>
        /// Defaults arrive as floats for every kind: the cast drops a fraction, and for a bool any
        /// value but 0 means true.
        /// </summary>
        public readonly ParamInfo<int>[] intParams = OfKind(animator, ParameterKind.Int, value => (int)value);
        public readonly ParamInfo<float>[] floatParams = OfKind(animator, ParameterKind.Float, value => value);
        public readonly ParamInfo<bool>[] boolParams = OfKind(animator, ParameterKind.Bool, value => value != 0f);
        public readonly int[] triggers = [.. OfKind(animator, ParameterKind.Trigger, value => value).Select(trigger => trigger.id)];

        public int TotalParams => intParams.Length + floatParams.Length + boolParams.Length + triggers.Length;

        /// <summary>
        /// Keeps the order in which the animator lists its parameters; a kind with none gives an
        /// empty array, so callers need no null check.
        /// </summary>
        static ParamInfo<T>[] OfKind<T>(Animator animator, ParameterKind kind, Func<float, T> convert) =>
            [.. animator.Parameters.Where(p => p.Kind == kind).Select(p => new ParamInfo<T>(p.Id, convert(p.Default)))];
    }
}
