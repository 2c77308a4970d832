using System.Globalization;
using System.Text;
using Lumora.Jobs;
using Network;

namespace GubboRun.Game;

/// <summary>What the game does with the save and the configurations that its session exchanges.</summary>
public static class PacketHandlerEvents
{
    const short IntValuesVersion = 1;

    public static PacketSaveDataHarvo generateFullSaveDataDump(UserData ud)
    {
        byte[] saveData = ud.GenerateSaveData(out int version);
        return PackSave(ud, version, saveData, Tools.getSecondsSinceEpoch());
    }

    public static PacketSaveDataHarvo PackSave(UserData ud, int version, byte[] saveData, int timestamp) => new((short)PacketID.SaveDataHarvo)
    {
        version = version,
        timestamp = timestamp,
        generationCount = ud.generationCount,
        saveData = saveData,
        hash = UpdateSaveData.GenerateHash(saveData, version),
    };

    public static void updateSelectedAccount(long accountId)
    {
        // A job of its own, since a transaction would overtake the save and the account that were queued before it.
        var database = DatabaseBase._instance;
        var selected = database.settingsDevice.getInstance((int)Database.KeyValueDevice.SelectedAccount)!;
        selected.value = accountId.ToString(CultureInfo.InvariantCulture);
        database.executeAsync(new UpdateKeyValue(selected, KeyValue.tableKeyValDevice));
    }

    public static void applyClientConfig_Translations(ClientConfig cc)
    {
        bool isWithdrawn = cc.id < 1 || cc.version < 1;
        bool isUsable = !isWithdrawn && cc.version == ClientConfig.translationsVersion;
        if (isWithdrawn || isUsable)
        {
            var texts = Loc.instance!;
            texts.setLangOverridesText(isUsable ? Encoding.UTF8.GetString(Convert.FromBase64String(cc.data)) : null);
            texts.loadLangOverrides();
        }

        // A row of another format is meant for other builds of the game, so this is no fault of ours or the server's, and no warning.
        if (!isUsable)
            Log.WriteDebug($"Translations not applied. version {cc.version} id {cc.id}");
    }

    public static void applyClientConfig_IntValues(ClientConfig cc)
    {
        if (cc.id <= 0 || cc.version != IntValuesVersion)
            return;

        byte[] bytes = Convert.FromBase64String(cc.data);
        var reader = new ByteData { m_readData = bytes, m_length = bytes.Length };
        var values = Main.instance.ccIntValues;
        int count = bytes.Length / sizeof(int);
        values.ensureCapacity(count);
        for (int i = 0; i < count; i++)
            values.setInt(i, reader.readInt32());
    }

    /// <summary>
    /// Replaces the progress by the server's save if that is of a later generation than the progress now held, and intact. There is
    /// no merging. A save that is refused is told as the server's, not as the file's.
    /// </summary>
    public static bool applyPacketSaveData(UserData ud, PacketSaveDataHarvo save)
    {
        if (save.generationCount <= ud.generationCountLoaded)
            return false;

        string from = FormattableString.Invariant($"the save that the server sent, of generation {save.generationCount}, is not used");
        return ReadSaveData.CheckHash(save.version, save.saveData, save.hash, from)
            && ud.LoadSave(save.version, save.timestamp, save.generationCount, save.saveData, from);
    }
}
