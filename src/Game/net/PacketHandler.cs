using Network;

namespace GubboRun.Game;

/// <summary>This game's session with its server.</summary>
public partial class PacketHandler : NetworkPacketHandler
{
    /// <summary>Absent when networking is off: test it with Exists.</summary>
    public static new PacketHandler instance = null!;

    // TODO(#9)
    public bool sendPacket_SaveData(PacketSaveDataHarvo packet, bool flush) => false;

    public override void ApplyAllClientConfigs()
    {
        // TODO(#9): apply the stored configurations first.
        base.ApplyAllClientConfigs();
        ResLoad.instance.ApplyAbTests();
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }
}
