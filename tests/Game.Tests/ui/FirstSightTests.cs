using System.Globalization;
using GubboRun.Playtest;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game.Tests;

public class FirstSightTests
{
    [Fact]
    public void EveryScreenOfTheTourIsFirstDrawnWhereItsLayoutsSettle() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(12);
        var (jumbled, heldTooLong) = (new List<string>(), new List<GUIPANEL>());
        foreach (var screen in Tour.PlainMenuScreens)
        {
            var sight = game.WatchFirstSight(screen, () => Panels.ShowGuiPanelAsync(screen));
            jumbled.AddRange(sight.Moved().Select(moved => $"{screen}: {moved}"));
            if (sight.FramesUnseen >= LayoutHold.MostFramesHeld)
                heldTooLong.Add(screen);
            Panels.CloseGUIPanel(screen, closeImmediate: true);
            game.JumpTo(GUIPANEL.UiCanvas_Home);
            game.ReachHome();
        }

        Assert.Empty(jumbled);
        Assert.Empty(heldTooLong);
    });

    /// <summary>With every mission won the list is longest: ten cells and a header in each chapter, and a large cell for each new site.</summary>
    [Theory]
    [InlineData("Home")]
    [InlineData("results")]
    public void TheJournalsRowsAndHeadersStandWhereTheySettle(string from) => Isolated.Run(() =>
    {
        using var game = Journeys.Veteran(30);
        Action open = from == "Home" ? () => game.Tap(Loc.ID.Event_OpenPanel, "11") : Main.instance.loadMenuMissionCompleted;
        var firstBoxes = new List<Box>();
        var sight = game.WatchFirstSight(GUIPANEL.UiCanvas_MissionJournal, open, journal => firstBoxes = RowsAndHeaders(journal));

        Assert.Empty(sight.Moved());
        var settled = RowsAndHeaders(Panels.GetInstance(GUIPANEL.UiCanvas_MissionJournal)!);
        Assert.Equal(30 + 3, settled.Count);
        Assert.Equal(settled, firstBoxes);
    });

    /// <summary>
    /// The journal is held back for some frames as its list settles. Home, which it replaces, stays in the picture until then, and so
    /// does the top bar's look for Home: the journal's close button comes with the journal.
    /// </summary>
    [Fact]
    public void NoFrameBetweenHomeAndTheJournalShowsNeither() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(30);
        var home = Panels.GetInstance(GUIPANEL.UiCanvas_Home)!;
        var close = UIController.instance.CloseButton.SceneObject;
        var (bare, both, closeAstray, journalShown) = (0, 0, 0, false);
        game.AfterFrame += () =>
        {
            var journal = Panels.GetInstance(GUIPANEL.UiCanvas_MissionJournal);
            var (homeDrawn, journalDrawn) = (Drawn(home), Drawn(journal));
            journalShown |= journalDrawn;
            bare += homeDrawn || journalDrawn ? 0 : 1;
            both += homeDrawn && journalDrawn ? 1 : 0;
            closeAstray += close.ActiveInHierarchy == journalDrawn ? 0 : 1;
        };
        game.Tap(Loc.ID.Event_OpenPanel, "11");
        game.WaitUntil(() => journalShown);
        game.Settle();

        Assert.Equal((0, 0, 0), (bare, both, closeAstray));
        Assert.False(home.Exists);
    });

    /// <summary>
    /// The town's screen waits a few frames for its background, whose camera shows the town. Nothing of it comes before it is set up,
    /// and then all of it at once, in place of Home.
    /// </summary>
    [Fact]
    public void TheTownComesOverHomeInOneFrameFilledAndWithItsView() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(1);
        var home = Panels.GetInstance(GUIPANEL.UiCanvas_Home)!;
        var frames = new List<(bool Home, bool Town, bool Filled, bool View)>();
        game.AfterFrame += () =>
        {
            var town = SceneObject.FindComponents<UiCanvas_MissionArea>().FirstOrDefault();
            var view = Panels.currentPanelBackground.instance?.GetAllInChildren<Camera>() ?? [];
            var picture = DrawList.Build();
            var isViewDrawn = view.Any(camera => picture.Passes.ToArray().Any(pass => pass.Camera == camera));
            picture.Finish();
            frames.Add((Drawn(home), Drawn(town), town is { LevelText.Text.Length: > 0 }, isViewDrawn));
        };
        game.Tap(Loc.ID.Event_OpenPanel, ((int)GUIPANEL.UiCanvas_MissionArea).ToString(CultureInfo.InvariantCulture));
        game.WaitUntil(() => frames is [.., { Town: true }]);
        game.Settle();

        var firstShown = frames.FindIndex(static frame => frame.Town);
        Assert.All(frames[..firstShown], static frame => Assert.Equal((true, false), (frame.Home, frame.View)));
        Assert.All(frames[firstShown..], static frame => Assert.Equal((false, true, true, true), frame));
    });

    /// <summary>
    /// A mission won in the run waits in the journal for its claim, which comes a moment after the rows are filled. The fade back
    /// from the run shows neither the bare street nor the rows before that claim.
    /// </summary>
    [Fact]
    public void TheFadeFromARunRevealsTheJournalWithTheWonMissionTicked() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(0);
        game.StartRun();
        Data.TryCompleteMission(0);
        game.Lose();
        var overlay = LoadingScreenBase._instance;
        var (seen, hasBeenBlack) = (new List<string>(), false);
        game.AfterFrame += () =>
        {
            var isBlack = overlay.LoadingCanvas.ActiveSelf && overlay.darkenLerpImage.Color.A >= 1f;
            hasBeenBlack |= isBlack;
            if (isBlack || !hasBeenBlack)
                return;
            var journal = Panels.GetInstance<UiCanvas_MissionJournal>();
            var first = journal?.GetAllInChildren<MissionElementTemplate>().FirstOrDefault(static cell => cell.missionIndex == 0);
            seen.Add(Drawn(journal) ? first?.MissionDescText.Text ?? "no rows" : "the street");
        };
        Main.instance.loadMenuMissionCompleted();
        game.WaitUntil(() => !overlay.LoadingCanvas.ActiveSelf);
        game.StepFrames(5);

        Assert.NotEmpty(seen);
        Assert.All(seen, static row => Assert.Equal("Mission 1", row));
    });

    static bool Drawn(GUIPanelBase? screen) =>
        screen.Exists && screen.SceneObject.ActiveInHierarchy && screen.GetInChildren<Canvas>() is { IsDrawn: true };

    /// <summary>Every cell, and the number of each chapter, where the screen shows them.</summary>
    static List<Box> RowsAndHeaders(GUIPanelBase journal) =>
    [
        .. journal.GetAllInChildren<MissionElementTemplate>().Select(static cell => ((RectTransform)cell.Transform).ScreenBox),
        .. journal.GetAllInChildren<ChapterTemplate>().Select(static chapter => ((RectTransform)chapter.ChapterNumberText.Transform).ScreenBox),
    ];
}
