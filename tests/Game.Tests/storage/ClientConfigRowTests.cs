/*
 * Stores configuration rows, takes the asListed column out of the database file as an older build
 * would have left it, and reads the rows back. Three isolated sessions share one folder, so what
 * passes between them goes through the file.
 */
using GubboRun.Playtest;
using Lumora.Jobs;

namespace GubboRun.Game.Tests;

public class ClientConfigRowTests
{
    [Fact]
    public void AConfigurationStoredByAnOlderBuildIsReadAsContentsThatTheServerSent()
    {
        using var temp = new TempFolder();
        string folder = temp.Path;
        Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder);
            rig.Db.createClientconfig(new ClientConfig(-1, 1, 3, "IntValues", "sent") { asListed = true }, true);
            rig.Db.createClientconfig(new ClientConfig(-1, 1, 2, "Translations", "listed") { asListed = true }, true);
            rig.WaitForJobs();
            Assert.Empty(rig.TakeErrors());
        });

        // A file of a build that kept no mark on its rows.
        StorageRig.Rows(folder, "ALTER TABLE ClientConfig DROP COLUMN asListed;");
        // The changed text shows that the next session takes its data from this file.
        StorageRig.Rows(folder, "UPDATE ClientConfig SET data = 'old' WHERE name = 'IntValues';");
        Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder);
            // Both rows were stored with the mark set; without the column they read as False.
            Assert.Equal(["IntValues|1|3|old|False", "Translations|1|2|listed|False"], rig.Db.listClientconfig.Select(Row));

            // The mark can be kept on it again.
            var texts = rig.Db.findClientConfig("Translations")!;
            texts.asListed = true;
            rig.Db.updateClientconfig(texts, true);
            // Writes run as jobs, so they must finish before the next session opens the folder.
            rig.WaitForJobs();
            Assert.Empty(rig.TakeErrors());
        });

        Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder);
            Assert.Equal(["IntValues|1|3|old|False", "Translations|1|2|listed|True"], rig.Db.listClientconfig.Select(Row));
            Assert.Empty(rig.TakeErrors());
        });
    }

    static string Row(ClientConfig row) => $"{row.name}|{row.version}|{row.id}|{row.data}|{row.asListed}";
}
