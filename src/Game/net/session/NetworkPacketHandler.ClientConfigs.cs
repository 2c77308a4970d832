using Lumora.Jobs;
using Reason = Network.CustomTimeout.Reason;

namespace Network;

// The server lists its configurations, we ask for those that differ from the stored ones, and it sends their contents.
public abstract partial class NetworkPacketHandler
{
    const float ClientConfigsSeconds = 5f;

    public bool clientConfigsRequested;
    public bool clientConfigsReceived;

    /// <summary>Outlives the connection, unlike the other two.</summary>
    public bool clientConfigsApplied;
    public bool configLoadedNow;
    public volatile int clientConfigsWaitingForData;

    // What the contents must be: the records asked for, each with the version and id that the list gave it.
    PacketClientConfigs.ClientConfig[] requestedConfigs = [];

    // Contents that carry no more than the list gave them can't be told from the list again, and are what a configuration that is
    // truly empty sends. Real contents may still follow the list; if none do before the wait ends, these were the answer.
    PacketClientConfigs? likeTheList;

    // Contents that came in a frame too long to take, cut short, empty or in chunks that never ended would come so again with every
    // retry. Like the account that replaces one that the server gave up, they are asked for once in a launch; another version of
    // them is other contents.
    readonly HashSet<(short Type, short Version, short Id)> contentsRefused = [];

    // The wait for contents ended on this connection with them taken as their list gave them, and the real ones may still follow.
    volatile bool realContentsMayFollow;

    // Contents taken in this launch only because their wait ended, with what they carried. They are not asked for again until the
    // next launch, and contents that come for them later are stored in their place.
    readonly Dictionary<(short Type, short Version, short Id), byte[]> takenAsListed = [];

    /// <summary>Applies a stored configuration, unless its present contents have been applied already.</summary>
    public void applyClientConfig(ClientConfig cc)
    {
        if (cc._applied != 0)
            return;

        cc._applied = 1;
        _applyClientConfig(cc);
    }

    static void updateClientConfigToDatabase(string configName, string data, short version, short id, bool asListed = false)
    {
        var database = DatabaseBase._instance;
        if (database.findClientConfig(configName) is { } stored)
        {
            (stored.data, stored.id, stored.version, stored.asListed, stored._applied) = (data, id, version, asListed, 0);
            database.updateClientconfig(stored, executeAutomatically: true);
        }
        else
        {
            database.createClientconfig(new ClientConfig(-1, version, id, configName, data) { asListed = asListed }, executeAutomatically: true);
        }
    }

    /// <summary>
    /// Contents come only as an answer: while the wait for them runs, or on the connection whose wait ended with them taken as their
    /// list gave them, where the real ones may still follow. From any thread.
    /// </summary>
    bool AwaitsContents => Volatile.Read(ref clientConfigsRequested) && (!Volatile.Read(ref clientConfigsReceived) || realContentsMayFollow);

    /// <summary>A download that is moving has not timed out. From any thread.</summary>
    void NoteDownloadProgress(int bytesToCome)
    {
        if (customTimeoutList.Restart(Reason.RequestClientConfigs))
            clientConfigsWaitingForData = bytesToCome;
    }

    void handlePacket_ClientConfigs(PacketClientConfigs packet)
    {
        if ((!clientConfigsRequested || clientConfigsReceived) && ComeAfterTheirWait(packet))
        {
            Log.WriteDebug($"{Describe(packet.configs)} came after the wait for them, and take the place of what their list gave them");
            updateClientConfigs(packet);
        }
        else if (!clientConfigsRequested || clientConfigsReceived)
        {
            RequestNewConfigs(packet);
        }

        // A list, such as the last one again, is no answer: storing it would lose the contents and send them back as a request. It
        // is the server's slip, and does the game no harm.
        else if (!NamesWhatWasAsked(packet))
        {
            Client.hangUps.PacketErrors.WriteWarning($"a list of configurations came while their contents were awaited");
        }
        else if (Array.TrueForAll(packet.configs, IsAsListed))
        {
            likeTheList = packet;
            Log.WriteDebug($"{Describe(packet.configs)} came with no more than the list gave them, and are taken as they are unless other"
                + " contents come before the wait for them ends");
        }
        else
        {
            updateClientConfigs(packet);
        }
    }

