using System.Text;

namespace Network;

// The answers to the smaller requests.
public partial class GeneralPacketHandlerEvents
{
    const float RateLimitSecondsEach = 0.5f;
    const float RateLimitSecondsExtra = 0.1f;

    public void handlePacket_InfoValue(PacketInfoValue packet)
    {
        if ((InfoType)packet.infoType == InfoType.GeoIPLookup)
            ph.isoCountryCode = ph.stringPacker.unpack(packet.values);
    }

    public void handlePacket_ResolveSomeId(PacketResolveSomeId packet)
    {
        var (network, status) = ((SoMeNetworks)packet.someNetwork, (PacketHandledStatus)packet.status);
        if (ph.waitSomeIdResolve is not { } request)
            NetworkClient.RepeatedLines.PacketErrors.WriteError($"not waiting for ResolveSomeId packet");
        else if (request.someNetwork != packet.someNetwork)
            NetworkClient.RepeatedLines.PacketErrors.WriteError($"wrong network on ResolveSomeId {network} wanted {(SoMeNetworks)request.someNetwork}");

        if (status == PacketHandledStatus.RateLimited)
        {
            ph.countSomeIdResolveRateLimits++;
            ph.someIdResolveCooldown = RateLimitSecondsEach * ph.countSomeIdResolveRateLimits + RateLimitSecondsExtra;
            return;
        }

        ph.EndResolve();
        if (status != PacketHandledStatus.Ok)
            NetworkClient.RepeatedLines.PacketErrors.WriteError($"resolve SoMe id failed {status}");
        else if (network != SoMeNetworks.Facebook)
            NetworkClient.RepeatedLines.PacketErrors.WriteError($"unhandled {network}");
        else
            StoreResolvedIds(packet);
    }

    public void handlePacketAfter_ResolveSomeIds(Packet packet)
    {
        if (!ph.wantToGetFriendHighscores)
            return;

        ph.wantToGetFriendHighscores = false;
        ph.sendGetHighscores(friendsOnly: true, allowSomeIdResolve: false);
    }

    public void handlePacket_GDPR(PacketGDPR packet)
    {
        var (type, status) = ((GDPRRequestTypes)packet.requestType, (GDPRRequestStatus)packet.responseStatus);
        if (type is not (GDPRRequestTypes.DeleteData or GDPRRequestTypes.ViewData))
            NetworkClient.RepeatedLines.PacketErrors.WriteError($"Unknown GDPRRequestTypes {packet.requestType}");

        // A player who asked to be forgotten must not upload anything again, even if the deletion failed.
        bool endsDeletion = type == GDPRRequestTypes.DeleteData && status is GDPRRequestStatus.DeleteDataOk or GDPRRequestStatus.DeleteDataError;
        if (endsDeletion && ph.SceneObject.ActiveSelf)
            ph.Retire();
    }

    void StoreResolvedIds(PacketResolveSomeId packet)
    {
        foreach (var (i, account) in packet.accounts.Index())
        {
            int start = account.offsetSomeId;
            int length = account.someIdLen;
            if (start < 0 || length < 0 || start + length > packet.someIds.Length)
            {
                NetworkClient.RepeatedLines.PacketErrors.WriteError($"Some id string oob {start + length} index {i} startOffset {start} len {length}");
                return;
            }

            string someId = Encoding.UTF8.GetString(packet.someIds, start, length);
            ph.dictFacebookIdToDatabaseId[someId] = account.userId;
            ph.dictDatabaseIdToFacebookId[account.userId] = someId;
        }
    }
}
