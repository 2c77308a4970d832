namespace GubboRun.Game;

public static partial class Tools
{
    /// <summary>Picks an index by weight. The weights need not add up to 1.</summary>
    public static int doRandomSelect(float[] probabilities) => PickByWeight(probabilities, Rng.Value);

    public static int doRandomSelect(float[] probabilities, MersenneTwister generator) =>
        PickByWeight(probabilities, generator.NextUInt() / (double)uint.MaxValue);

    public static bool randBool() => Rng.Range(0, 2) == 0;

    public static Vector3 returnRandomDir()
    {
        var direction = Vector3.Zero;
        direction[Rng.Range(0, 3)] = randBool() ? 1f : -1f;
        return direction;
    }

    public static Vector3 returnRandomZXDir()
    {
        var direction = new Vector3(Rng.Range(1, 11) / 10f, 0f, Rng.Range(1, 11) / 10f);
        return randBool() ? -direction : direction;
    }

    public static Vector3 returnRandomFloatinPointBasedDirection(Vector3 deviationVector) => new(
        Rng.Range(-deviationVector.X, deviationVector.X),
        Rng.Range(-deviationVector.Y, deviationVector.Y),
        Rng.Range(-deviationVector.Z, deviationVector.Z));

    internal static int PickByWeight(float[] weights, double draw)
    {
        var sum = 0f;
        foreach (var weight in weights)
            sum += weight;

        var rest = (float)(sum * draw);
        for (var i = 0; i < weights.Length; i++)
        {
            if (rest < weights[i])
                return i;

            rest -= weights[i];
        }

        return weights.Length - 1;
    }
}
