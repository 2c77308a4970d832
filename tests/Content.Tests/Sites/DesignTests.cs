/*
 * Searches block designs for a way through and checks the reader that makes them from text.
 * DesignsOf builds the blocks of a site, and DeadEnds lays each one out as a Course in its
 * variants and asks RouteFinder for a route, so an empty result means that each variant tried can
 * be passed. Read turns a short string into a design, which lets the same search be tested on
 * courses known to be impossible or possible. The remaining tests hold the designs to rules on
 * power-ups, lengths, identifiers and heights, and pin down the reader's output and error
 * messages.
 */
using Enums;
using GubboRun.Playtest;

namespace GubboRun.Content.Tests;

public class DesignTests
{
    /// <summary>Every move of a route may come this much early or late.</summary>
    const float FairMarginSeconds = 0.05f;

    static readonly GeneralConfigsAsset Tuning = EmbeddedFiles.ReadJson("Data/GeneralConfigs.json", new GeneralConfigsAsset());

    public static TheoryData<Site> Sites => [.. SiteLook.All.Select(look => look.Site)];

    [Theory]
    [MemberData(nameof(Sites))]
    public void EveryDesignCanBePassedFromEachLaneMirroredTooAndAtBothEndsOfItsSpeeds(Site site) =>
        Assert.Empty(DesignsOf(site).SelectMany(DeadEnds));

    /// <summary>
    /// Without these cases, a search that found a way through anything would go unnoticed. Clear
    /// rows stand before and after the given ones, so only those can block. In the last case two
    /// lanes are shut, and the draw that puts the random obstacle into the left lane closes the
    /// row.
    /// </summary>
    [Theory]
    [InlineData("H2 ~ ~", "a wall")]
    [InlineData("_ _ _;_ _ _;_ _ _;_ _ _;_ _ _;_ _ _", "a hole longer than any jump")]
    [InlineData("H2 ~ .;. H2 ~", "a swerve with no time for it")]
    [InlineData("H3g ~ H3;H1 ~ ~", "a slide under a runner who is still in the air")]
    [InlineData("H2:any H2 H2", "the one lane that a random obstacle may take")]
    public void TheProofFailsOn(string rows, string what) =>
        Assert.True(DeadEnds(Read($"id 1;---;. . .;{rows};. . .;. . .;. . .")).Any(), what);

    /// <summary>
    /// The counterpart of the cases above: a search that never found a way would satisfy them, but
    /// not this one.
    /// </summary>
    [Fact]
    public void TheProofFindsAWayThatLeadsOverTheTops() =>
        Assert.Empty(DeadEnds(Read("id 1;---;. . .;H3 | H3;. LH2 .;. | .;. LH1 .;. | .;. LH1 .;. | .;. RA .;. . .;. . .;. . .")));

    [Theory]
    [MemberData(nameof(Sites))]
    public void ASiteNeverRunsOutOfDesignsOrOfPowerUpSpots(Site site)
    {
        var ordinary = DesignsOf(site).Where(design => design is { IsOrdinary: true, UsedInGame: true }).ToList();
        for (var speed = 1; speed <= Tuning.SpeedIncreaseSteps; speed++)
        {
            var spots = ordinary.Where(design => design.FitsSpeed(speed)).SelectMany(design => design.LaneObjects)
                .Where(record => record.ObjectType == LaneObjectType.Collectable_PowerUp);
            // The first set is the required part, the second what the designs offer at this speed.
            // A speed that no design fits leaves the second empty and fails as well.
            Assert.Superset(new HashSet<int> { 1, 2, 3, 5, 8 }, spots.Select(spot => spot.ObjectAssetIndex + 1).ToHashSet());
        }

        Assert.All(ordinary, design => Assert.InRange(design.BlockLength, 7, 20));
    }

    [Fact]
    public void IdentifiersAreUniqueAndEveryLinkClimbsToItsTargetsHeight()
    {
        var designs = SiteLook.All.SelectMany(look => DesignsOf(look.Site)).ToList();
        Assert.Distinct(designs.Select(design => design.BlockIdentifier));
        foreach (var link in designs.Where(design => design.TargetSite != Site.None && !design.IsJunction()))
        {
            // The block type alone fixes the climb: a link from altitude 0 to 8 must be a
            // HighLaneEntrance, and the way back a LowLaneEntrance.
            var climb = link.BlockType switch { BlockType.HighLaneEntrance => 8, BlockType.LowLaneEntrance => -8, _ => 0 };
            Assert.Equal(SiteLook.Of(link.TargetSite).Altitude - SiteLook.Of(link.Site).Altitude, climb);
        }
    }

    [Fact]
    public void TheGridIsReadFromTheBottomUp()
    {
        var design = Read("id 7;speed 3 to 5;---;_ |+o .;_ LH1+o .;H1g ~ *2");

        // Id 7 becomes 107 for this site. "3 to 5" is read as a maximum of 0, which DeadEnds takes
        // to mean the last speed step.
        Assert.Equal((107, 3, 0, 3), ((int)design.BlockIdentifier, design.MinSpeed, design.MaxSpeed, design.BlockLength));
        // A row is 6 long and the last line of text starts at 0. The obstacles stand at their
        // row's start, 0 and 6, and the power-up in the middle of its row, at 3. The long obstacle
        // spans two rows and makes one record, as do the coins on top of it, four in all.
        Assert.Equal(
            [
                (LaneObjectType.Obstacle_H1W2g, LANE.Left, LAYER.Bottom, 0f, 0),
                (LaneObjectType.Collectable_PowerUp, LANE.Right, LAYER.Bottom, 3f, 0),
                (LaneObjectType.Obstacle_LH1, LANE.Middle, LAYER.Bottom, 6f, 0),
                (LaneObjectType.Collectable_Coin, LANE.Middle, LAYER.Middle, 6f, 4),
            ],
            design.LaneObjects.Select(record => (record.ObjectType, record.Lane, record.Layer, record.Position.Z, record.ChildObjectCount)));
        // The two "_" cells in the left lane join into one trigger: rows two and three from the
        // bottom reach from 6 to 18, hence the centre at 12 and the length of 12.
        var hole = Assert.Single(design.LevelTriggers);
        Assert.Equal((new Vector3(-2.5f, -0.5f, 12), new Vector3(2.5f, 2, 12)), (hole.center, hole.size));
    }

