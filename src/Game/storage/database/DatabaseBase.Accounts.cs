/*
 * Keeps the account rows in memory and builds the jobs that read, insert and update them. A load
 * replaces the list only in its callback, while a create adds to it at once and gets its row id
 * later.
 */
using Lumora.Jobs;

namespace GubboRun.Game;

// The cached accounts. Main thread only.
public abstract partial class DatabaseBase
{
    public readonly List<AccountData> listAccounts = new(1);

    public ReadAccounts loadAccounts(bool executeAutomatically) =>
        QueueIf(executeAutomatically, new ReadAccounts { onDone = JobDone_ReadAccounts });

    public CreateAccount createAccount(AccountData account, bool executeAutomatically)
    {
        // Listed before the insert has run, so selectAccount can find it while its rowid is still
        // unset.
        listAccounts.Add(account);
        return QueueIf(executeAutomatically, new CreateAccount(account) { onDone = JobDone_CreateAccount });
    }

    public UpdateAccount updateAccount(AccountData account, bool executeAutomatically) =>
        QueueIf(executeAutomatically, new UpdateAccount(account));

    public UpdateAccount saveAccount(AccountData account, bool executeAutomatically) => updateAccount(account, executeAutomatically);

    /// <summary>Makes that account the current one, or the first account when there is no such id.</summary>
    public void selectAccount(long accountId) =>
        MainBase.account = listAccounts.Find(account => account.accountId == accountId) ?? listAccounts[0];

    void JobDone_ReadAccounts(Job job)
    {
        // Cleared first, so that loading twice doesn't double the accounts; one added meanwhile
        // and missing from the rows read drops out.
        listAccounts.Clear();
        listAccounts.AddRange(((ReadAccounts)job).listData);
    }

    static void JobDone_CreateAccount(Job job) => ((CreateAccount)job).d.rowid = job.returnRowid;
}
