using System.Buffers.Binary;

namespace GubboRun.Game;

// Bringing a save up to the current data version, and the player's 128-bit identifier.
public partial class DataHandlerBase
{
    const int GuidBytes = 16;

    /// <summary>Migrates the save and returns the version that it came from; for a save from a later build, our own.</summary>
    public int initUserData(int currentVersion)
    {
        int target = GetUserDataVersion();
        if (currentVersion == target)
        {
            LoadUserGuid();
            return currentVersion;
        }

        userDataBase.recordChanges = false;
        userDataBase.guidString = "";
        if (target < currentVersion)
            Log.WriteError($"forcing save data version down from {currentVersion} to {target}");
        int from = Math.Min(currentVersion, target);
        for (int version = from + 1; version <= target; version++)
            UpdateUserDataToVersion(currentVersion, version);
        userDataBase.setInt(IntValues.Version, target);
        userDataBase.recordChanges = true;

        if (userDataBase.guidString.Length == 0)
            LoadUserGuid();
        return from;
    }

    public void ResetIntValues(IntValues start, IntValues end, int value)
    {
        for (var index = start; index <= end; index++)
            userDataBase.setInt(index, value);
    }

    public void ResetIntFlag(IntValueFlag start, IntValueFlag end, bool value)
    {
        for (var flag = start; flag <= end; flag++)
            userDataBase.setIntFlag(flag, value);
    }

    public void ResetStatValues(RUNTIMESTAT start, RUNTIMESTAT end, long value)
    {
        for (var statistic = start; statistic <= end; statistic++)
            userDataBase.setStat(statistic, value);
    }

    protected virtual int GetUserDataVersion() => 1;

    /// <summary>One step of a migration. <paramref name="currentVersion"/> is always the version that was saved.</summary>
    protected virtual void UpdateUserDataToVersion(int currentVersion, int version)
    {
        if (version == 1)
            UpdateUserDataToVersion1();
    }

    protected virtual void UpdateUserDataToVersion1()
    {
        if (userDataBase.getLong(LongValues.PluginUserId1) == 0)
            CreateUserGuid();
        userDataBase.setInt(IntValues.Time_LastLogin, ToLocalSeconds(GetUserLocalDateTime()));
        userDataBase.setInt(IntValues.InstallDate, Tools.getSecondsSinceEpoch());
    }

    protected virtual void LoadUserGuid()
    {
        Span<byte> bytes = stackalloc byte[GuidBytes];
        BinaryPrimitives.WriteInt64BigEndian(bytes, userDataBase.getLong(LongValues.PluginUserId1));
        BinaryPrimitives.WriteInt64BigEndian(bytes[sizeof(long)..], userDataBase.getLong(LongValues.PluginUserId2));

        // The dash keeps test players apart from real ones in the outside services.
        var features = SettingsBase._instance.featuresAssetBase;
        userDataBase.guidString = (features.officeServerTest || features.lanNetworking ? "-" : "") + new Guid(bytes);
    }

    void CreateUserGuid()
    {
        byte[] bytes = Guid.NewGuid().ToByteArray();
        long first = BinaryPrimitives.ReadInt64BigEndian(bytes);
        long second = BinaryPrimitives.ReadInt64BigEndian(bytes.AsSpan(sizeof(long)));
        if (first == 0)
        {
            // 0 stands for "no identifier yet".
            Log.WriteError($"Bad Guid? {first} {second}");
            first = 1;
        }

        userDataBase.setLong(LongValues.PluginUserId1, first);
        userDataBase.setLong(LongValues.PluginUserId2, second);
        LoadUserGuid();
    }
}
