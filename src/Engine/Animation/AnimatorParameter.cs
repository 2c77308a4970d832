/*
 * Declares a parameter's kind and default, identified by its name's hash.
 */
namespace GubboRun.Engine;

public enum ParameterKind
{
    Float,
    Int,
    Bool,
    Trigger,
}

public sealed record AnimatorParameter(string Name, ParameterKind Kind, float Default = 0f)
{
    public int Id { get; } = Animator.Id(Name);
}
