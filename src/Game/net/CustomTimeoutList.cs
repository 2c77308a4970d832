namespace Network;

/// <summary>The replies that the session is waiting for.</summary>
public class CustomTimeoutList
{
    // TODO(#9)
    public int requestClientConfigsDisconnections;
}
