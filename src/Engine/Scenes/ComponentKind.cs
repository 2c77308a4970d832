/*
 * Caches what reflection finds about a component class: its step order, which steps it overrides,
 * and how to create it or call its methods by name. Of builds one instance for a type and hands it
 * out again afterwards. Name lookups go through Lineage, which runs from the class itself up
 * through its bases.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace GubboRun.Engine;

/// <summary>What reflection tells about a component class, found once.</summary>
sealed class ComponentKind
{
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<Type, ComponentKind> known = [];

    readonly Type type;

    ComponentKind(Type type)
    {
        this.type = type;
        Order = type.GetCustomAttribute<StepOrderAttribute>()?.Order ?? 0;
        HasStart = Overrides("OnStart");
        HasFrame = Overrides("OnFrame");
        HasAfterFrame = Overrides("OnAfterFrame");
    }

    public int Order { get; }
    public bool HasStart { get; }
    public bool HasFrame { get; }
    public bool HasAfterFrame { get; }

    IEnumerable<Type> Lineage
    {
        get
        {
            for (var at = type; at is not null; at = at.BaseType)
                yield return at;
        }
    }

    public static ComponentKind Of(Type type) => known.GetOrAdd(type, static type => new ComponentKind(type));

    public Component Create() => (Component)Activator.CreateInstance(type, nonPublic: true)!;

    public bool IsNamed(string name) => Lineage.Any(at => at.Name == name || at.FullName == name);

    public bool TryCall(Component target, string operation, object?[] arguments)
    {
        // Each class is asked only for its own declared methods, because reflection on a subclass
        // leaves out the private methods of its bases. The most derived match wins.
        var method = Lineage
            .SelectMany(at => at.GetMethods(Members | BindingFlags.DeclaredOnly))
            .FirstOrDefault(candidate => candidate.Name == operation && Accepts(candidate.GetParameters(), arguments));
        try
        {
            // Without wrapping, the log gets the method's own exception. A method that throws
            // still counts as found, so the result is true.
            method?.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
        return method is not null;
    }

    /// <summary>
    /// Null fits any parameter. Other values need a matching type without conversion: a boxed int
    /// is refused for a float parameter.
    /// </summary>
    static bool Accepts(ParameterInfo[] parameters, object?[] arguments) =>
        parameters.Length == arguments.Length
        && parameters.Zip(arguments).All(pair => pair.Second is null || pair.First.ParameterType.IsInstanceOfType(pair.Second));

    /// <summary>
    /// Reflection reports the most derived override, so the declaring type is Component only when
    /// no subclass overrides the step.
    /// </summary>
    bool Overrides(string step) => type.GetMethod(step, Members, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
