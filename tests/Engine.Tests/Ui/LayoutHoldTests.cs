/*
 * Checks how long LayoutHold keeps a new screen from being drawn and touched while its layouts
 * still change. HeldScreenWithList builds a canvas with the hold and an empty list that grows with
 * its rows. A test adds rows with AddRow, runs frames with Host.Step and asks IsSeen after them. A
 * row added before a step changes the list's height in that step, and that change is what the hold
 * waits out.
 */
namespace GubboRun.Engine.Tests;

public sealed class LayoutHoldTests : UiTest
{
    static readonly Vector2 Middle = new(540f, 960f);

    [Fact]
    public void AScreenIsSeenAndTouchedOnlyOnceItsListStandsStillWhateverElseMoves()
    {
        var (screen, list) = HeldScreenWithList();
        AddRow(list);
        var pointer = Solid(Child(screen, 40f, 40f, "pointer")).RectTransform;
        var seen = new List<bool>();
        for (var frame = 0; frame < 4; frame++)
        {
            // The pointer's bob is no layout's doing; the late row is.
            pointer.AnchoredPosition = new Vector2(0f, frame * 10f);
            pointer.LocalScale = new Vector3(1f + frame * 0.1f, 1f, 1f);
            if (frame == 1)
                AddRow(list);
            Host.Step();
            seen.Add(IsSeen());
        }

        // The list grows in frames 0 and 1 and first stands still in frame 2, so it shows there,
        // though the pointer moves on.
        Assert.Equal([false, false, true, true], seen);
        Assert.Equal(100f, list.Size.Y);
    }

    [Fact]
    public void AListThatNeverRestsIsShownAfterTheLongestHold()
    {
        var (_, list) = HeldScreenWithList();
        var frames = 0;
        for (; !IsSeen(); frames++)
        {
            AddRow(list);
            Host.Step();
        }

        // The count includes the step that shows the list: MostFramesHeld steps leave it hidden
        // and the next one shows it.
        Assert.Equal(LayoutHold.MostFramesHeld + 1, frames);
    }

    [Fact]
    public void WhatWaitsForAScreenHappensInTheFrameThatShowsItAndNeverAfterItIsGone()
    {
        var (screen, list) = HeldScreenWithList();
        AddRow(list);
        var hold = screen.SceneObject.Get<LayoutHold>()!;
        var (frame, ran, firstSeen) = (0, -1, -1);
        // The callback reads the loop's own variable when it runs, so ran holds the frame in which
        // that happened, or -1 if it never did.
        hold.WhenShown(() => ran = frame);
        for (; frame < 4; frame++)
        {
            Host.Step();
            if (firstSeen < 0 && IsSeen())
                firstSeen = frame;
        }

        bool isAtOnce = false;
        hold.WhenShown(() => isAtOnce = true);

        var (gone, goneList) = HeldScreenWithList();
        AddRow(goneList);
        bool isLate = false;
        gone.SceneObject.Get<LayoutHold>()!.WhenShown(() => isLate = true);
        gone.SceneObject.Destroy();
        for (var step = 0; step < 4; step++)
            Host.Step();

        Assert.Equal((1, 1, true, false), (firstSeen, ran, isAtOnce, isLate));
    }

    (RectTransform Screen, RectTransform List) HeldScreenWithList()
    {
        var screen = NewCanvas();
        screen.SceneObject.Add<LayoutHold>();
        var list = Child(screen, 200f, 0f, "list");
        list.SceneObject.Add<VerticalLayout>();
        list.SceneObject.Add<SizeFitter>(fitter => fitter.FitsHeight = true);
        return (screen, list);
    }

    static void AddRow(RectTransform list) => Solid(Child(list, 200f, 50f, "row"));

    bool IsSeen()
    {
        var hits = new List<UiHit>();
        Events.Raycast(Middle, hits);
        bool drawn = Draw().Vertices.Length > 0;
        // Drawing and raycasting have to agree at each look, so a hidden screen that still takes
        // touches fails here in whichever test asks.
        Assert.Equal(drawn, hits.Count > 0);
        return drawn;
    }
}
