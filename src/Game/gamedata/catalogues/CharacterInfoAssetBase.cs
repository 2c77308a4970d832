/*
 * Accumulates flat and percentage changes per statistic and applies them to a value on request,
 * alongside a character's type, texts and base statistics. Callers add changes with addValue,
 * apply them with modifyValue and start over with reset; a statistic's number is its index in both
 * arrays.
 */
using Lumora.Skills;

namespace GubboRun.Game;

/// <summary>The framework's description of a character with statistics. The runners use <see cref="CharacterInfoAsset"/>.</summary>
public class CharacterInfoAssetBase : DataAsset
{
    public GLOBALTYPE MyGlobalType;
    public new Loc.ID Name;
    public Loc.ID Description;
    public ItemAsset? myBaseStats;

    /// <summary>A flat and a percentage change for each statistic.</summary>
    public class StatsModify
    {
        const int StatCount = 9;

        public float[] statsFlat = new float[StatCount];
        public float[] statsPercentage = new float[StatCount];

        public void addValue(STATTYPE type, float flat, float percentage)
        {
            statsFlat[(int)type] += flat;
            statsPercentage[(int)type] += percentage;
        }

        public void reset()
        {
            Array.Clear(statsFlat);
            Array.Clear(statsPercentage);
        }

        /// <summary>
        /// With flat 2 and percentage 50, Increment turns 10 into (10 + 2) * 1.5 = 18, so the
        /// percentage also scales the flat part.
        /// </summary>
        public void modifyValue(STATTYPE type, ref float value, MODIFYTYPE modifyType)
        {
            float flat = statsFlat[(int)type];
            float share = statsPercentage[(int)type] / 100;
            if (modifyType == MODIFYTYPE.Increment)
                value = (value + flat) * (1 + share);
            else if (modifyType == MODIFYTYPE.Decrement)
                value = (value - flat) * (1 - share);
        }
    }
}
