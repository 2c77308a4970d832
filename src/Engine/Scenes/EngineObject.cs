using System.Diagnostics.CodeAnalysis;

namespace GubboRun.Engine;

/// <summary>Something that can be destroyed while references to it remain. Ask <c>Exists</c>, never <c>is null</c>.</summary>
public abstract class EngineObject
{
    internal volatile bool IsDestroyed;
}

public static class EngineObjectExtensions
{
    extension([NotNullWhen(true)] EngineObject? target)
    {
        /// <summary>False for null and for anything destroyed. Safe on any thread.</summary>
        public bool Exists => target is { IsDestroyed: false };
    }
}
