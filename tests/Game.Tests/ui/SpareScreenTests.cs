/*
 * Builds screens from bare nodes by reflection and checks what they show once set up. Wired fills
 * a new component's fields with hidden widgets, so one of these that a test later finds active was
 * turned on after the wiring. Each test then replaces or links the parts that need more than a
 * bare node, and does so before it calls SetupPanel or show. TextsUnder reads labels back in
 * hierarchy order, hidden ones included.
 */
using GubboRun.Content;
using GubboRun.Playtest;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game.Tests;

/// <summary>The briefing and the stamp card, which no template of the game carries. They are run on bare widgets.</summary>
public class SpareScreenTests
{
    [Fact]
    public void TheBriefingShowsTheBlockOfEachMissionTypeAndStartsTheMission() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(4);
        var typeOf = (Mission mission) => Loader.missionsInfoAsset.GetMissionType(mission.MissionGoal);
        // DistinctBy keeps the first mission of each type, so each type in the story is briefed
        // once, on a freshly wired screen.
        foreach (var mission in StoryMissions.DistinctBy(typeOf))
        {
            var briefing = Wired<UiCanvas_Missions>(Panels.RuntimeUI);
            briefing.ResizableContent = briefing.AddNode("Content");
            briefing.LetterBoxTemplate.AddText("", 30f);
            briefing.SetupPanel(Array.IndexOf(StoryMissions, mission));
            game.Settle();

            var target = mission.GetNextTarget();
            // A type without an arm here falls to the default, which compares two empty strings
            // and so checks only that the content node is active.
            var (block, shown, expected) = typeOf(mission) switch
            {
                Enums.MissionType.Run => (briefing.missionTypeDistance, briefing.distanceTargetText.Text, $"{target}m"),
                Enums.MissionType.Refill_Timed => (briefing.missionTypeTimed, briefing.targetTimeText.Text, $"{target}s"),
                Enums.MissionType.Collect => (briefing.missionTypeCollectItem, briefing.collectTargetText.Text, $"x{target}"),
                Enums.MissionType.Grind => (briefing.missionTypeGrind, briefing.grindProgressText.Text, $"0/{target}"),
                Enums.MissionType.Collect_Letters =>
                    (briefing.missionTypeCollectLetter, TextsUnder(briefing.LettersLayout, ""), mission.GetNextTargetString()),
                _ => (briefing.ResizableContent, "", ""),
            };
            Assert.Equal((true, true, expected), (briefing.ResizableContent.SceneObject.ActiveSelf, block.SceneObject.ActiveSelf, shown));
        }

        var energy = Data.GetEnergyAmount();
        Wired<UiCanvas_Missions>(Panels.RuntimeUI).ButtonStartMissionClicked();
        game.WaitForNewRun();
        Assert.Equal((4, energy - 1), (RunStats.CurrentMissionIndex, Data.GetEnergyAmount()));
    });

    /// <summary>
    /// Mission indices count from 0, so at index 23 the missions numbered 21, 22 and 23 are done:
    /// two stamps show at once and the third only after the screen settles.
    /// </summary>
    [Fact]
    public void TheStampCardShowsTheCurrentTenMissionsAndStampsTheNewestLate() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(23);
        game.JumpTo(GUIPANEL.UiCanvas_MissionArea);
        var screen = Wired<UiCanvas_MissionAreaOld>(Panels.RuntimeUI);
        var card = Wired<StampCard>(screen.Transform);
        var stamp = Wired<StampTemplate>(card.Transform);
        (screen.StampCard, card.StampTemplate) = (card.Transform, stamp.Transform);
        stamp.StampImage.SceneObject.Add<ClipPlayer>().Clip = new ClipBuilder("Stamp", 0.2f);
        for (var place = 0; place < 10; place++)
            card.NewStampPositioner.AddNode("Place");

        MissionFixes.instance!.ShowCard = true;
        screen.show();
        // The list is taken once, so Stamped still counts an image after it has moved out of the
        // holder to its place.
        var stamps = card.StampsHolder.GetAllInChildren<StampTemplate>(true).ToList();
        int Stamped() => stamps.Count(one => one.StampImage.SceneObject.ActiveSelf);
        Assert.Equal("21 22 23 24 25 26 27 28 29 30", TextsUnder(card.StampsHolder, " "));
        Assert.Equal(2, Stamped());

        game.Settle();
        Assert.Equal(3, Stamped());
        Assert.Same(card.NewStampPositioner.GetChild(2), stamps[2].StampImage.Parent);
    });

    static string TextsUnder(Component parent, string separator) =>
        string.Join(separator, parent.GetAllInChildren<Label>(true).Select(label => label.Text));

    /// <summary>A component with a hidden widget in each of its own reference fields.</summary>
    static T Wired<T>(Transform parent)
        where T : Component, new()
    {
        var root = parent.AddNode(typeof(T).Name);
        var component = root.SceneObject.Add<T>();
        // GetFields returns public fields only; inherited ones and value types are filtered out.
        foreach (var field in typeof(T).GetFields().Where(field => field.DeclaringType == typeof(T) && field.FieldType.IsClass))
        {
            var node = root.AddNode(field.Name).Hidden();
            // A field that is neither Label nor Image gets the node itself, so its type must
            // accept a Transform or SetValue throws.
            field.SetValue(component, field.FieldType.Name switch
            {
                nameof(Label) => node.SceneObject.Add<Label>(),
                nameof(Image) => node.SceneObject.Add<Image>(image => image.Material = new Material(Shader.Unlit)),
                _ => node,
            });
        }

        return component;
    }
}
