using System.Reflection;
using System.Runtime.CompilerServices;

namespace GubboRun.Engine;

/// <summary>
/// The engine's methods that are compiled fully optimised from their first call (marked for aggressive optimisation) are compiled
/// once at the start, on a worker thread, so that their first call in a frame, often the first time the eye passes close to
/// something, doesn't hold that frame while they are compiled.
/// </summary>
static class OptimisedAtStart
{
    static int started;

    public static void Begin()
    {
        if (Interlocked.Exchange(ref started, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static _ => CompileAll(), null);
    }

    static void CompileAll()
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.Static | BindingFlags.Instance;
        foreach (var type in typeof(OptimisedAtStart).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters)
                continue;
            foreach (var method in type.GetMethods(Declared))
            {
                if (method.MethodImplementationFlags.HasFlag(MethodImplAttributes.AggressiveOptimization)
                    && !method.ContainsGenericParameters && !method.IsAbstract)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }
}
