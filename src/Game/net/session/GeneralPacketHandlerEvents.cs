using Reason = Network.CustomTimeout.Reason;

namespace Network;

/// <summary>The way from a new connection to a login: the version check, then for a new player the puzzle and registration.</summary>
public partial class GeneralPacketHandlerEvents(NetworkPacketHandler ph)
{
    const float ReplySeconds = 5f;
    const float LoginSeconds = 10f;
    const int MostPuzzleTries = 60000;
    const long WrongPasswordCode = 8;

    // Once the server has given an account up in this launch, one new account may take its place and no more: a server that
    // refuses every login would otherwise have a new account registered with every retry.
    bool hasGivenUpAccount;
    bool hasReplacedAccount;

    bool HasAccountId => ph.getMainAccountId() >= NetworkPacketHandler.VALID_USERID;

    public void connected()
    {
        var hello = new PacketVersion((short)PacketID.Version)
        {
            version = ph.networkVersion(),
            ticksServer = ph.getProjectUniqueId(),
            sessionToken = 1,
        };
        Request(hello, ReplySeconds, Reason.WaitNetworkVersionReply);
        ph.lastConnectedServerIp = NetworkClient.instance.getConnectedServerIp();
    }

    public void handlePacket_Version(PacketVersion packet)
    {
        if (!TakeReply(Reason.WaitNetworkVersionReply, "Version"))
            return;

        ph.customTimeoutList.clearCustomTimeout(Reason.WaitNetworkVersionReply);
        ph.server_version = packet.version;
        ph.SetServerClock(packet.ticksServer);

        // Telling the player to update is left to discovery, which has seen all the gateways.
        if (ph.server_version != ph.networkVersion())
            return;

        if (packet.sessionToken == 0)
        {
            HangUpError($"ProjectUniqueId incorrect!");
            return;
        }

        ph.sessionToken = packet.sessionToken;
        versionCheckOk();
    }

    public void handlePacket_LoginClient(PacketLoginClient packet)
    {
        switch ((LoginClient)packet.action)
        {
            case LoginClient.RequestPuzzle when TakeReply(Reason.RequestPuzzle, "puzzle"):
                handlePacket_LoginClient_RequestPuzzle(packet);
                break;
            case LoginClient.RegisterSuccess when TakeReply(Reason.TryRegister, "registration"):
                handlePacket_LoginClient_TryRegister(packet);
                break;
            case LoginClient.LoginSuccess when TakeReply(Reason.TryLogin, "login success"):
                handlePacket_LoginClient_TryLogin(packet, success: true);
                break;
            case LoginClient.LoginFail when TakeReply(Reason.TryLogin, "login failure"):
                handlePacket_LoginClient_TryLogin(packet, success: false);
                break;

            // Logging in again would have the two devices evict each other for ever.
            case LoginClient.DisconnectMultipleLogins:
                HangUpError($"show popup for user? Multiple logins to same account");
                GiveUpAccount(packet);
                break;
            case LoginClient.RegisterFail when TakeReply(Reason.TryRegister, "refused registration"):
                ph.disconnect(HangUp.Of($"the server refused the registration"));
                break;
            case LoginClient.MaintenanceMode:
                ph.serverInMaintenanceMode(packet);
                break;
        }
    }

    public void LoginClient_SolverFinished()
    {
        var solver = ph.puzzleSolver;
        ph.puzzleSolver = null;
        if (solver is not { keepalive: 1 })
            return;

        if (solver.iters == 0)
        {
            HangUpError($"solving puzzle failed");
            ph.disconnect(HangUp.Of($"the puzzle was not solved"));
            return;
        }

        ph.userPassword = DataUtils.randomString(NetworkPacketHandler.PasswordLength);
        Request(LoginPacket(LoginClient.TryRegister, solver.iters, pass: ph.userPassword), ReplySeconds, Reason.TryRegister);
    }

    // Each comes before the connection is dropped, or falls silent, and again with every retry; it is throttled with that end's own line.
    static void HangUpError(FormattableString error) => NetworkClient.instance.hangUps.WriteError(error);

