using Lumora.Jobs;
using Network;

namespace GubboRun.Game;

/// <summary>What the game does with the packets of its session.</summary>
// TODO(#9)
public partial class PacketHandlerEvents
{
    const short SaveDataPacketId = 31;

    public static PacketSaveDataHarvo generateFullSaveDataDump(UserData userData)
    {
        var saveData = userData.GenerateSaveData(out var version);
        return new PacketSaveDataHarvo(SaveDataPacketId)
        {
            version = version,
            timestamp = Tools.getSecondsSinceEpoch(),
            generationCount = userData.generationCount,
            saveData = saveData,
            hash = UpdateSaveData.GenerateHash(saveData, version),
        };
    }
}
