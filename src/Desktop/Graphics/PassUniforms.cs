namespace GubboRun.Desktop;

/// <summary>The block "Pass" of world.vert, member for member.</summary>
readonly record struct PassUniforms(
    Matrix4x4 ViewProjection, Vector4 Bend, Vector4 Turn1, Vector4 Turn2, Vector4 Hill1, Vector4 Hill2, Vector4 Fog, Color FogColor)
{
    static readonly int ClockId = ShaderGlobals.Id("_CustomTime");

    public static PassUniforms Of(in DrawPass pass, in WorldBend bend)
    {
        // Textures have their top row first, so a picture that goes into one is drawn upside down.
        var flip = Matrix4x4.CreateScale(1f, pass.Target is null ? 1f : -1f, 1f);
        float heightHere = WorldBend.HillHeight(bend.Hill1, 0f) + WorldBend.HillHeight(bend.Hill2, 0f);
        return new PassUniforms(
            pass.View * pass.Projection * flip,
            new Vector4(bend.Constant, bend.ViewZ - pass.Eye.Z, heightHere),
            new Vector4(WorldBend.TurnKnots(bend.Turn1), bend.Turn1.Z),
            new Vector4(WorldBend.TurnKnots(bend.Turn2), bend.Turn2.Z),
            new Vector4(bend.Hill1.X, 1f / bend.Hill1.Y, bend.Hill1.Z, 0f),
            new Vector4(bend.Hill2.X, 1f / bend.Hill2.Y, bend.Hill2.Z, 0f),
            new Vector4(bend.FogOffset, bend.FogDensity, ShaderGlobals.GetFloat(ClockId), WorldBend.OpaqueFog),
            bend.FogColor);
    }
}
