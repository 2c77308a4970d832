namespace Network;

// The transport's messages and packets come through one queue, in the order in which they happened: the last frames of a
// connection are read before its end is known, and are handled while its login still stands.
public abstract partial class NetworkPacketHandler
{
    readonly HandOverQueue<Arrival> arrivals = new(15);
    readonly List<Message> messagesInARow = new(5);

    void checkArrivals()
    {
        foreach (var (message, packet) in arrivals.TakeAll())
        {
            if (packet is null)
            {
                messagesInARow.Add(message);
                continue;
            }

            HandleMessagesInARow();
            HandlePacket(packet);
        }

        HandleMessagesInARow();
    }

    void HandleMessagesInARow()
    {
        if (messagesInARow.Count == 0)
            return;

        handleMessages(messagesInARow);
        _handleMessages(messagesInARow);
        messagesInARow.Clear();
    }

    /// <summary>A message, or a packet with none.</summary>
    readonly record struct Arrival(Message Message, Packet? Packet);
}
