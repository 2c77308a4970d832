/*
 * Computes a number for a level, adding runtimeValueAdd to the base first so that growth in
 * percent also applies to the addition.
 */
namespace Lumora.Skills;

/// <summary>A number that grows with a level.</summary>
public struct LevelableFloat
{
    public float value;
    public LEVELINGTYPE levelingType;
    public float levelingValue;
    public float runtimeValueAdd;

    public readonly float GetValueAtLevel(int level)
    {
        var start = value + runtimeValueAdd;
        switch (levelingType)
        {
            // Linear, not compounding: a start of 10 with 20 percent at level 3 gives 10 + 10 *
            // 0.2 * 3 = 16.
            case LEVELINGTYPE.Percentage:
                return start + start * (levelingValue / 100f) * level;
            case LEVELINGTYPE.Flat:
                return start + levelingValue * level;
            case LEVELINGTYPE.Exponential:
                return start + start * MathF.Pow(1f + levelingValue / 100f, level);
            default:
                Log.WriteError($"Unhandled LevelingType {(int)levelingType} {levelingType}");
                return start;
        }
    }
}
