using Network;

namespace GubboRun.Game;

// The device's account, and keeping the saved progress with it when its id changes.
public partial class PacketHandler
{
    const long UnregisteredAccountId = 1;

    public override long getMainAccountId() => MainBase.account.accountId;

    public override string getMainAccountPass() => MainBase.account.password;

    public override void registerOk(PacketLoginClient packet)
    {
        var account = MainBase.account;
        (account.accountId, account.name, account.password, account.refusedAccountId) = (userId, userNick, userPassword, null);

        // The save goes first: after a crash, the new id must never be found without progress under it.
        MainBase.UserDataInstance.SaveToDatabase(0, 0, null, executeAsync: true);
        DatabaseBase._instance.updateAccount(account, executeAutomatically: true);
        PacketHandlerEvents.updateSelectedAccount(account.accountId);
        if (Loading.instance.Exists)
            Loading.instance.newAccountCreated = true;
    }

    /// <summary>In memory only; the stored account stays until a new registration replaces it.</summary>
    public override void loginFailed_wrongPass(PacketLoginClient packet)
    {
        var account = MainBase.account;
        account.refusedAccountId = account.SaveId;
        (account.accountId, account.password) = (UnregisteredAccountId, "");
    }

    public override void loginOk(PacketLoginClient packet)
    {
    }
}
