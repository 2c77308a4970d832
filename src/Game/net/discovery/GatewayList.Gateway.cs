namespace GubboRun.Game;

public partial class GatewayList
{
    /// <summary>One way into the game server. Either address may be empty, and a test gateway has a host name for its first.</summary>
    public class Gateway(string ip4, string ip6, int port4, int port6, short version, short minVersion, float usage)
    {
        /// <summary>The round trip of a gateway that has not answered a ping.</summary>
        public const long NoReplyTicks = 2 * TimeSpan.TicksPerSecond;

        public string ip4 = ip4;
        public string ip6 = ip6;
        public int port4 = port4;
        public int port6 = port6;
        public short version = version;
        public short minVersion = minVersion;

        /// <summary>The load, where 1 is full.</summary>
        public float usage = usage;
        public long pingTicks = NoReplyTicks;

        public bool Serves(short clientVersion) => minVersion <= clientVersion && clientVersion <= version;
    }
}
