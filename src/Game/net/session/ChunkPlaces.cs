namespace Network;

/// <summary>
/// Whose a chunk of contents is. A chunk names no contents; what it does say is how much of its own is still to come, counting its
/// bytes and those after it: its place, counted from the end. The chunks of one contents come in order, so each claims the place
/// that the one before it left, and the first of them begins with a frame. The rest of a download that an earlier connection
/// refused is told so from the contents awaited now, and so is any other chunk that follows none of theirs. Only the receiving
/// thread judges; a connection starts with a new one.
/// </summary>
sealed class ChunkPlaces
{
    // A server that sends chunk after chunk of nothing that was asked for must not grow the list.
    const int MostOthersFollowed = 16;

    // Where each of the other contents whose chunks came on this connection goes on, by the place that its next chunk would claim.
    readonly List<long> others = [];

    // The place that the next chunk of the contents being gathered must claim, and the place that their first chunk claimed.
    long next;
    long whole;

    volatile bool straysSinceTheLast;

    public enum Whose
    {
        /// <summary>The awaited contents' next chunk, or the first of them.</summary>
        Awaited,

        /// <summary>No contents are awaited, and it follows no chunk that came.</summary>
        NoneAwaited,

        /// <summary>Another contents' chunk: it follows one of theirs, or none of the awaited ones'.</summary>
        Others,

        /// <summary>It claims a place that the awaited contents have taken already, or their next place where other contents go on too.</summary>
        Unclear,
    }

    /// <summary>Chunks came since the last one of the contents being gathered that were not theirs. From any thread.</summary>
    public bool StraysSinceTheLast => straysSinceTheLast;

    /// <summary>Judges a chunk and takes note of it: what it says of its contents' places is taken as true for those that it is judged to be of.</summary>
    /// <param name="isGathering">Some of the awaited contents have come.</param>
    /// <param name="why">For another contents' chunk, why it is not the awaited ones'; for one that can't be told, what it claims.</param>
    public Whose Judge(bool isGathering, bool awaits, ReadOnlySpan<byte> data, int remaining, out string why)
    {
        why = "";
        long claim = data.Length + (long)remaining;

        // A chunk that brings nothing adds nothing to the contents, whoever's it is, and is left to the rules for such chunks.
        // Some servers say only that a chunk is not the last: each claims one more of its size to come, whatever is. What has come is
        // what counts there, so a chunk that brings just what the one before it left follows it, whatever it claims of the rest.
        int other = data.IsEmpty ? -1 : others.IndexOf(claim);
        bool fits = isGathering && (data.IsEmpty || claim == next || data.Length == next);
        if (other >= 0 && !fits)
        {
            GoOn(other, remaining);
            straysSinceTheLast = isGathering;
            why = "following an earlier chunk of other contents";
            return Whose.Others;
        }

        if (!isGathering && !awaits)
            return Whose.NoneAwaited;

        if (other >= 0)
        {
            why = "the place that the awaited contents go on from, and other contents too";
            return Whose.Unclear;
        }

        if (fits)
        {
            if (!data.IsEmpty)
                (next, straysSinceTheLast) = (remaining, false);
            return Whose.Awaited;
        }

        if (!isGathering)
        {
            // Where too little of it has come to show a frame's header, nothing tells it from the beginning of contents.
            if (data.Length < Packet.minLen || CouldBeginFrames(data))
            {
                (whole, next, straysSinceTheLast) = (claim, remaining, false);
                return Whose.Awaited;
            }

            Follow(remaining);
            why = "beginning in the middle of a frame";
            return Whose.Others;
        }

        // Between the place awaited and the first one, the place is taken: one of the two chunks there is another's, and the one
        // gathered may be. A chunk that could begin contents may be the beginning of those asked for, where the gathered ones are not.
        if (claim > next && claim <= whole)
        {
            why = "a place that the awaited contents have had already";
            return Whose.Unclear;
        }

        if (data.Length >= Packet.minLen && CouldBeginFrames(data))
        {
            why = "no place of the awaited contents, while it could begin contents of its own";
            return Whose.Unclear;
        }

        Follow(remaining);
        straysSinceTheLast = true;
        why = $"where the awaited ones have {next} bytes to come";
        return Whose.Others;
    }

    /// <summary>
    /// Contents are frames back to back, so their first bytes are a frame's header: a length that a frame can have and an id that we
    /// know. One too long to take is left to the cap, which blames the contents.
    /// </summary>
    static bool CouldBeginFrames(ReadOnlySpan<byte> data)
    {
        short id = Frame.Id(data);
        return Frame.Length(data) >= Packet.minLen && id > (short)PacketID.None && id < (short)PacketID.MAX;
    }

    void GoOn(int other, int remaining)
    {
        if (remaining > 0)
            others[other] = remaining;
        else
            others.RemoveAt(other);
    }

    void Follow(int remaining)
    {
        if (remaining <= 0)
            return;

        if (others.Count == MostOthersFollowed)
            others.RemoveAt(0);
        others.Add(remaining);
    }
}
