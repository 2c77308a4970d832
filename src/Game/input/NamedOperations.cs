using System.Reflection;

namespace GubboRun.Game;

/// <summary>The operations that buttons may address by name: the public methods of each component type.</summary>
static class NamedOperations
{
    static readonly Dictionary<Type, Dictionary<string, MethodInfo>> Tables = [];

    public static MethodInfo? Find(Component component, string name)
    {
        var type = component.GetType();
        if (!Tables.TryGetValue(type, out var table))
        {
            table = Tables[type] = type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .DistinctBy(static method => method.Name)
                .ToDictionary(static method => method.Name);
        }
        return table.GetValueOrDefault(name);
    }
}
