using System.Buffers.Binary;
using System.Net.Sockets;

namespace Network;

public partial class ThreadedConnection
{
    /// <summary>
    /// What the TLS layer has in place of the socket. During the handshake it passes bytes through; afterwards it serves
    /// only what has already arrived and collects what is written, so that no thread waits inside the TLS layer.
    /// </summary>
    public class DoubleMemoryStream(Socket socket, ThreadedConnection con) : Stream
    {
        const int FirstCapacity = 15360;
        const int RecordHeaderBytes = 5;
        const int RecordLengthOffset = 3;

        public readonly ByteArray readBytes = new(FirstCapacity);
        public readonly ByteArray writeBytes = new(FirstCapacity);
        public volatile bool handshake;

        /// <summary>How long the handshake waits for the socket, in milliseconds; 0 gives the usual time.</summary>
        public int timeout;

        int readBytesPos;
        int bytesLeftInRecord;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => readBytes.count;

        public override long Position
        {
            get => throw new NotImplementedException();
            set => throw new NotImplementedException();
        }

        int Buffered => readBytes.count - readBytesPos;

        /// <summary>What is still to be read of the current record, received or not; 0 while its header is incomplete.</summary>
        int RestOfRecord => bytesLeftInRecord > 0 || Buffered < RecordHeaderBytes
            ? bytesLeftInRecord
            : RecordHeaderBytes + BinaryPrimitives.ReadUInt16BigEndian(readBytes.arr.AsSpan(readBytesPos + RecordLengthOffset));

        public bool IsFullRecordAvailable() => RestOfRecord > 0 && Buffered >= RestOfRecord;

        /// <summary>Takes in what the socket has. Gives the number of bytes, 0 after a receive error and -1 when there were none.</summary>
        public int ReadFromSocket(int timeoutMillis)
        {
            try
            {
                bool readable = socket.Poll(pollTimeoutValueMillis(timeoutMillis), SelectMode.SelectRead);
                if (socket.Available is > 0 and var available)
                    return Receive(available);

                if (WhyClosed(readable, timeoutMillis) is { } reason)
                    con.Drop(reason);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                con.Drop(HangUp.Failed("the socket failed", e));
            }

            return -1;
        }

        /// <summary>The TLS layer asks for more than it needs; it never gets past the end of a record, or we would lose our place.</summary>
        public override int Read(byte[] buffer, int offset, int count)
        {
            if (count == 0)
                return 0;

            while (handshake && (Buffered == 0 || RestOfRecord == 0))
            {
                if (ReadFromSocket(timeout > 0 ? timeout : SocketTimeoutMillis) <= 0)
                    return 0;
            }

            int rest = RestOfRecord;
            int taken = Math.Min(Math.Min(rest, Buffered), count);
            Array.Copy(readBytes.arr, readBytesPos, buffer, offset, taken);
            bytesLeftInRecord = rest - taken;
            readBytesPos += taken;
            if (Buffered == 0)
            {
                readBytesPos = 0;
                readBytes.Clear();
            }

            return taken;
        }

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (handshake)
                con.sendData(buffer, offset, count);
            else
                writeBytes.AddRange(buffer, offset, count);
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException("the stream cannot seek");

        public override void SetLength(long value) => throw new NotSupportedException("the stream's length is what has arrived");

        HangUp? WhyClosed(bool readable, int timeoutMillis)
        {
            // Readable with nothing to read is how a socket says that the peer has closed it, or reset it.
            if (readable)
                return HangUp.ByServer;
            if (socket.Poll(0, SelectMode.SelectError))
                return HangUp.Of($"the socket reported an error");
            if (con.ssl is not { IsEncrypted: true })
                return HangUp.Of($"the server did not answer the handshake within {timeoutMillis} ms");
            return socket.Connected ? null : HangUp.Failed("the socket failed", null);
        }

        int Receive(int available)
        {
            int capacity = readBytes.arr.Length;
            while (capacity - readBytes.count < available)
                capacity *= 2;
            if (capacity > readBytes.arr.Length)
                readBytes.expand(capacity);

            int received;
            SocketError error;
            lock (con._writeLock)
                received = socket.Receive(readBytes.arr, readBytes.count, available, SocketFlags.None, out error);
            if (error != SocketError.Success)
                return 0;
            if (received <= 0)
                return -1;

            readBytes.DataAdded(received);
            return received;
        }
    }
}
