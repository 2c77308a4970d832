/*
 * Moves a mission's progress and stars between its fields and the saved integer.
 * initMissionProgress unpacks into the fields and GetPackedSaveValue packs them again, so the two
 * static methods must stay exact inverses. Packing logs and clamps bad star counts; unpacking
 * checks nothing.
 */
namespace GubboRun.Game;

// A mission is saved as one integer: progress in the upper 24 bits, and in the low byte the stars claimed and earned as two digits.
public partial class MissionBase
{
    /// <summary>
    /// Existing saves depend on this weight; another value would misread their stars.
    /// </summary>
    const int ClaimWeight = 10;
    const int MaxPackedStars = ClaimWeight - 1;

    public void initMissionProgress(int saveDataValue)
    {
        // On this error the fields keep their former values.
        if (IsSpecific && specificTargetIndex < 0)
            Log.WriteError("Set specificTargetIndex first.");
        else
            UnpackMissionSave(saveDataValue, out progress, out completion, out claim);
    }

    public int GetPackedSaveValue() => PackMissionSave(progress, completion, claim);

    public static void UnpackMissionSave(int val, out int score, out int completedCount, out int claimedCount)
    {
        IntPacker.IntToInt8AndInt24(val, out byte stars, out score);
        // A low byte of 23 gives 3 stars earned and 2 claimed.
        completedCount = stars % ClaimWeight;
        claimedCount = stars / ClaimWeight;
    }

    public static int PackMissionSave(int score, int completedCount, int claimedCount)
    {
        if (completedCount > MaxPackedStars)
            Log.WriteError($"PackMissionSave completedCount too big {completedCount}");
        else if (completedCount < 0)
            Log.WriteError($"PackMissionSave completedCount too small {completedCount}");
        // Clamped first because it is the upper limit for claims: 12 earned and 11 claimed become
        // 9 and 9, packed as 99.
        int completed = Math.Clamp(completedCount, 0, MaxPackedStars);

        if (claimedCount > completed)
            Log.WriteError($"PackMissionSave claimedCount too big {claimedCount} completedCount {completed}");
        else if (claimedCount < 0)
            Log.WriteError($"PackMissionSave claimedCount too small {claimedCount}");
        int claimed = Math.Clamp(claimedCount, 0, completed);

        return IntPacker.Int8AndInt24ToInt((byte)(completed + ClaimWeight * claimed), score);
    }
}