    /// <summary>
    /// Rows are counted from 1 over the whole text, settings and separator included. Only the start
    /// of the message is compared, so it may go on after the fault.
    /// </summary>
    [Theory]
    [InlineData("id 1;. . .", "row 2: there is no grid")]
    [InlineData("---;. . .", "row 1: the design has no id")]
    [InlineData("id 1;speed 4 to 2;---;. . .", "row 2: 'speed 4 to 2' is not a valid setting")]
    [InlineData("id 1;---;. . .;. .", "row 4: a row has 3 cells, not 2")]
    [InlineData("id 1;---;. x .;. . .", "row 3: 'x' means nothing")]
    [InlineData("id 1;---;. . .;LH1 ~ .", "row 4: there is no obstacle 'LH1' of width 2")]
    [InlineData("id 1;---;. . .;. RA .", "row 4: a long obstacle covers two rows")]
    [InlineData("id 1;---;o ~ .", "row 3: '~' has nothing to its left")]
    [InlineData("id 1;---;< . .", "row 3: '<' leads off the road")]
    [InlineData("id 1;---;. . .;!wallrun ~ ~", "row 4: a tunnel needs")]
    public void AMalformedDesignNamesTheFileTheRowAndTheFault(string text, string message) =>
        Assert.StartsWith($"test.txt, {message}", Assert.Throws<DesignFormatException>(() => Read(text)).Message);

    static BlockInfo.BlockTemplate Read(string lines) => DesignReader.Read("test.txt", lines.Replace(';', '\n'), Site.Gubville_Streets);

    static IEnumerable<BlockInfo.BlockTemplate> DesignsOf(Site site)
    {
        var template = SiteDesigns.Build(SiteLook.Of(site));
        return template.LevelBlockInfo.Blocks.Concat(template.TransitionBlocks.Blocks);
    }

    /// <summary>
    /// Tries the lowest and highest speed, both mirrorings, the draws of random lanes and three
    /// starting lanes; a design with no random obstacle takes 2 × 2 × 1 × 3 = 12 searches. Speeds
    /// between the two ends are not tried.
    /// </summary>
    static IEnumerable<string> DeadEnds(BlockInfo.BlockTemplate design) =>
        from step in (int[])[design.MinSpeed, design.MaxSpeed == 0 ? Tuning.SpeedIncreaseSteps : design.MaxSpeed]
        from mirror in (int[])[1, -1]
        from drawnLanes in LaneDraws(design.LaneObjects.Count(record => record.RandomizeLane))
        let course = new Course().Add(design, 0, mirror, index => PlaceOf(design, index, mirror, drawnLanes))
        from lane in (int[])[-1, 0, 1]
        where new RouteFinder(course, Tuning, SpeedAt(step), FairMarginSeconds).Find(lane, 0, 0, design.WorldLength) == null
        select $"design {design.BlockIdentifier} from lane {lane} at speed {step}{(mirror < 0 ? ", mirrored" : "")}";

    /// <summary>
    /// Builds the draws by recursion, one lane for each random obstacle. For none it yields a
    /// single empty draw, not an empty sequence, as otherwise the query in DeadEnds would skip such
    /// designs and pass them unsearched.
    /// </summary>
    static IEnumerable<LANE[]> LaneDraws(int count) =>
        count == 0 ? [[]] : from rest in LaneDraws(count - 1) from lane in Enum.GetValues<LANE>() select (LANE[])[lane, .. rest];

    /// <summary>
    /// Step 1 gives the basic speed and the last step the maximum, in even parts between; with five
    /// steps, step 3 lies at (3 - 1) / 4, halfway. It needs more than one step, as the divisor is
    /// one less than their number.
    /// </summary>
    static float SpeedAt(int step) => float.Lerp(
        Tuning.BasicRunnerSettings.MovementSpeed, Tuning.BasicRunnerSettings.MaxMovementSpeed, (step - 1f) / (Tuning.SpeedIncreaseSteps - 1));

    static Vector3 PlaceOf(BlockInfo.BlockTemplate design, int index, int mirror, LANE[] drawnLanes)
    {
        var record = design.LaneObjects[index];
        // The number of random records before this one is its place in the draw, so drawnLanes
        // must hold one lane for each random record.
        var lane = (int)(record.RandomizeLane ? drawnLanes[design.LaneObjects.Take(index).Count(other => other.RandomizeLane)] : record.Lane);
        // The X is the middle of what the object covers: its lane for width 1, half a lane to the
        // left or right for width 2, and the middle of the road for other widths. A custom
        // position overrides this.
        var x = record.CustomPosition ? record.Position.X : Tuning.LaneWidth * record.Width switch
        {
            1 => lane,
            2 =>
            lane < 0 ? -0.5f : 0.5f,
            _ => 0
        };
        return record.Position with { X = x * mirror };
    }
}
