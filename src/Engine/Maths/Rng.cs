namespace GubboRun.Engine;

/// <summary>The general random generator. The host seeds it, so a headless run repeats.</summary>
public static class Rng
{
    static readonly Lock gate = new();
    static Random source = new();

    /// <summary>A value from 0 to 1, both included.</summary>
    public static float Value => Range(0, (1 << 24) + 1) / (float)(1 << 24);

    public static void Seed(int seed)
    {
        lock (gate)
            source = new Random(seed);
    }

    /// <summary>An integer below <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max)
    {
        lock (gate)
            return max > min ? source.Next(min, max) : min;
    }

    /// <summary>A value between the two ends, both included.</summary>
    public static float Range(float min, float max) => Maths.Lerp(min, max, Value);
}