    static PacketLoginClient LoginPacket(LoginClient action, long puzzleId = 0, long userId = 0, string pass = "") =>
        new((short)PacketID.LoginClient) { action = (sbyte)action, puzzleId = puzzleId, userId = userId, pass = pass };

    void Request(Packet packet, float seconds, Reason reason)
    {
        ph.awaitedReply = reason;
        ph.Send(packet);
        ph.customTimeoutList.setCustomTimeout(seconds, reason);
    }

    /// <summary>
    /// A reply counts only as the answer to the one request that waits for it, once: a replayed Version, puzzle or login reply, or
    /// one that nobody asked for, changes nothing.
    /// </summary>
    bool TakeReply(Reason answers, string reply)
    {
        if (ph.awaitedReply == answers)
        {
            ph.awaitedReply = Reason.None;
            return true;
        }

        string error = $"a {reply} reply that was not asked for";
        NetworkClient.instance.hangUps.PacketErrors.WriteError(error, ph.awaitedReply == Reason.None ? error : $"{error}; waiting for {ph.awaitedReply}");
        return false;
    }

    void versionCheckOk()
    {
        if (HasAccountId && ph.getMainAccountPass().Length > 0)
            sendTryLogin();
        else if (!hasReplacedAccount)
            Request(LoginPacket(LoginClient.RequestPuzzle), ReplySeconds, Reason.RequestPuzzle);
        else
            StayOffline();
    }

    // The progress stays under the account that the next launch tries first, and that launch may register anew if it is refused.
    void StayOffline()
    {
        Log.WriteWarning("The server gave up the account that replaced a refused one; the game stays offline until it is launched again");
        NetworkClient.instance.onHold = true;
        ph.disconnect(HangUp.Of($"the game stays offline until it is launched again"));
    }

    // This wait ends only when the save arrives, not with the answer to the login.
    void sendTryLogin() =>
        Request(LoginPacket(LoginClient.TryLogin, ph.sessionToken, ph.getMainAccountId(), ph.getMainAccountPass()), LoginSeconds, Reason.TryLogin);

    void handlePacket_LoginClient_RequestPuzzle(PacketLoginClient packet)
    {
        ph.customTimeoutList.clearCustomTimeout(Reason.RequestPuzzle);
        string baseText = FormattableString.Invariant($"{packet.puzzleId}_");
        ph.puzzleSolver = new DataUtils.AsyncPuzzleSolver(NetworkSettings.Current.puzzlePrefix, baseText, packet.pass, MostPuzzleTries);
        ph.puzzleSolver.Start();
    }

    void handlePacket_LoginClient_TryRegister(PacketLoginClient packet)
    {
        ph.customTimeoutList.clearCustomTimeout(Reason.TryRegister);
        (ph.userId, ph.userNick) = (packet.userId, packet.pass);
        if (HasAccountId)
        {
            NetworkClient.RepeatedLines.PacketErrors.WriteError($"why did we register when account existed?");
        }
        else
        {
            hasReplacedAccount = hasGivenUpAccount;
            ph.registerOk(packet);
        }

        sendTryLogin();
    }

    void handlePacket_LoginClient_TryLogin(PacketLoginClient packet, bool success)
    {
        if (success)
        {
            (ph.userId, ph.googleId, ph.facebookId, ph.userNick) = (packet.userId, packet.googleId, packet.facebookId, packet.pass);
            LoadBalancerConnection.numLoops = 0;
            ph.loginOk(packet);
        }
        else if (packet.puzzleId == WrongPasswordCode)
        {
            HangUpError($"login failed. Clearing client login info. UserId {packet.userId}");
            ph.userPassword = "";
            GiveUpAccount(packet);
        }
        else
        {
            HangUpError($"login failed. Can try again. Error code {packet.puzzleId} userId {packet.userId}");
            ph.disconnect(HangUp.Of($"the login failed"));
        }
    }

    /// <summary>The next connection registers anew.</summary>
    void GiveUpAccount(PacketLoginClient packet)
    {
        hasGivenUpAccount = true;
        ph.loginFailed_wrongPass(packet);
        ph.reset();
        ph.disconnect(HangUp.Of($"the server gave up this account"));
    }
}
