using Reason = Network.CustomTimeout.Reason;

namespace Network;

/// <summary>The way from a new connection to a login: the version check, then for a new player the puzzle and registration.</summary>
public partial class GeneralPacketHandlerEvents(NetworkPacketHandler ph)
{
    const float ReplySeconds = 5f;
    const float LoginSeconds = 10f;
    const int MostPuzzleTries = 60000;
    const long WrongPasswordCode = 8;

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
            case LoginClient.RequestPuzzle:
                handlePacket_LoginClient_RequestPuzzle(packet);
                break;
            case LoginClient.RegisterSuccess:
                handlePacket_LoginClient_TryRegister(packet);
                break;
            case LoginClient.LoginSuccess:
                handlePacket_LoginClient_TryLogin(packet, success: true);
                break;
            case LoginClient.LoginFail:
                handlePacket_LoginClient_TryLogin(packet, success: false);
                break;

            // Logging in again would have the two devices evict each other for ever.
            case LoginClient.DisconnectMultipleLogins:
                HangUpError($"show popup for user? Multiple logins to same account");
                GiveUpAccount(packet);
                break;
            case LoginClient.RegisterFail:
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
        ph.Send(packet);
        ph.customTimeoutList.setCustomTimeout(seconds, reason);
    }

    void versionCheckOk()
    {
        if (HasAccountId && ph.getMainAccountPass().Length > 0)
            sendTryLogin();
        else
            Request(LoginPacket(LoginClient.RequestPuzzle), ReplySeconds, Reason.RequestPuzzle);
    }

    // This wait ends only when the save arrives, not with the answer to the login.
    void sendTryLogin() =>
        Request(LoginPacket(LoginClient.TryLogin, ph.sessionToken, ph.getMainAccountId(), ph.getMainAccountPass()), LoginSeconds, Reason.TryLogin);

    void handlePacket_LoginClient_RequestPuzzle(PacketLoginClient packet)
    {
        if (ph.puzzleSolver is not null)
        {
            HangUpError($"puzzle solver already active");
            ph.StopPuzzleSolver();
            ph.disconnect(HangUp.Of($"a second puzzle came"));
            return;
        }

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
            Log.WriteError("why did we register when account existed?");
        else
            ph.registerOk(packet);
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
        ph.loginFailed_wrongPass(packet);
        ph.reset();
        ph.disconnect(HangUp.Of($"the server gave up this account"));
    }
}
