/*
 * Checks when a configuration sent by the server replaces the bundled one, and how test groups and
 * missing templates are handled. Served turns the configuration in use into a later revision, and
 * Override hands it to ResLoad as the downloaded bytes. Each test starts its own session, so a
 * replaced configuration does not carry over.
 */
using System.Text;
using System.Text.Json.Nodes;
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class ServerOverrideTests
{
    /// <summary>The configuration in use as the server would send it back: a later revision, with two test groups.</summary>
    static string Served
    {
        get
        {
            var json = JsonNode.Parse(ResLoad.instance.GeneralConfigs.SerializeJson(pretty: false))!;
            // High enough to count as newer than the bundled revision; the -1 used in a test below
            // counts as older.
            json["Changed"] = 9999;
            json["ConfigVersionName"] = "b";
            json["AbTestGroups"] = JsonNode.Parse("""[{ "groupName": "low", "percentageOfUsers": 30 }, { "percentageOfUsers": 30 }]""");
            return json.ToJsonString();
        }
    }

    [Fact]
    public void OnlyANewerReadableOverrideReplacesTheBundlesAsset() => Isolated.Run(static () =>
    {
        using var game = GameSession.Start();
        game.ReachHome();
        var assets = ResLoad.instance;
        var bundled = assets.GeneralConfigs;

        game.ExpectError("asset json deserialize fail");
        game.ExpectError("property not found Nothing");
        // Four overrides are refused, but only two log an error. The wrong version and the older
        // revision are ignored silently, while broken JSON and an unknown asset name are reported.
        Override(Served, version: 3);
        Override("""{ "Changed": -1 }""");
        Override("{ broken");
        assets.OverrideAsset("Nothing", 4, [1]);
        game.Step();
        Assert.Same(bundled, assets.GeneralConfigs);
        Assert.Equal(2, game.SeenErrors.Count);

        Override(Served);
        Assert.Equal(("b", "override " + bundled.Name), (assets.GeneralConfigs.ConfigVersionName, assets.GeneralConfigsOriginal!.Name));

        // This last override puts the bundled asset back both as the one in use and as the
        // original.
        Override("");
        Assert.Equal((bundled, bundled), (assets.GeneralConfigs, assets.GeneralConfigsOriginal));
    });

    [Fact]
    public void AGroupFollowsTheUserIdAndNeverTouchesTheOriginal() => Isolated.Run(static () =>
    {
        using var game = GameSession.Start();
        game.ReachHome();
        var assets = ResLoad.instance;
        Override(Served);
        var original = assets.GeneralConfigs;

        // Read as unsigned, -1 falls in bucket 15.
        foreach (var (userId, expected) in new[] { (-1L, "1.0.0.b low"), (4530L, "1.0.0.b group1"), (4560L, "1.0.0.b control") })
        {
            // The last two digits of the id choose the bucket: 30 is the first past the 30 percent
            // of "low", and 60 is past both groups and so in control. The second group has no name
            // and is called after its index, "group1".
            MainBase.UserDataInstance.setLong(LongValues.PluginUserId2, userId);
            assets.ApplyAbTests();

            Assert.Equal(expected, game.Analytics.UserProperties["config_number"]);
            Assert.Equal(userId != 4560, assets.GeneralConfigs.AbTestApplied);
            // The group's changes must go to a copy, or a later user id would start from an
            // altered configuration.
            Assert.False(original.AbTestApplied);
        }
    });

    [Fact]
    public void SitesWithoutATemplateAreSkipped() => Isolated.Run(static () =>
    {
        using var game = GameSession.Start();
        game.ReachHome();
        game.ExpectError("Block not found 999");

        Assert.Null(ResLoad.instance.SiteTemplates[(int)Enums.Site.Highway_Reserved_2]);
        Assert.Null(ResLoad.instance.FindBlockTemplate((Enums.BlockIdentifier)999));

        MainBase.UserDataInstance.setIntFlag(ResLoad.instance.themeInfoAsset.GetUnlockValue(Enums.Site.Mountains_Canyon), true);
        // The unlocked site has no template, so all 20 draws must still give the streets.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(Enums.Site.Gubville_Streets, Main.instance.GetRandomStartingSite()));
    });

    /// <summary>
    /// Version 4 is the accepted one, so a test passes another only to have the override refused.
    /// </summary>
    static void Override(string json, short version = 4) =>
        ResLoad.instance.OverrideAsset("GeneralConfigs", version, Encoding.UTF8.GetBytes(json));
}
