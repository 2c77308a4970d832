/*
 * Sends the session's smaller requests and guards those that allow only one at a time.
 * sendSomeLogin keeps its request and handler, which handlePacket invokes on the reply;
 * tryClaimPromoCode keeps a flag and a timeout, which EndPromoCodeWait clears. The other senders
 * here keep no state. _reset calls ForgetRequests, so that nothing pending carries over to the
 * next connection.
 */
using System.Text;
using Reason = Network.CustomTimeout.Reason;

namespace Network;

// The smaller requests that the server offers. The game has no screen for any of them yet.
public abstract partial class NetworkPacketHandler
{
    internal const int PasswordLength = 20;
    const float PromoCodeSeconds = 10f;

    // With the territories and neighbours that follow the same rules; an unknown country is treated as a member.
    static readonly HashSet<string> EuropeanUnionCountries =
    [
        "", "??", "AD", "AI", "AT", "AW", "AX", "BE", "BG", "BL", "BM", "CW", "CY", "CZ", "DE", "DK", "EE", "ES", "FI", "FK", "FR", "GB", "GF",
        "GG", "GI", "GL", "GP", "GR", "GS", "HR", "HU", "IE", "IO", "IT", "JE", "KY", "LI", "LT", "LU", "LV", "MC", "ME", "MF", "MQ", "MS",
        "MT", "NC", "NL", "PF", "PL", "PM", "PN", "PT", "RE", "RO", "SE", "SH", "SI", "SK", "SM", "SX", "TC", "TF", "VA", "VG", "WF", "YT",
    ];

    public string isoCountryCode = "";

    internal readonly StringToLongPacker stringPacker = new();

    PacketSomeLogin? currentSomeLogin;
    DHandleSomeLogin? currentSomeLoginHandler;
    /// <summary>
    /// While this is false, handlePacket logs a promo code reply as not asked for and drops it.
    /// </summary>
    bool _waitingForClaimPromoCode;

    public delegate void DHandleSomeLogin(PacketSomeLogin reply);

    /// <summary>
    /// Null gives false, but an empty code gives true, since the set holds it. The match is
    /// case-sensitive: "DE" is found, "de" is not.
    /// </summary>
    public static bool IsEuropeanUnionCountry(string? country) => country is not null && EuropeanUnionCountries.Contains(country);

    /// <summary>Pads the line that began at <paramref name="countStartLine"/> to a column.</summary>
    public static void __alignTo(int numChars, StringBuilder sb, int countStartLine) =>
        sb.Append(' ', Math.Max(countStartLine + numChars - sb.Length, 0));

    /// <summary>There can be one for each connection.</summary>
    public bool sendSomeLogin(SoMeNetworks network, string idToken, DHandleSomeLogin handler)
    {
        if (!canSendPackets())
            return false;

        // The first request keeps its handler; a second one is refused, not queued.
        if (currentSomeLogin is not null)
        {
            Log.WriteError($"already waiting for some login {network:D}");
            return false;
        }

        var request = new PacketSomeLogin((short)PacketID.SomeLogin)
        {
            someNetwork = (sbyte)network,
            token = Encoding.ASCII.GetBytes(idToken),
            newPass = DataUtils.randomString(PasswordLength),
        };
        // The request is remembered only once it has been sent, so a failed send does not block
        // the next try.
        if (!Send(request))
            return false;

        (currentSomeLogin, currentSomeLoginHandler) = (request, handler);
        return true;
    }

    /// <summary>
    /// Unlike the login and promo code requests, this does not ask canSendPackets first; the result
    /// is only what Send returns.
    /// </summary>
    public bool sendAddHighscore(int score) =>
        Send(new PacketInfoValue((short)PacketID.InfoValue) { infoType = (short)InfoType.NewHighscore, values = score });

    /// <summary>
    /// The new nick travels in the packet's pass field, and the action tells the two uses apart.
    /// </summary>
    public bool sendChangeNick(string newNick) =>
        Send(new PacketLoginClient((short)PacketID.LoginClient) { action = (sbyte)LoginClient.TryChangeNick, pass = newNick });

    public bool sendGDPRRequest(PacketGDPR packet) => Send(packet);

    public bool canTryToClaimPromoCode() => canSendPackets() && !_waitingForClaimPromoCode;

    public bool tryClaimPromoCode(string code)
    {
        if (!canTryToClaimPromoCode() || !Send(new PacketClaimPromoCode((short)PacketID.ClaimPromoCode) { code = code }))
            return false;

        _waitingForClaimPromoCode = true;
        // If no reply clears this within 10 s, _update disconnects with this reason.
        customTimeoutList.setCustomTimeout(PromoCodeSeconds, Reason.PromoCode);
        return true;
    }

    /// <summary>Ends networking for the rest of this object's life: an inactive session gets no frames.</summary>
    public void Retire()
    {
        // Set before the disconnect: while on hold, HandleGatewayEvents keeps a first ping in its
        // list instead of starting the network check.
        Client.onHold = true;
        disconnect(HangUp.Planned($"networking has ended for this run of the game"));
        Transform.SetParent(null);
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Flag and timeout must end together. A timeout left running would drop the connection over a
    /// claim that was already answered.
    /// </summary>
    void EndPromoCodeWait()
    {
        _waitingForClaimPromoCode = false;
        customTimeoutList.clearCustomTimeout(Reason.PromoCode);
    }

    /// <summary>
    /// The promo code timeout needs no clearing here, because _reset empties the whole timeout list
    /// before it calls this.
    /// </summary>
    void ForgetRequests()
    {
        (currentSomeLogin, currentSomeLoginHandler, _waitingForClaimPromoCode) = (null, null, false);
        EndResolve();
    }
}
