/*
 * Turns a frame's batches into instanced draw calls, one for each batch. Begin uploads the
 * instances of the whole frame, and has to come before Draw, whose batches point into that buffer
 * by their first instance. Draw then uploads the pass's uniforms and, batch by batch, sets the
 * OpenGL state, picks the shader variant, fills its uniforms, binds the texture and draws the
 * mesh. On the way it counts triangles, both for the statistics it returns and to decide when to
 * flush.
 */
using Silk.NET.OpenGL;
using Shader = GubboRun.Engine.Shader;
using Texture = GubboRun.Engine.Texture;

namespace GubboRun.Desktop;

/// <summary>Draws a camera's batches into the surface that is bound.</summary>
sealed class WorldPainter(GL gl, DeviceCache<Mesh, DeviceMesh> meshes, Action<Texture> bindTexture)
{
    const string AnimatedKeyword = "ANIMATED_OBJECT";

    /// <summary>
    /// A software renderer starts to fill pixels only with what has been handed to it, and until then its threads stand idle. Handed
    /// the world in parts of about this many triangles, it fills one part while the next is submitted, instead of all of them after
    /// the last. Much smaller parts cost more in hand-offs than they gain.
    /// </summary>
    const int TrianglesPerHandOff = 8000;

    /// <summary>
    /// These ids are looked up once, as SetValues needs them for every batch.
    /// </summary>
    static readonly int LightDirectionId = ShaderGlobals.Id("_LightDirection");
    static readonly int LightColorId = ShaderGlobals.Id("_LightColor");
    static readonly int LightAmbientId = ShaderGlobals.Id("_LightAmbient");
    static readonly int ColorEffectId = ShaderGlobals.Id("_ColorEffect");
    static readonly int TextEdgesId = ShaderGlobals.Id("_TextEdges");
    static readonly int ShakeStrengthId = ShaderGlobals.Id("_ShakeStrength");
    static readonly int ShakeFrequencyId = ShaderGlobals.Id("_ShakeFrequency");
    static readonly int AnimatedLightsId = ShaderGlobals.Id("_AnimatedLights");

    readonly ShaderFamily shaders = new(gl, "world");
    readonly uint instanceBuffer = gl.GenBuffer(), passBuffer = gl.GenBuffer();
    /// <summary>
    /// Carries over from one pass or frame to the next, so that small passes add up to one part.
    /// </summary>
    int trianglesNotHandedOff;

