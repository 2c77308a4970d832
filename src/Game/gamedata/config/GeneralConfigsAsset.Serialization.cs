/*
 * Swaps the missions reference of A/B-test groups for bytes while the config is serialized, and
 * back again. PreSerialize returns the references in a list that must be handed to PostSerialize,
 * with the groups in the same order. After loading, PostDeserialize builds new missions assets
 * from the bytes and drops them.
 */
using System.Text;
using System.Text.Json;

namespace GubboRun.Game;

// A reference to another asset cannot travel as JSON, so each group's missions are carried as bytes.
public partial class GeneralConfigsAsset
{
    public override object? PreSerialize()
    {
        var references = new List<MissionsAsset?>();
        foreach (var group in AbTestGroups)
        {
            // Added even for a group that is skipped next, so that list index i stays the index of
            // group i.
            references.Add(group.missionsAsset);
            if (group.missionAssetNoInPlaceSerialize)
                continue;

            // The bytes must be made before the reference is cleared. A group without missions
            // gets an empty array, which PostDeserialize skips.
            group.missionAssetBytes.array = group.missionsAsset?.Serialize(false) ?? [];
            group.missionsAsset = null;
        }

        return references;
    }

    public override void PostSerialize(object? obj)
    {
        if (obj is not List<MissionsAsset?> references || references.Count < AbTestGroups.Length)
        {
            Log.WriteError("invalid modifications given");
            return;
        }

        for (int i = 0; i < AbTestGroups.Length; i++)
        {
            AbTestGroups[i].missionsAsset = references[i];
            AbTestGroups[i].missionAssetBytes.array = [];
        }
    }

    public override object? PreDeserialize() => null;

    public override void PostDeserialize(object? obj)
    {
        foreach (var group in AbTestGroups)
        {
            if (group.missionAssetBytes.array.Length == 0)
                continue;

            group.missionsAsset = ParseMissions(Encoding.UTF8.GetString(group.missionAssetBytes.array));
            group.missionAssetBytes.array = [];
        }
    }

    static MissionsAsset? ParseMissions(string json)
    {
        try
        {
            var missions = new MissionsAsset();
            DataJson.Overwrite(missions, json);
            return missions;
        }
        catch (JsonException e)
        {
            // The group is left with null missions, and its bytes are emptied all the same, so the
            // parse is not tried again.
            Log.WriteError($"Json parse failed. Length {json.Length} error {e.Message}");
            return null;
        }
    }
}
