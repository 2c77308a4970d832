/*
 * Checks which widgets a point on the screen hits and where clicks, drags and typed text end up.
 * Hits are read through HitsAt, which raycasts through the shared Events. Messages are sent with
 * UiEvents.Send or SendUp, or a handler is called directly, so these tests need no frame to be
 * stepped.
 */
namespace GubboRun.Engine.Tests;

public sealed class UiInputTests : UiTest
{
    static readonly Vector2 Middle = new(540f, 960f);

    [Fact]
    public void HitsComeFrontToBackOverCanvasesThatListen()
    {
        Solid(Child(NewCanvas(sortOrder: 5), 50f, 50f, "high"));
        var parent = Child(Root, 50f, 50f, "parent");
        Solid(parent).Color = Color.Clear;
        Solid(Child(parent, 50f, 50f, "child"));
        Solid(Child(parent, 50f, 50f, "no target")).IsHitTarget = false;
        Solid(Child(Root, 5000f, 5000f, "sibling"));
        var later = NewCanvas();
        Solid(Child(later, 50f, 50f, "later"));

        // Hiding and showing a screen must not bring it to the front.
        Root.SceneObject.SetActive(false);
        Root.SceneObject.SetActive(true);
        // A higher sort order comes first, then the canvas made later. Within a canvas a later
        // sibling precedes an earlier one, and a child its parent. The parent is hit although its
        // colour is clear, whereas the widget that is no hit target is left out.
        Assert.Equal(["high", "later", "sibling", "child", "parent"], HitsAt(Middle));

        later.Get<Raycaster>()!.Enabled = false;
        Assert.DoesNotContain("later", HitsAt(Middle));
        // The sibling, 5000 wide, reaches over this point too, but the point lies off the screen.
        Assert.Empty(HitsAt(new Vector2(-1f, 960f)));
    }

    [Fact]
    public void ClippedTurnedAndCollapsedShapesAreHitOnlyWhereTheyShow()
    {
        var window = Child(Root, 300f, 300f);
        window.SceneObject.Add<Clipper>();
        var bar = Child(window, 1000f, 20f, "bar");
        bar.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Solid(bar);

        // Turned by 90 degrees, the bar is 20 wide and 1000 tall, and the window shows 150 of it
        // each way from the middle. So 140 up hits, 160 up is clipped, and 140 to the side would
        // hit only a bar that hadn't been turned.
        Assert.Equal(["bar"], HitsAt(Middle + new Vector2(0f, 140f)));
        Assert.Empty(HitsAt(Middle + new Vector2(0f, 160f)));
        Assert.Empty(HitsAt(Middle + new Vector2(140f, 0f)));
        bar.LocalScale = Vector3.Zero;
        Assert.Empty(HitsAt(Middle));
    }

    [Fact]
    public void AnEventGoesUpToTheNearestEnabledHandler()
    {
        var outer = Child(Root, 50f, 50f).SceneObject.Add<Toggle>();
        var inner = Child(outer.Transform, 50f, 50f).SceneObject.Add<Toggle>();
        var leaf = Child(inner.Transform, 50f, 50f).SceneObject;

        // The message stops at the first handler, whose object is returned, so the outer toggle
        // stays off.
        Assert.Same(inner.SceneObject, UiEvents.SendUp(leaf, UiMessage.Click));
        Assert.Equal((true, false), (inner.IsOn, outer.IsOn));
        inner.Enabled = false;
        Assert.Same(outer.SceneObject, UiEvents.FindHandler(leaf, UiMessage.Click));
        leaf.DestroyNow();
        // A destroyed object passes nothing on, even though the outer toggle is still there to
        // take it.
        Assert.Null(UiEvents.SendUp(leaf, UiMessage.Click));
    }

    [Fact]
    public void ASliderTakesItsValueFromTheFingerAndReportsChangesOnly()
    {
        var slider = Child(Root, 400f, 40f).SceneObject.Add<Slider>(it => (it.Max, it.WholeNumbers) = (10f, true));
        var reported = new List<float>();
        slider.Changed += reported.Add;

        // The slider reaches from 340 to 740, so 462 gives 3.05 and 465 gives 3.125. Both round to
        // 3, which is reported once, and 2000 is held at 10.
        foreach (float x in (float[])[462f, 465f, 2000f])
            slider.OnDrag(new PointerEvent { Position = new Vector2(x, 960f) });
        // Lowering the maximum pulls the value down to 4, which is a change to report as well.
        slider.Max = 4f;

        Assert.Equal([3f, 10f, 4f], reported);
    }

    [Fact]
    public void TheSelectionMovesBetweenATextFieldAndADropdown()
    {
        var field = Child(Root, 50f, 50f).SceneObject.Add<TextField>();
        var dropdown = Child(Root, 50f, 50f).SceneObject.Add<Dropdown>();
        dropdown.Items = Child(dropdown.Transform, 50f, 50f);
        dropdown.Popup = dropdown.Items.SceneObject;
        dropdown.Popup.SetActive(false);
        dropdown.ItemTemplate = Child(Root, 50f, 50f).SceneObject.Add<Button>(item => item.SceneObject.Add<Label>());
        dropdown.SetOptions(["one", "two"]);

        UiEvents.Send(field.SceneObject, UiMessage.Click);
        Events.Type("123");
        Events.Backspace();
        UiEvents.Send(dropdown.SceneObject, UiMessage.Click);
        // The click on the dropdown has taken the selection from the field, so this text must not
        // reach it.
        Events.Type("lost");
        UiEvents.Send(dropdown.Items.GetChild(1).SceneObject, UiMessage.Click);

        Assert.Equal(("12", 1, false), (field.Text, dropdown.Value, dropdown.Popup.ActiveSelf));
    }

    List<string> HitsAt(Vector2 point)
    {
        var hits = new List<UiHit>();
        Events.Raycast(point, hits);
        return hits.ConvertAll(hit => hit.SceneObject!.Name);
    }
}
