namespace Network;

/// <summary>One connection to the game server.</summary>
public partial class ServerConnection
{
    // TODO(#9)
    public volatile int writesOngoing;
}
