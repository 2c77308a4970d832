/*
 * Holds configurations for lookup by name and builds the jobs that read, insert and update their
 * rows. The list is filled by the read's callback, so a lookup before that misses what is stored.
 */
using Lumora.Jobs;

namespace GubboRun.Game;

// The server's configurations are kept, so that the next launch starts with them before it connects. Main thread only.
public abstract partial class DatabaseBase
{
    public readonly List<ClientConfig> listClientconfig = new(3);

    public ReadClientConfig loadClientConfigs(bool executeAutomatically) =>
        QueueIf(executeAutomatically, new ReadClientConfig(ID.ReadClientConfig) { onDone = JobDone_ReadClientConfig });

    /// <summary>
    /// Compares exactly, case included; of two equal names the first in the list wins, and null
    /// means none matches.
    /// </summary>
    public ClientConfig? findClientConfig(string name) => listClientconfig.Find(config => config.name == name);

    public CreateClientConfig createClientconfig(ClientConfig config, bool executeAutomatically)
    {
        listClientconfig.Add(config);
        return QueueIf(executeAutomatically, new CreateClientConfig(ID.CreateClientConfig, config) { onDone = JobDone_CreateClientConfig });
    }

    public UpdateClientConfig updateClientconfig(ClientConfig config, bool executeAutomatically) =>
        QueueIf(executeAutomatically, new UpdateClientConfig(ID.UpdateClientConfig, config));

    void JobDone_ReadClientConfig(Job job)
    {
        // Refills the same list object, so whoever holds a reference to it sees the new rows.
        listClientconfig.Clear();
        listClientconfig.AddRange(((ReadClientConfig)job).listData);
    }

    static void JobDone_CreateClientConfig(Job job) => ((CreateClientConfig)job).d.rowid = job.returnRowid;
}
