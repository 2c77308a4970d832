using GubboRun.Playtest;
using static GubboRun.Game.Tests.OnlineGame;

namespace GubboRun.Game.Tests;

public class ServerCloseTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatTheServerSentJustBeforeItHungUpIsTaken(bool manualThreading) => Isolated.Run(() =>
    {
        using var online = new OnlineGame(manualThreading: manualThreading);
        online.UntilReady();
        online.Game.ReachHome();
        long account = Session.userId;

        // The server's save is newer than any that the game has had, and holds coins that the game no longer holds.
        Coins = 4321;
        var (generation, blob, hash) = online.Upload(account);
        Coins = 1;
        online.Upload(account);
        byte[] save = Wire.Frame(Wire.Save, 1, 0, generation + 2, blob.Length, blob, (short)hash.Length, hash);

        // The login's success and the save, then on the next connection the contents asked for, each right before the end.
        var first = online.Reconnect((link, frame) =>
            frame.Name == "Login" && link.Send(Wire.Bytes(Wire.LoginFrame(11, user: account, text: "runner"), save)) && link.HangUp());
        byte[] values = Wire.Bytes(0, 2048);
        online.Peer.Ledger.Configs.Add((1, 7, 4, values));
        online.Peer.NextFault = (link, frame) => frame.Name == "Configs"
            && link.Send(Wire.Frame(Wire.Configs, (sbyte)1, Wire.Bytes((short)1, (short)7, (short)4, values.Length, values))) && link.HangUp();
        online.Until(() => online.Link != first);
        Assert.Equal(4321, Coins);

        var second = online.Link;
        online.Until(() => online.Link != second);
        online.UntilReady();
        Assert.Equal(("Version Login", 2048), (online.Link.Transcript, Main.instance.ccIntValues.values[1]));
    });
}
