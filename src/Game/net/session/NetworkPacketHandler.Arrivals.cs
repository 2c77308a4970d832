namespace Network;

// The transport's messages and packets come through one queue, in the order in which they happened: the last frames of a
// connection are read before its end is known, and are handled while its login still stands.
public abstract partial class NetworkPacketHandler
{
    readonly HandOverQueue<Arrival> arrivals = new(15);
    readonly List<Message> oneMessage = new(1);

    void checkArrivals()
    {
        foreach (var arrival in arrivals.TakeAll())
            HandleArrival(arrival);
    }

    // One handler's failure costs its own arrival, never those behind it, and never comes back in the next frame.
    void HandleArrival(Arrival arrival)
    {
        try
        {
            if (arrival.Packet is { } packet)
                Dispatch(packet);
            else
                HandleMessage(arrival.Message);
        }
        catch (Exception e)
        {
            Client.hangUps.PacketErrors.WriteException(arrival.Packet is null ? $"handling the message {arrival.Message.myType}" : "handling a packet", e);
        }
    }

    void HandleMessage(Message message)
    {
        oneMessage.Clear();
        oneMessage.Add(message);
        handleMessages(oneMessage);
        _handleMessages(oneMessage);
    }

    /// <summary>A message, or a packet with none.</summary>
    readonly record struct Arrival(Message Message, Packet? Packet);
}