    public void Begin(DrawList frame)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, frame.Instances, BufferUsageARB.StreamDraw);
    }

    public FrameStats Draw(DrawList frame, in DrawPass pass)
    {
        // Binding point 0 is where a uniform block reads from by default, and ShaderProgram
        // assigns no other.
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, passBuffer);
        gl.BufferData(BufferTargetARB.UniformBuffer, [PassUniforms.Of(pass, frame.Bend)], BufferUsageARB.StreamDraw);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.ClipDistance0);
        // A hill whose Z is zero counts as absent. With both absent, the variant without hills is
        // used.
        var bending = frame.Bend.Hill1.Z != 0f || frame.Bend.Hill2.Z != 0f ? ShaderFeatures.Bent | ShaderFeatures.Hills : ShaderFeatures.Bent;

        FrameStats stats = default;
        foreach (ref readonly var batch in frame.BatchesOf(pass))
        {
            SetState(batch, upsideDown: pass.Target is not null);
            // The variant has to be in use before its values are set; ShaderFamily.Use sees to
            // that.
            SetValues(shaders.Use(FeaturesOf(batch, bending)), batch.Material);
            if (batch.Texture is not null)
                bindTexture(batch.Texture);
            meshes.Get(batch.Mesh, batch.Mesh.Version).Draw(instanceBuffer, batch.FirstInstance, batch.InstanceCount);
            int triangles = batch.Mesh.TriangleCount * batch.InstanceCount;
            stats += new FrameStats(triangles, 1);
            HandOff(triangles);
        }

        // The last batch may have turned depth writes off, and a later clear of the depth buffer
        // would then do nothing.
        gl.DepthMask(true);
        gl.Disable(EnableCap.ClipDistance0);
        return stats;
    }

    /// <summary>
    /// Three batches of 3000 triangles make 9000 at the third, which flushes and starts again from
    /// zero; the 1000 over the limit are not carried on.
    /// </summary>
    void HandOff(int triangles)
    {
        trianglesNotHandedOff += triangles;
        if (trianglesNotHandedOff < TrianglesPerHandOff)
            return;

        gl.Flush();
        trianglesNotHandedOff = 0;
    }

    /// <summary>
    /// Picks the shader variant from the material and the batch's texture. An additive, textured
    /// material of an unlisted shader that doesn't bend gives Textured | SeeThrough | Additive.
    /// </summary>
    static ShaderFeatures FeaturesOf(in DrawBatch batch, ShaderFeatures bending)
    {
        var material = batch.Material;
        var features = material.Shader switch
        {
            Shader.Lit => ShaderFeatures.Lit,
            Shader.Character => ShaderFeatures.Lit | ShaderFeatures.Character,
            Shader.Gleam => ShaderFeatures.Lit | ShaderFeatures.Gleam,
            Shader.Backdrop => ShaderFeatures.Backdrop,
            Shader.Text => ShaderFeatures.Text | ShaderFeatures.Textured,
            _ => ShaderFeatures.None,
        };
        if (material.Bends && material.Shader != Shader.Backdrop)
            features |= bending;
        if (batch.Texture is not null)
            features |= ShaderFeatures.Textured;
        if (material.Blend != BlendMode.Opaque)
            features |= ShaderFeatures.SeeThrough;
        if (material.Blend == BlendMode.Additive)
            features |= ShaderFeatures.Additive;
        if (material.IsKeywordEnabled(AnimatedKeyword))
            features |= ShaderFeatures.Animated;
        if (material.Spin is not null)
            features |= ShaderFeatures.Spun;
        return features;
    }

    /// <summary>
    /// Sets values without asking whether the variant uses them: Set drops a name that the program
    /// doesn't have, and a value that it already holds.
    /// </summary>
    static void SetValues(ShaderProgram program, Material material)
    {
        // The direction alone decides for all three: a material that has it supplies its own
        // colour and ambient light too, which are read without a test of their own.
        bool ownLight = material.HasProperty(LightDirectionId);
        program.Set("towardsSun", ownLight ? material.GetVector(LightDirectionId) : Lighting.TowardsSun.AsVector4());
        program.Set("sunLight", ownLight ? material.GetVector(LightColorId) : Lighting.SunLight.AsVector4());
        program.Set("ambientLight", ownLight ? material.GetVector(LightAmbientId) : Lighting.AmbientLight.AsVector4());
        program.Set("uvTransform", new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y));
        program.Set("effect", material.GetVector(material.Shader == Shader.Text ? TextEdgesId : ColorEffectId));
        program.Set("shakeStrength", material.GetVector(ShakeStrengthId));
        program.Set("shakeFrequency", material.GetVector(ShakeFrequencyId));
        program.Set("blink", material.GetVector(AnimatedLightsId));
        // The same test adds the Spun feature in FeaturesOf; keep the two alike, or a variant that
        // spins would miss its matrix.
        if (material.Spin is { } spin)
        {
            // In columns, as an instance's placement comes.
            var turn = spin.TurnOf(material);
            // Each vector is one column, so its dot product with a row vector gives one turned
            // coordinate. The zero in W leaves out any shift.
            program.Set("spinX", new Vector4(turn.M11, turn.M21, turn.M31, 0f));
            program.Set("spinY", new Vector4(turn.M12, turn.M22, turn.M32, 0f));
            program.Set("spinZ", new Vector4(turn.M13, turn.M23, turn.M33, 0f));
        }
    }

    void SetState(in DrawBatch batch, bool upsideDown)
    {
        Switch(EnableCap.Blend, batch.Blend != BlendMode.Opaque);
        Switch(EnableCap.CullFace, !batch.Material.DoubleSided);
        // What is see-through is tested against the depth but writes none, so it hides nothing
        // drawn after it. The same goes for the backdrop.
        gl.DepthMask(batch.Material.Blend == BlendMode.Opaque && batch.Material.Shader != Shader.Backdrop);
        // Clockwise is the front for a plain batch without a target. Mirroring turns the winding
        // round, and so does a pass with a target; a mirrored batch in such a pass is turned twice
        // and is clockwise again.
        gl.FrontFace(batch.Mirrored == upsideDown ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
    }

    void Switch(EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
