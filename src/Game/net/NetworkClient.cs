namespace Network;

/// <summary>Owns the transport to the game server.</summary>
public partial class NetworkClient : Component
{
    public static NetworkClient instance = null!;

    public NetworkPacketHandler packetHandler = null!;

    // TODO(#9)
    public bool onHold;

    // TODO(#9)
    [NotCopied]
    public ServerConnection? con;

    protected override void OnCreate() => instance = this;
}
