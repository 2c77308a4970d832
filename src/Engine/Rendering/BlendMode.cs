/*
 * Parts solid draws from blended ones, sorted far to near.
 */
namespace GubboRun.Engine;

public enum BlendMode
{
    /// <summary>
    /// Drawn as Alpha once combined alpha is below 1.
    /// </summary>
    Opaque,
    Alpha,
    Additive,
}
