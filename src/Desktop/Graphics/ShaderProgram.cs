/*
 * Compiles and links a pair of embedded sources, with a set of features switched on by defines,
 * and then passes uniform values to the result. ShaderFamily builds one when a combination is
 * first asked for and calls Use before handing it out, so that Set writes to the right program. A
 * source that doesn't compile or link ends in an exception with the driver's log.
 */
using System.Text.Json;
using Silk.NET.OpenGL;

namespace GubboRun.Desktop;

/// <summary>One variant of a shader. It remembers its uniforms' values, because setting one makes a driver revalidate its state.</summary>
sealed class ShaderProgram
{
    readonly GL gl;
    readonly uint handle;
    readonly Dictionary<string, (int Location, Vector4 Value)> uniforms = [];

    public ShaderProgram(GL gl, string name, ShaderFeatures features)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        // GLSL wants the version ahead of the defines, so it stands here and not in the sources.
        // Lit | SeeThrough adds LIT and SEE_THROUGH; None has no bit and adds nothing.
        string header = "#version 330 core\n" + string.Concat(Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}\n"));
        Attach(ShaderType.VertexShader, header + ReadSource(name + ".vert"));
        Attach(ShaderType.FragmentShader, header + ReadSource(name + ".frag"));
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader {name} ({features}) does not link: {gl.GetProgramInfoLog(handle)}");
    }

    public void Use() => gl.UseProgram(handle);

    /// <summary>The program must be in use.</summary>
    public void Set(string uniform, Vector4 value)
    {
        // Linking sets uniforms to zero, so a new entry starts there and a first value of zero is
        // not sent.
        if (!uniforms.TryGetValue(uniform, out var known))
            uniforms[uniform] = known = (gl.GetUniformLocation(handle, uniform), Vector4.Zero);
        // The location is -1 where this variant doesn't use the uniform, so callers may set it
        // regardless.
        if (known.Location < 0 || known.Value == value)
            return;

        gl.Uniform4(known.Location, value);
        uniforms[uniform] = (known.Location, value);
    }

    static string ReadSource(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream("Shaders/" + file)!);
        return reader.ReadToEnd();
    }

    void Attach(ShaderType stage, string source)
    {
        uint shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A {stage} does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // This only marks the shader: the driver keeps it while it is attached to the program.
        gl.DeleteShader(shader);
    }
}
