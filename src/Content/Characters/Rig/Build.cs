namespace GubboRun.Content;

/// <summary>A character's proportions: the height of the hips, and the lengths of the torso, half the shoulders and half an arm.</summary>
public readonly record struct Build(float Hip = 0.52f, float Torso = 0.46f, float Shoulder = 0.27f, float Arm = 0.18f)
{
    public const float Ankle = 0.12f;

    public static Build Stocky => new(Hip: 0.52f);

    /// <summary>The length of a thigh or a shin.</summary>
    public float Leg => (Hip - Ankle) / 2;
}
