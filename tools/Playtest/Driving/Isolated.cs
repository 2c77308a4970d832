using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace GubboRun.Playtest;

/// <summary>
/// Runs code in a fresh copy of the game's assemblies, so that every static starts as it does in a new process.
/// What the code captures and returns must be enumerations or types of the base library, such as numbers, texts and tuples.
/// </summary>
public static class Isolated
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Run(Action body) => Invoke(body);

    public static T Run<T>(Func<T> body) => (T)Invoke(body)!;

    static object? Invoke(Delegate body)
    {
        var context = new FreshContext();
        try
        {
            var module = context.LoadFromAssemblyName(body.Method.Module.Assembly.GetName()).ManifestModule;
            var method = module.ResolveMethod(body.Method.MetadataToken)!;
            return method.Invoke(Carry(body.Target, context), BindingFlags.DoNotWrapExceptions, null, [], null);
        }
        catch (Exception failure) when (failure.GetType().FullName == typeof(PlaytestFailure).FullName)
        {
            // The fresh copy's type is not the one that the caller catches.
            var isStall = (bool)failure.GetType().GetProperty(nameof(PlaytestFailure.IsStall))!.GetValue(failure)!;
            throw new PlaytestFailure(failure.Message, isStall, failure);
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>Rebuilds a captured value from the fresh copy's types.</summary>
    static object? Carry(object? value, FreshContext context)
    {
        if (value is null || !FreshContext.IsOurs(value.GetType().Assembly.GetName()))
            return value is Delegate ? null : value;
        var type = context.LoadFromAssemblyName(value.GetType().Assembly.GetName()).GetType(value.GetType().FullName!, throwOnError: true)!;
        if (type.IsEnum)
            return Enum.Parse(type, value.ToString()!);
        if (value is Array items)
        {
            var carried = Array.CreateInstanceFromArrayType(type, items.Length);
            for (var i = 0; i < items.Length; i++)
                carried.SetValue(Carry(items.GetValue(i), context), i);
            return carried;
        }
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in value.GetType().GetFields(Fields))
            type.GetField(field.Name, Fields)!.SetValue(copy, Carry(field.GetValue(value), context));
        return copy;
    }

    sealed class FreshContext() : AssemblyLoadContext(isCollectible: true)
    {
        public static bool IsOurs(AssemblyName name) => name.Name?.StartsWith("GubboRun.", StringComparison.Ordinal) == true;

        protected override Assembly? Load(AssemblyName name) =>
            IsOurs(name) ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(name).Location) : null;
    }
}
