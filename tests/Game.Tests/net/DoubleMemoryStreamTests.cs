/*
 * Pins down what the connection's stream refuses to do, on a stream that has carried no data.
 */
using System.Net;
using System.Net.Sockets;
using Network;

namespace GubboRun.Game.Tests;

public class DoubleMemoryStreamTests
{
    // A stream that cannot seek says so with the exception that callers of any .NET stream look for.
    [Fact]
    public void SeekingAndResizingAreNotSupportedAndThePositionIsNotImplemented()
    {
        // The stream needs a connection and a socket just to be built. The connection is stopped
        // at once and the socket is never connected, so nothing can arrive and the length stays 0.
        var connection = new ThreadedConnection(IPAddress.Loopback, 0, encrypted: true, 0);
        connection.stop();
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        using var stream = new ThreadedConnection.DoubleMemoryStream(socket, connection);

        Assert.False(stream.CanSeek);
        Assert.Throws<NotSupportedException>(() => stream.Seek(0, SeekOrigin.Begin));
        Assert.Throws<NotSupportedException>(() => stream.SetLength(0));
        Assert.Throws<NotImplementedException>(() => stream.Position);
        Assert.Throws<NotImplementedException>(() => stream.Position = 0);
        Assert.Equal(0, stream.Length);
    }
}