    /// <summary>A wait for contents that came like the list ends with them. It never ends the connection then.</summary>
    void TakeContentsLikeTheListAtTheWaitsEnd(float elapsed)
    {
        if (likeTheList is { } contents && customTimeoutList.RunsOut(Reason.RequestClientConfigs, elapsed))
            updateClientConfigs(contents, asListed: true);
    }

    // Contents for those that their wait's end took as listed, which carry more than the list gave them: a list names them too, but
    // carries what it did before.
    bool ComeAfterTheirWait(PacketClientConfigs packet) => packet.configs.Length > 0
        && Array.TrueForAll(packet.configs, config => takenAsListed.ContainsKey(Key(config)))
        && !Array.TrueForAll(packet.configs, config => takenAsListed[Key(config)].AsSpan().SequenceEqual(config._data));

    // The contents name the kinds, versions and ids that were asked for, as the list did.
    bool NamesWhatWasAsked(PacketClientConfigs packet) => packet.configs.Length > 0
        && Array.TrueForAll(packet.configs, config => Array.Exists(requestedConfigs, asked => Key(asked) == Key(config)));

    bool IsAsListed(PacketClientConfigs.ClientConfig config) =>
        Array.Exists(requestedConfigs, listed => Key(listed) == Key(config) && listed._data.AsSpan().SequenceEqual(config._data));

    void RequestNewConfigs(PacketClientConfigs offer)
    {
        likeTheList = null;
        var wanted = requestedConfigs = Array.FindAll(offer.configs, IsNew);
        (clientConfigsRequested, clientConfigsReceived) = (true, wanted.Length == 0);
        if (clientConfigsReceived)
            return;

        if (canSendPackets())
            Send(new PacketClientConfigs((short)PacketID.ClientConfigs) { numConfigs = (sbyte)wanted.Length, configs = wanted });
        customTimeoutList.setCustomTimeout(ClientConfigsSeconds, Reason.RequestClientConfigs);
        configLoadedNow = true;
    }

    bool IsNew(PacketClientConfigs.ClientConfig offered)
    {
        if ((ClientConfigs)offered.configType is <= ClientConfigs.None or >= ClientConfigs.MAX || contentsRefused.Contains(Key(offered)))
            return false;

        return DatabaseBase._instance.findClientConfig(clientConfigTypeToString(offered.configType)) is { } stored
            ? stored.version != offered.version || stored.id != offered._id || stored.asListed && !takenAsListed.ContainsKey(Key(offered))
            : offered.version != 0 && offered._id != 0;
    }

    static (short Type, short Version, short Id) Key(PacketClientConfigs.ClientConfig config) => (config.configType, config.version, config._id);

    /// <summary>
    /// A frame that could not be taken, as it came too long or in chunks that never made it whole, held this, or nothing that could
    /// be told yet. While contents are awaited it is theirs, unless what came of it shows that it held something else; they are
    /// then not asked for again.
    /// </summary>
    /// <param name="how">What became of it, as the warning tells it.</param>
    void BlameContents(PacketID held, string how)
    {
        // Anything else that could not be taken says nothing of the contents, which may still come as they should. Where too little
        // of it came to tell, it is what the session awaits: a chunk may be refused by its header, before any of what it carries is there.
        if (!clientConfigsRequested || clientConfigsReceived || held is not (PacketID.ClientConfigs or PacketID.None))
            return;

        var blamed = Array.FindAll(requestedConfigs, asked => contentsRefused.Add(Key(asked)));
        if (blamed.Length > 0)
            Log.WriteWarning($"{Describe(blamed)} {how}, and are not asked for again until the next start");
    }

    string Describe(PacketClientConfigs.ClientConfig[] configs) =>
        string.Join(", ", configs.Select(config => $"{clientConfigTypeToString(config.configType)} version {config.version} id {config._id}"));

    void updateClientConfigs(PacketClientConfigs packet, bool asListed = false)
    {
        bool wasAwaited = clientConfigsRequested && !clientConfigsReceived;
        likeTheList = null;
        foreach (var config in packet.configs)
        {
            updateClientConfigToDatabase(clientConfigTypeToString(config.configType), Convert.ToBase64String(config._data), config.version, config._id, asListed);
            if (asListed)
                takenAsListed[Key(config)] = config._data;
            else
                takenAsListed.Remove(Key(config));
        }

        (clientConfigsReceived, clientConfigsApplied, realContentsMayFollow) = (true, false, asListed);
        if (wasAwaited)
            customTimeoutList.clearCustomTimeout(Reason.RequestClientConfigs);
    }
}
