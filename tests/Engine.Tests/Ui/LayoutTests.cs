/*
 * Checks where layouts, anchors and scrolling put rectangles, in pixels of a screen 1080 wide and
 * 1920 tall with its origin at the lower left. The tests build small trees under Root with Child,
 * which lie centred on their parent unless anchored otherwise, and compare the resulting screen
 * boxes. Anchors and offsets take effect as soon as a box is read, while layout components need a
 * Host.Step or a direct UiLayout.Rebuild first.
 */
namespace GubboRun.Engine.Tests;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void ACopiedScreenHasItsSizesAtOnceWhereverItIsPut()
    {
        var template = Template.Create<RectTransform>("Screen");
        template.Add<Canvas>();
        var strip = Child(template.Transform, 0f, 0f, "Strip");
        (strip.AnchorMin, strip.AnchorMax) = (new Vector2(0f, 1f), Vector2.One);
        // The strip hangs from the top edge: 40 in from both sides gives 40 to 1040 across, and
        // 120 to 20 below 1920 gives 1800 to 1900 up.
        strip.SetOffsets(new Vector2(40f, -120f), new Vector2(-40f, -20f));
        var corner = Child(strip, 60f, 60f, "Corner");
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;

        var screen = Template.Copy(template, new Vector3(5f, 6f, 7f), Quaternion.Identity).Transform;
        screen.LocalPosition = Vector3.Zero;
        (strip, corner) = ((RectTransform)screen.Find("Strip")!, (RectTransform)screen.Find("Strip/Corner")!);

        // No frame is stepped in this test, so the copy's boxes must come right from its anchors
        // and offsets alone.
        AssertBox(40f, 1800f, 1040f, 1900f, strip);
        AssertBox(980f, 1840f, 1040f, 1900f, corner);
        // The right edge moves to 1080 - 540 = 540 and the top to 1920, and the corner, pinned to
        // the strip's upper right, has to follow without a step.
        strip.OffsetMax = new Vector2(-540f, 0f);
        AssertBox(480f, 1860f, 540f, 1920f, corner);
    }

    [Fact]
    public void MovingToAnotherParentKeepsThePlaceOnScreen()
    {
        var other = Child(Root, 400f, 400f);
        other.AnchoredPosition = new Vector2(100f, -300f);
        var rect = Child(Root, 100f, 50f);
        rect.AnchorMin = rect.AnchorMax = Vector2.UnitY;
        rect.Position = new Vector3(200f, 200f, 0f);

        // The old parent is centred on the screen and the new one on (640, 660), so the anchored
        // position has to be worked out anew for the box to stay centred on (200, 200).
        rect.SetParent(other);

        AssertBox(150f, 175f, 250f, 225f, rect);
    }

    [Fact]
    public void AColumnSkipsHiddenRowsFitsNestedTextAndCanBeSwitchedOff()
    {
        var column = Child(Root, 200f, 0f);
        // With the pivot on its top edge the column grows downwards from 960, the middle of the
        // screen, so the rows' places don't depend on its final height.
        column.Pivot = new Vector2(0.5f, 1f);
        var layout = column.SceneObject.Add<VerticalLayout>(it => (it.Spacing, it.Padding, it.StretchesChildren) = (10f, new Insets(20f), true));
        column.SceneObject.Add<SizeFitter>(fitter => fitter.FitsHeight = true);
        var (first, hidden, text) = (Child(column, 50f, 100f), Child(column, 50f, 500f), Child(column, 999f, 0f));
        hidden.SceneObject.SetActive(false);
        text.SceneObject.Add<Label>(label => (label.Text, label.FontSize, label.LineHeight, label.Wraps) = ("first second", 40f, 1f, true));
        text.SceneObject.Add<SizeFitter>(fitter => fitter.FitsHeight = true);

        Host.Step();
        // Stretched rows are 200 less twice the padding of 20, so 160 wide. The text of 12
        // letters, 20 pixels each, needs 240 and wraps into two lines of 40.
        AssertBox(460f, 840f, 620f, 940f, first);
        AssertBox(460f, 750f, 620f, 830f, text);
        // Padding 20, row 100, spacing 10, text 80 and padding 20 make 230; the hidden row adds
        // neither its 500 nor a spacing.
        Assert.Equal(230f, column.Size.Y);

        layout.Enabled = false;
        first.SceneObject.SetActive(false);
        Host.Step();
        // The text stays 130 below the column's top, where the layout last put it. A layout still
        // at work would close the gap left by the first row and move it up to 20 below.
        Assert.Equal(-130f, text.ScreenBox.Max.Y - column.ScreenBox.Max.Y, 0.01f);
    }

    [Fact]
    public void AGridWrapsAndCentresItsLastRow()
    {
        var grid = Child(Root, 210f, 110f);
        grid.SceneObject.Add<GridLayout>(it => (it.Columns, it.CellSize, it.Spacing) = (2, new Vector2(100f, 50f), new Vector2(10f)));
        RectTransform[] cells = [Child(grid, 1f, 1f), Child(grid, 1f, 1f), Child(grid, 1f, 1f)];

        UiLayout.Rebuild(grid);

        // Two cells of 100 and a spacing of 10 fill the width of 210, from 435 to 645. The third
        // cell is alone in its row and is centred on 540, and the cells' own size of 1 by 1 gives
        // way to CellSize.
        AssertBox(545f, 965f, 645f, 1015f, cells[1]);
        AssertBox(490f, 905f, 590f, 955f, cells[2]);
    }

    [Theory]
    [InlineData(ScrollMovement.Clamped)]
    [InlineData(ScrollMovement.Elastic)]
    public void AListFollowsTheFingerAndEndsWithinItsContent(ScrollMovement movement)
    {
        var window = Child(Root, 200f, 400f);
        Solid(window);
        var content = Child(window, 200f, 1000f);
        var list = window.SceneObject.Add<ScrollView>(it => (it.Content, it.Movement) = (content, movement));
        // A position of 1 is the top of the list and 0 its end.
        list.VerticalPosition = 1f;
        Assert.Equal(window.ScreenBox.Max, content.ScreenBox.Max);

        var finger = new PointerEvent { Position = new Vector2(540f, 800f) };
        list.OnBeginDrag(finger);
        finger.Position += new Vector2(50f, 300f);
        list.OnDrag(finger);
        // The content is 600 taller than the window, so 300 upwards is half the way.
        Assert.Equal(0.5f, list.VerticalPosition, 0.001f);

        finger.Position += new Vector2(0f, 500f);
        list.OnDrag(finger);
        // The finger has now gone 800 where 600 can be scrolled. The elastic list follows it past
        // its end, below 0, while the clamped one stops there.
        Assert.Equal(movement == ScrollMovement.Elastic, list.VerticalPosition < 0f);
        list.OnEndDrag(finger);
        // A second is enough for the elastic list to spring back until the content's lower edge
        // meets the window's.
        Host.StepSeconds(1f);
        Assert.Equal(window.ScreenBox.Min, content.ScreenBox.Min);

        Assert.True(Events.Wheel(new Vector2(540f, 960f), 100f));
        Assert.Equal(1f, list.VerticalPosition);
    }

    // Ten letters fill the text's width of 100 at a size of 20; a word of nine letters is a line. Around the text the panel holds
    // 150 more: it is 300 tall at least and 400 at most.
    [Theory]
    [InlineData(1, 300f, 20f)]
    [InlineData(10, 350f, 20f)]
    [InlineData(20, 400f, 12.5f)]
    public void APanelGrowsForItsTextAsFarAsItMayAndTheTextShrinksPastThat(int lines, float panelHeight, float fontSize)
    {
        var panel = Child(Root, 200f, 300f);
        var text = Child(panel, 0f, 0f);
        (text.AnchorMin, text.AnchorMax) = (new Vector2(0.5f, 0f), new Vector2(0.5f, 1f));
        // The text leaves 100 free below it and 50 above, and as its anchors span the panel's
        // height it grows and shrinks with the panel.
        text.SetOffsets(new Vector2(-50f, 100f), new Vector2(50f, -50f));
        var label = text.SceneObject.Add<Label>(it => (it.Text, it.FontSize, it.MinFontSize, it.LineHeight, it.Wraps) =
            (string.Join(' ', Enumerable.Repeat("aaaaaaaaa", lines)), 20f, 5f, 1f, true));
        var below = Child(panel, 100f, 50f);
        below.AnchorMin = below.AnchorMax = new Vector2(0.5f, 0f);
        // A box 50 tall centred 75 above the panel's bottom reaches from 50 to 100, so its top
        // touches the text's lower edge at whatever height the panel takes.
        below.AnchoredPosition = new Vector2(0f, 75f);
        panel.SceneObject.Add<TextRoom>(room => (room.Text, room.LeastHeight, room.MostHeight) = (label, 300f, 400f));

        Host.Step();

        Assert.Equal(panelHeight, panel.Size.Y);
        Assert.Equal(panelHeight - 150f, text.Size.Y);
        // Twenty lines share 400 - 150 = 250 pixels, which is 12.5 for each. The size found may
        // lie up to 1 below the largest that fits, but not above it.
        Assert.InRange(label.Layout!.FontSize, fontSize - 1f, fontSize);
        Assert.True(label.Layout.Size.Y <= text.Size.Y, $"the text takes {label.Layout.Size.Y} of {text.Size.Y}");
        Assert.Equal(text.ScreenBox.Min.Y, below.ScreenBox.Max.Y, 0.01f);
    }
}
