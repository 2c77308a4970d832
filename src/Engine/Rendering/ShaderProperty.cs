namespace GubboRun.Engine;

/// <summary>Names a shader value either by its text or by the id from <see cref="ShaderGlobals.Id"/>, which is quicker.</summary>
public readonly record struct ShaderProperty(int Id)
{
    public static implicit operator ShaderProperty(int id) => new(id);

    public static implicit operator ShaderProperty(string name) => new(ShaderGlobals.Id(name));
}
