using GubboRun.Playtest;
using Lumora.Jobs;

namespace GubboRun.Game.Tests;

public class DatabaseLoadTests
{
    [Fact]
    public void AccountSettingsAndConfigurationsSurviveARestart()
    {
        using var temp = new TempFolder();
        string folder = temp.Path;
        Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder);
            Assert.Equal(["Version|1", "SelectedAccount|1", "Lang|"], rig.Query("SELECT key, value FROM KeyValDevice;"));
            Assert.Equal(["player||1"], rig.Query("SELECT name, password, accountId FROM Accounts;"));

            rig.Db.createAccount(new AccountData(0, "Ada", "open sesame", 77), true);
            rig.Db.settingsDevice.set((int)Database.KeyValueDevice.SelectedAccount, "77");
            rig.Db.settingsDevice.set((int)Database.KeyValueDevice.Lang, "it's English");
            rig.Db.executeAsync(rig.Db.settingsDevice.saveChanged()!);
            rig.Db.createClientconfig(new ClientConfig(-1, 1, 1, "IntValues", "old"), true);
            rig.Db.updateClientconfig(new ClientConfig(-1, 1, 2, "IntValues", "new"), true);
            rig.WaitForJobs();
            Assert.Empty(rig.TakeErrors());
        });

        Assert.DoesNotContain("open sesame", File.ReadAllText(Path.Combine(folder, "db.sqlite")));
        Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder);
            Assert.Equal(("Ada", "open sesame"), (MainBase.account.name, MainBase.account.password));
            Assert.Equal("it's English", rig.Db.settingsDevice.get((int)Database.KeyValueDevice.Lang));
            Assert.Equal("new", Assert.Single(rig.Db.listClientconfig).data);
            Assert.Empty(rig.TakeErrors());
        });
    }

    [Theory]
    [InlineData("UPDATE KeyValDevice SET value = 'x' WHERE key = 'Version';", "updating from version 0 failed ")]
    [InlineData("UPDATE KeyValDevice SET value = '2' WHERE key = 'Version';", null)]
    [InlineData("UPDATE KeyValDevice SET value = 'x' WHERE key = 'SelectedAccount';", "int parse failed x")]
    [InlineData("UPDATE KeyValDevice SET value = '9' WHERE key = 'SelectedAccount';", null)]
    public void OddSettingsDoNotStopTheStart(string damage, string? lastError)
    {
        using var temp = new TempFolder();
        string folder = temp.Path;
        Isolated.Run(() =>
        {
            new StorageRig(folder).Dispose();
            StorageRig.Query(folder, damage);
            StorageRig.Query(folder, "UPDATE Accounts SET password = 'in the clear';");
        });
        Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder);
            Assert.Equal(lastError, rig.TakeErrors().LastOrDefault());
            Assert.Equal((false, 1L, "in the clear"), (MainBase.quitting, MainBase.account.accountId, MainBase.account.password));
        });
    }

    [Theory]
    [InlineData("missing folder", "error opening")]
    [InlineData("not a database", "Cannot read")]
    [InlineData("locked", "Cannot read")]
    public void AFileThatCannotBeUsedQuitsAndIsLeftAlone(string trouble, string message) => Isolated.Run(() =>
    {
        using var temp = new TempFolder();
        string file = Path.Combine(temp.Path, "db.sqlite");
        File.WriteAllText(file, trouble == "locked" ? "" : new string('x', 5000));
        var other = new SQLite();
        if (trouble == "locked")
            Assert.True(other.open(file) && other.executeNonSelect("CREATE TABLE Mine (x);") && other.executeNonSelect("BEGIN EXCLUSIVE;"));
        var before = new FileInfo(file) is var info ? (info.Length, info.LastWriteTimeUtc) : default;

        using (var rig = new StorageRig(trouble == "missing folder" ? Path.Combine(temp.Path, "missing") : temp.Path))
        {
            Assert.True(Runtime.QuitRequested);
            Assert.Contains(rig.TakeErrors(), error => error.StartsWith(message, StringComparison.Ordinal));
        }

        Assert.Equal(before, (new FileInfo(file).Length, File.GetLastWriteTimeUtc(file)));
        other.close();
    });

    [Fact]
    public void ASaveThatCanOnlyBeReadIsNotOpenedForReadingAlone()
    {
        using var temp = new TempFolder();
        string folder = temp.Path, file = Path.Combine(folder, DatabaseBase.FileName);
        Isolated.Run(() => new StorageRig(folder).Dispose());
        byte[] before = File.ReadAllBytes(file);

        using (new ReadOnlyFile(file))
        {
            Isolated.Run(() =>
            {
                using var rig = new StorageRig(folder);
                Assert.True(Runtime.QuitRequested);
                Assert.Contains($"error opening {file} code 8: the save file can only be read", rig.TakeErrors());
            });
        }

        Assert.Equal(before, File.ReadAllBytes(file));
    }
}
