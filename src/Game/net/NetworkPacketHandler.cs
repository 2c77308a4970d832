using System.Diagnostics.CodeAnalysis;

namespace Network;

/// <summary>The session with the game server.</summary>
public abstract partial class NetworkPacketHandler : Component
{
    public delegate void DPingFinished(long ticks);

    /// <summary>Absent when networking is off: test it with Exists.</summary>
    [AllowNull]
    public static NetworkPacketHandler _instance = null;

    // TODO(#9): nothing fills these until the session can connect.
    public long facebookId;
    public long googleId;
    public long ticksStartedConnecting;
    public long ticksSaveDataReceived;
    public bool registeredNow;
    public bool configLoadedNow;
    public bool clientConfigsApplied;

    [NotCopied]
    public CustomTimeoutList customTimeoutList = new();

    public static NetworkPacketHandler instance => _instance;

    // TODO(#9)
    public bool canSendPackets() => false;

    // TODO(#9)
    public void startConnecting()
    {
    }

    // TODO(#9)
    public bool sendPing(long ticks, DPingFinished? callback, bool checkTicks) => false;

    // TODO(#9)
    public virtual void disconnect()
    {
    }

    // TODO(#9)
    public virtual void ApplyAllClientConfigs()
    {
    }

    protected override void OnCreate() => _instance = this;
}
