/*
 * Runs the player over small made-up roads to check what power-ups do while they act and what is
 * left once they end. One test picks each kind up from the road and follows it to its end; the
 * other starts the magnet directly to check restarting, refusal and killing. Both read the skills'
 * static active flags, the indicators in the scene and the objects on the backpack bone.
 */
using GubboRun.Playtest;
using Lumora.Skills;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class PowerUpTests
{
    static int Coins => Statistic(RUNTIMESTAT.CoinsCollected);

    static int Indicators => SceneObject.FindComponents<PowerUpIndicator>().Count;

    /// <summary>
    /// The six rows of coins are worth 12 in the runner's own lane. The magnet brings in all three
    /// lanes for 36, double coins make 24, and first person is worth ten times as much, 120.
    /// </summary>
    [Theory]
    [InlineData(GLOBALTYPE.Skill_Magnet, Enums.LaneObjectType.Collectable_Magnet, 36)]
    [InlineData(GLOBALTYPE.Skill_DoubleCoins, Enums.LaneObjectType.Collectable_DoubleCoins, 24)]
    [InlineData(GLOBALTYPE.Skill_FirstPerson, Enums.LaneObjectType.Collectable_FirstPerson, 120)]
    [InlineData(GLOBALTYPE.Skill_Pogostick, Enums.LaneObjectType.Collectable_Pogostick, 12)]
    [InlineData(GLOBALTYPE.Skill_SuperPowers, Enums.LaneObjectType.Collectable_SuperPowers, 12)]
    public void APowerUpActsForItsTimeAndLeavesNothingBehind(GLOBALTYPE type, Enums.LaneObjectType pickUp, int coins) => Isolated.Run(() =>
    {
        using var road = new TestRoad(
            [". ten .", .. Enumerable.Repeat(". . .", 6), .. Enumerable.Repeat("o o o", 6), .. Enumerable.Repeat(". . .", 5), ". H2 ."],
            edit: TenBecomes(pickUp));
        var skill = Find(type).Skill;
        road.Game.WaitUntil(() => FlagsRaised() > 0, 5);
        var started = Time.Now;
        road.RunTo(99);
        Assert.Equal((coins, 1, 1), (Coins, Indicators, FlagsRaised()));

        // Only springs get over two layers, and only super powers get through them for nothing.
        road.Swipe(Swipe.Up);
        road.RunTo(112);
        // The pogo stick clears the obstacle without a hit and super powers take the hit at no
        // cost, so both keep a power of 3 where the others drop to 2.
        Assert.Equal(
            (type != GLOBALTYPE.Skill_Pogostick, type is GLOBALTYPE.Skill_Pogostick or GLOBALTYPE.Skill_SuperPowers ? 3 : 2),
            (Player.FullHitOn, Power));

        road.Game.WaitUntil(() => FlagsRaised() == 0);
        Assert.Equal(type == GLOBALTYPE.Skill_SuperPowers ? 6f : 10f, Time.Now - started, 0.2f);
        // The flag falls first; one more frame lets the indicator and the backpack object go.
        road.Game.Step();
        Assert.Equal((0, 0f, 0), (Indicators, skill.Elapsed, Player.BackpackBone.ChildCount));
        Assert.Same(CameraController.instance.Middle, CameraController.instance.ActiveCamera);
        Assert.Same(Level.DefaultCoinTex, Level.CoinMaterial.MainTexture);
    });

    [Fact]
    public void ASecondPickUpRestartsTheTimerAndARefusedStartChangesNothing() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". . ."]);
        var (item, magnet) = Find(GLOBALTYPE.Skill_Magnet);
        Collectable.StartSkill_Magnet(null);
        road.Game.StepSeconds(3f);
        Collectable.StartSkill_Magnet(null);
        road.Game.StepSeconds(1f);

        road.Game.ExpectError("Multiple magnet activations");
        Main.instance.skillExecuter.ActivateNewItemAssetSkills(item, ITEMACTION.OnActivate, null, SkillData.None);
        road.Game.StepSeconds(1f);
        Assert.Single(road.Game.SeenErrors);
        Assert.Equal((true, 1, 1), (MagnetSkill.MagnetActive, Indicators, Player.BackpackBone.ChildCount));
        // Two seconds have passed since the second pick-up. Without a restart it would be five,
        // and had the refused start reset the timer, one.
        Assert.Equal(2f, magnet.Elapsed, 0.05f);

        Main.instance.skillExecuter.KillAllSkills();
        road.Game.Step();
        Assert.Equal((false, 0, 0), (MagnetSkill.MagnetActive, Indicators, Player.BackpackBone.ChildCount));
    });

    /// <summary>
    /// Returns the skill held by the item asset itself, which is why its Elapsed can be read while
    /// the power-up acts.
    /// </summary>
    static (ItemAsset Item, GameSkill Skill) Find(GLOBALTYPE type)
    {
        var item = ResLoad.instance.FindItemAsset(type)!;
        return (item, (GameSkill)item.SkillGroups[0].Skills[0]);
    }

    static int FlagsRaised() => new[]
    {
        MagnetSkill.MagnetActive, DoubleCoinsSkill.DoubleCoinsActive, FirstPersonSkill.FirstPersonActive,
        PogostickSkill.PogostickActive, SuperPowersSkill.SuperPowersActive,
    }.Count(raised => raised);
}
