using System.Text;

namespace Network;

// Friends from a social network: which accounts are theirs, and their high scores. Whoever wants those fills in the friends.
public abstract partial class NetworkPacketHandler
{
    // Counts and lengths are single signed bytes on the wire.
    const int MostIdsPerRequest = sbyte.MaxValue;
    const int LongestIdBytes = sbyte.MaxValue;
    const int HighscoresPerPage = 10;
    const float AtOnceSeconds = 0.00001f;
    const float ResendSeconds = 1f;

    [NotCopied]
    public readonly Dictionary<string, long> dictFacebookIdToDatabaseId = [];

    [NotCopied]
    public readonly Dictionary<long, string> dictDatabaseIdToFacebookId = [];

    [NotCopied]
    public List<SomeFriend>? listFacebookFriends;

    [NotCopied]
    public Dictionary<string, SomeFriend>? dictSomeIdToFacebookFriend;

    /// <summary>The request that has yet to be answered.</summary>
    [NotCopied]
    public PacketResolveSomeId? waitSomeIdResolve;

    /// <summary>Seconds until that request is sent, or sent again; 0 when it is not due.</summary>
    public float someIdResolveCooldown;
    public float countSomeIdResolveRateLimits;
    public bool wantToGetFriendHighscores;

    /// <summary>The ids in UTF-8, each cut to at most <paramref name="maxLength"/> bytes.</summary>
    public static List<byte[]> convertStringsToUtf8Arrays(List<string> list, out int totalLength, int maxLength)
    {
        var arrays = list.ConvertAll(text => Encoding.UTF8.GetBytes(text).Take(maxLength).ToArray());
        totalLength = arrays.Sum(bytes => bytes.Length);
        return arrays;
    }

    public long getDatabaseIdOfSomeAccout(SoMeNetworks network, string someId) =>
        network == SoMeNetworks.Facebook ? dictFacebookIdToDatabaseId.GetValueOrDefault(someId) : 0;

    public bool isSomeAccountResolved(SoMeNetworks network, string someId) =>
        network == SoMeNetworks.Facebook && dictFacebookIdToDatabaseId.ContainsKey(someId);

    /// <summary>Asks whose accounts these ids are. Those that do not fit into one request stay unresolved.</summary>
    public void resolveSomeIds(SoMeNetworks network, List<string> listIds)
    {
        if (waitSomeIdResolve is not null)
        {
            Log.WriteError("already waiting for SoMe id resolve ");
            return;
        }

        var ids = convertStringsToUtf8Arrays([.. listIds.Take(MostIdsPerRequest)], out int totalLength, LongestIdBytes);
        var text = new ByteArray(totalLength);
        var accounts = new PacketResolveSomeId.Account[ids.Count];
        for (int i = 0; i < ids.Count; i++)
        {
            accounts[i] = new() { offsetSomeId = (short)text.count, someIdLen = (sbyte)ids[i].Length };
            text.AddRange(ids[i]);
        }

        waitSomeIdResolve = new PacketResolveSomeId((short)PacketID.ResolveSomeId)
        {
            someNetwork = (sbyte)network,
            countAccounts = (sbyte)accounts.Length,
            accounts = accounts,
            someIds = text.ToArray(),
        };
        someIdResolveCooldown = AtOnceSeconds;
        StepResolveCooldown();
    }

    public bool sendGetHighscores(bool friendsOnly, bool allowSomeIdResolve)
    {
        if (friendsOnly && allowSomeIdResolve && ResolveFriendsFirst())
            return true;

        var request = new PacketGetHighscores((short)PacketID.GetHighscores) { count = HighscoresPerPage };
        if (friendsOnly)
        {
            request.friendsOnly = 1;
            request.highscores = [.. FriendIds().Select(id => new PacketGetHighscores.Highscore { userId = AccountOfFriend(id) })];
            request.countHighscores = request.highscores.Length;
        }
        else
        {
            request.extraUserId = userId;
        }

        return Send(request);
    }

    internal void EndResolve() => (waitSomeIdResolve, someIdResolveCooldown, countSomeIdResolveRateLimits) = (null, 0f, 0f);

    IEnumerable<string> FriendIds() => (listFacebookFriends ?? []).Select(friend => friend.someAccountId);

    long AccountOfFriend(string someId) => getDatabaseIdOfSomeAccout(SoMeNetworks.Facebook, someId);

    /// <summary>True if some friends' accounts are unknown; the high scores are then asked for when the answer comes.</summary>
    bool ResolveFriendsFirst()
    {
        if (listFacebookFriends is null || dictSomeIdToFacebookFriend is null)
            Log.WriteError("facebook friends not loaded. Cannot get highscores");

        List<string> unresolved = [.. FriendIds().Where(id => !isSomeAccountResolved(SoMeNetworks.Facebook, id))];
        if (unresolved.Count == 0)
            return false;

        resolveSomeIds(SoMeNetworks.Facebook, unresolved);
        wantToGetFriendHighscores = true;
        return true;
    }

    void StepResolveCooldown()
    {
        if (someIdResolveCooldown <= 0f)
            return;

        someIdResolveCooldown = MathF.Max(someIdResolveCooldown - Time.UnscaledDelta, 0f);
        if (someIdResolveCooldown > 0f)
            return;

        if (waitSomeIdResolve is null)
            Log.WriteError("waitSomeIdResolve is null");
        else if (!Send(waitSomeIdResolve))
            someIdResolveCooldown = ResendSeconds;
    }

    public class SomeFriend(string someAccountId, string name, string imageUrl)
    {
        public string someAccountId = someAccountId;
        public string name = name;
        public string imageUrl = imageUrl;
        public Texture? icon;

        // The id comes from outside, and must not be able to lead out of the data folder on any system.
        bool IsPlainFileName => someAccountId.Length > 0 && !someAccountId.Contains("..", StringComparison.Ordinal)
            && someAccountId.IndexOfAny(['/', '\\', ':', .. Path.GetInvalidFileNameChars()]) < 0;

        /// <summary>Null for an id that cannot serve as a file name.</summary>
        public string? getIconSavePath() => IsPlainFileName ? $"{Tools.getPersistentDataPath()}/{someAccountId}.png" : null;

        public override string ToString() => $"{someAccountId} {name}";
    }
}
