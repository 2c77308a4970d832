using Silk.NET.OpenGL;

namespace GubboRun.Desktop;

/// <summary>The variants of one pair of shader sources, each compiled when it is first needed.</summary>
sealed class ShaderFamily(GL gl, string name)
{
    readonly Dictionary<ShaderFeatures, ShaderProgram> variants = [];

    public ShaderProgram Use(ShaderFeatures features)
    {
        if (!variants.TryGetValue(features, out var program))
            variants[features] = program = new ShaderProgram(gl, name, features);
        program.Use();
        return program;
    }
}
