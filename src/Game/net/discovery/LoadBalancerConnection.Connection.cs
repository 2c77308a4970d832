/*
 * Carries one request over UDP: start launches Run, Exchange connects, sends and waits for the
 * reply, and HandleReply gets the result on that same thread. A query's result is passed on only
 * while it is still wanted, a ping's even after stop, and neither once currentId has moved on.
 * Socket failures and timeouts leave bytesReceived at 0 instead of raising an error.
 */
using System.Net;
using System.Net.Sockets;

namespace Network;

public partial class LoadBalancerConnection
{
    /// <summary>One datagram out and at most one back, on a thread of its own.</summary>
    public class Connection(string ip, ushort port)
    {
        const int PingBufferBytes = 16;
        const int QueryBufferBytes = 512;
        const int SendTimeoutMillis = 2500;
        const int FailedConnectSleepMillis = 500;

        static readonly TimeSpan PollStep = TimeSpan.FromMilliseconds(25);

        public readonly string ip = ip;
        public readonly ushort port = port;
        /// <summary>
        /// Three dots mean IPv4. A host name with another count passes for IPv6 and then fails in
        /// IPAddress.Parse, which is handled as a failed connect.
        /// </summary>
        public readonly bool isIPv6 = ip.CountMatch('.') != 3;

        /// <summary>The request. It is also part of the reply's mask.</summary>
        public byte[] myRandom = [];
        public int id;
        public bool isTestGateway;
        public GatewayList.Gateway? pingGateway;
        public long ticksStart;
        public long ticksEnd;
        public byte[] m_buff = [];
        public int bytesReceived;
        public volatile bool threadAlive;

        volatile bool threadKeepalive;

        public void start()
        {
            // Set here and not by the thread, or an exchange that has yet to begin would look like one that has ended.
            threadAlive = threadKeepalive = true;
            Worker.Start("Network UDP", Run);
        }

        public void stop() => threadKeepalive = false;

        void Run()
        {
            try
            {
                Exchange();
                bool isWanted = pingGateway is not null || threadKeepalive && !done;
                if (isWanted && id == currentId)
                    instance?.HandleReply(this);
            }
            finally
            {
                // Falls only after HandleReply has returned, so an exchange seen to have ended has
                // already delivered its result.
                threadAlive = false;
            }
        }

        void Exchange()
        {
            try
            {
                using var threadSoc = new Socket(isIPv6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
                if (!threadKeepalive || !TryConnect(threadSoc))
                    return;

                (threadSoc.ReceiveTimeout, threadSoc.SendTimeout) = ((int)timeoutMillis, SendTimeoutMillis);
                // Taken after the connect, so that the round trip covers only the send and the
                // wait.
                ticksStart = Tools.getTicks();
                threadSoc.Send(myRandom);
                AwaitReply(threadSoc);
            }
            catch (SocketException)
            {
                // An unreachable address or a closed port is just another way of not answering.
            }
        }

        bool TryConnect(Socket socket)
        {
            try
            {
                // Connecting a UDP socket sends nothing; it limits what is received to datagrams
                // from this peer.
                socket.Connect(IPAddress.Parse(ip), port);
                return true;
            }
            catch (Exception e) when (e is SocketException or FormatException or NotSupportedException)
            {
                stop();
                Thread.Sleep(FailedConnectSleepMillis);
                return false;
            }
        }

        void AwaitReply(Socket socket)
        {
            m_buff = new byte[pingGateway is null ? QueryBufferBytes : PingBufferBytes];
            while (threadKeepalive && NetClock.MillisSince(ticksStart) <= timeoutMillis)
            {
                // The wait wakes every 25 ms to notice stop. A pending error, such as a closed
                // port, goes on to Receive, which throws and so ends the exchange before its
                // timeout.
                if (!socket.Poll(PollStep, SelectMode.SelectRead) && !socket.Poll(0, SelectMode.SelectError))
                    continue;

                bytesReceived = socket.Receive(m_buff);
                ticksEnd = Tools.getTicks();
                return;
            }
        }
    }
}
