/*
 * Warms shaders up in a routine spread over frames. Variants lazily creates a plain material per
 * shader, then one per keyword; WarmupShaders draws each into one small target and yields whenever
 * its time slice is spent.
 */
namespace GubboRun.Game;

/// <summary>Draws each listed shader once during start-up, so that the driver does not compile it in the middle of a run.</summary>
public class ShaderWarmup
{
    const int TargetSize = 8;
    const long BudgetTicks = 5 * TimeSpan.TicksPerMillisecond;

    public ShaderInfo[]? ShaderInfos;

    public static void WarmupShader(RenderTexture target, Material material) => Gpu.WarmUp(target, material);

    public Routine WarmupShaders()
    {
        if (ShaderInfos is null or [])
            yield break;

        var resumed = Time.RealTicks;
        var target = new RenderTexture(TargetSize, TargetSize);
        foreach (var material in ShaderInfos.SelectMany(Variants))
        {
            WarmupShader(target, material);
            // Tested only after a draw, so each resume handles at least one variant, and a slow
            // one can overrun the slice.
            if (Time.RealTicks - resumed >= BudgetTicks)
            {
                yield return Wait.Frame;
                resumed = Time.RealTicks;
            }
        }

        target.Release();
    }

    static IEnumerable<Material> Variants(ShaderInfo info)
    {
        yield return ResLoadBase.InstantiateMaterial(info.Shader);
        foreach (var keyword in info.Keywords ?? [])
        {
            // Two keywords give three variants: plain, first, second, but not both together.
            var material = ResLoadBase.InstantiateMaterial(info.Shader);
            material.EnableKeyword(keyword);
            yield return material;
        }
    }

    public struct ShaderInfo
    {
        public Shader Shader;
        public string[]? Keywords;
    }
}
