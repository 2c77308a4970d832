/*
 * Checks the way from raw touches to swipes, button clicks, camera moves and aiming marks. Most
 * tests push touches through the Touch helper, which advances the game one frame for each, and
 * then read the runner's place, the swipe statistics or the tracked fingers. Others call the
 * handler's own click methods or the swipe rule directly. Touches are given in pixels from the top
 * left, whereas the button points found by the session count from the bottom, so a point needs its
 * Y flipped before it is used as a touch.
 */
using GubboRun.Playtest;
using Lumora.Input;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class InputTests
{
    static readonly Vector2 OpenRoad = new(540, 1100);

    /// <summary>
    /// A swipe needs a gathered 0.2, the limit included. The last two rows turn back by 0.3: within
    /// 0.002 s the old 0.19 is dropped and 0.3 alone suffices, but within 0.005 s the two add up to
    /// only -0.11.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f, 0.016f, true)]
    [InlineData(0f, 0.19f, 0.016f, false)]
    [InlineData(0.19f, 0.02f, 0.016f, true)]
    [InlineData(0.19f, -0.3f, 0.002f, true)]
    [InlineData(0.19f, -0.3f, 0.005f, false)]
    public void MovementAddsUpUnlessItIsAFastReversal(float before, float moved, float seconds, bool swipes)
    {
        var gathered = new Vector2(0, before);
        Assert.Equal(swipes, SwipeRule.Accumulate(ref gathered, new Vector2(0, moved), seconds, new()));
    }

    [Fact]
    public void ADriftNeverSwipesAndALongDragRepeatsAfterItsCooldown() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". . ."]);
        road.RunTo(-40);
        // The finger's place is shared by all the drags below, so each one goes on from where the
        // last ended.
        var finger = OpenRoad;
        void Drag(float pixelsAFrame, int frames)
        {
            for (var i = 0; i < frames; i++)
                Touch(road.Game, TouchPhase.Moved, finger += new Vector2(pixelsAFrame, 0));
        }

        Touch(road.Game, TouchPhase.Began, finger);
        // This adds up to 198 pixels, about as far as the 200 that swipe at once in other tests,
        // yet it is spread over 60 frames and must not change the lane.
        Drag(3.3f, 60);
        Assert.Equal(0f, Place.X);
        Drag(25f, 1);
        // The finger rests while the runner finishes moving over to the lane at 2.5.
        Drag(0f, 25);
        Assert.Equal(2.5f, Place.X);

        // One unbroken drag: 20 frames give a single swipe although the finger keeps moving, and a
        // second comes only within the next 4, once the cooldown is over.
        Drag(-25f, 20);
        Assert.Equal(1, Statistic(RUNTIMESTAT.CountSwipeLeft));
        Drag(-25f, 4);
        Assert.Equal(2, Statistic(RUNTIMESTAT.CountSwipeLeft));
    });

    [Fact]
    public void OnlyTwoFingersAreTrackedAndNoneBeginsWhileInputIsUsedUp() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". . ."]);
        var fingers = InputHandler.instance.dragList;
        // Marks the input as used up, so the touch that begins in this frame is not taken on.
        InputHandler.instance.inputUsedForFrame = 1;
        Touch(road.Game, TouchPhase.Began, OpenRoad);
        Assert.Equal(0, fingers.numTouches);

        foreach (var id in new[] { 1, 2, 3 })
            Touch(road.Game, TouchPhase.Began, OpenRoad, id);
        // Lifting finger 1 frees its slot, but finger 3 began while both were taken and is not
        // adopted later. Its move of 200 pixels therefore makes no swipe, and the slots read -1
        // for free and 2.
        Touch(road.Game, TouchPhase.Canceled, OpenRoad, 1);
        Touch(road.Game, TouchPhase.Moved, OpenRoad + new Vector2(200, 0), 3);
        Assert.Equal([-1, 2], fingers.dragList.Select(touch => touch.touchId));
        Assert.Equal(0, Statistic(RUNTIMESTAT.CountSwipeRight));
    });

    [Fact]
    public void AButtonKeepsItsTouchFromTheRunnerAndClicksOnlyWhenReleasedOnIt() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". . ."]);
        road.RunTo(-40);
        var (button, point) = road.Game.ReachableButtons().First(found => found.Button.isButton);
        // The button finds its handler by component and method name, so Take has to keep a
        // parameter list that the button can fill.
        var receiver = new SceneObject("Receiver").Add<Receiver>();
        (button.target, button.componentName, button.methodName) = (receiver.SceneObject, nameof(Receiver), nameof(Receiver.Take));
        button.SetArgs("1.5", Loc.ID.Button_StartGame);
        // Tap below takes the point as it was found; only the raw touches need the flipped one.
        var onButton = point with { Y = Screen.Height - point.Y };
        var rest = button.Transform.LocalPosition;

        Touch(road.Game, TouchPhase.Began, onButton);
        road.Game.StepFrames(20);
        // A held button sinks below its resting place, which shows that it has the touch before
        // the finger slides off.
        Assert.True(button.Transform.LocalPosition.Y < rest.Y);
        Touch(road.Game, TouchPhase.Moved, OpenRoad);
        Touch(road.Game, TouchPhase.Ended, OpenRoad);
        // Released elsewhere, the button springs back without a click, and the long slide over the
        // road does not count as a swipe for the runner either.
        Assert.Equal((rest, Enums.MOVEMENTSTATE.Running), (button.Transform.LocalPosition, Runner.MovementState));
        Assert.Empty(receiver.Calls);

        road.Game.Tap(point);
        // The text "1.5" is offered in each form: it is no whole number, so the int is 0, while
        // the float is 1.5 and the string is unchanged.
        Assert.Equal((0, 1.5f, "1.5", Loc.ID.Button_StartGame, button.Transform), Assert.Single(receiver.Calls));
    });

    [Fact]
    public void TapsMadeByCodeClickOnlyTheButtonThatTheyName() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([]);
        var (handler, pause) = (InputHandler.instance, Loc.ID.Button_ShowPauseMenu);
        road.Game.WaitUntil(() => road.Game.FindButton(pause) is not null);
        var point = road.Game.FindButton(pause)!.Value;

        // Button down, then up 200 pixels further right, is handled as a finger's swipe would be.
        handler.checkInput_editor(OpenRoad, buttonIsDown: true, 0);
        handler.checkInput_editor(OpenRoad + new Vector2(200, 0), buttonIsDown: false, 0);
        Assert.Equal(1, Statistic(RUNTIMESTAT.CountSwipeRight));

        // The two refusals differ: the open road has no button under it, whereas the second point
        // lies on the pause button but names another one.
        Assert.Equal(InputHandlerBase.ListenerClickResult.NoUiHit, handler.TryClickInputListener(OpenRoad, pause, null));
        Assert.Equal(InputHandlerBase.ListenerClickResult.NoSuchBinding, handler.TryClickInputListener(point, Loc.ID.Button_Menu, null));
        road.Game.StepFrames(2);
        Assert.Equal(InputHandlerBase.ListenerClickResult.Clicked, handler.TryClickInputListener(point, pause, null));
        road.Game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);

        handler.TryClickScreenPosition(road.Game.FindButton(Loc.ID.Button_Menu)!.Value);
        road.Game.ReachHome();
    });

    [Fact]
    public void InTheModelPreviewTwoFingersZoomAndOnePans() => Isolated.Run(static () =>
    {
        using var game = GameSession.Start();
        new Scheduler().Run(Content.ModelPreviewScene.Open("Terrains"));
        game.WaitUntil(() => ModelPreviewSceneController.Instance?.ActivePrefab is not null);
        game.StepSeconds(1);
        var eye = ModelPreviewSceneController.Instance!.Transform;
        var (start, finger) = (eye.Position, new Vector2(100, 1300));

        // The fingers start 200 pixels apart and close to 150, which must move the eye along Z
        // alone.
        Touch(game, TouchPhase.Began, finger);
        Touch(game, TouchPhase.Began, finger + new Vector2(200, 0), 1);
        Touch(game, TouchPhase.Moved, finger + new Vector2(150, 0), 1);
        Assert.True(eye.Position.Z < start.Z && eye.Position.X == start.X, $"from {start} to {eye.Position}");

        // The second finger has to be lifted first, or the next move would count as a pinch.
        // Dragging left by 60 then moves the eye right, as if the scene were pulled along.
        Touch(game, TouchPhase.Ended, finger + new Vector2(150, 0), 1);
        Touch(game, TouchPhase.Moved, finger - new Vector2(60, 0));
        Assert.True(eye.Position.X > start.X, $"from {start} to {eye.Position}");
    });

    [Fact]
    public void AimingSortsWhatItHitsAndMarksTheGround() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var hits = new[] { 9f, 0f, 4f }
            .Select(x => new Hit(new SceneObject("Target").Add<BoxCollider>(), Vector3.Right * x, Vector3.Up, 0)).ToArray();
        // The targets are all left where they were created, so the order comes from the hit
        // points: 4 before 9. The hit on the origin's own object is left out.
        Assert.Equal([4f, 9f], InputActions.SortObjectsByDistance(hits[1].Transform, hits).Select(hit => hit.Point.X));

        var area = new SceneObject("Area");
        var inner = area.AddChild("Outer").Add<ParticleEmitter>().SceneObject.AddChild("Inner").Add<ParticleEmitter>();
        new SceneObject("Marks").Add<InputEffects>(marks => marks.InputEffectAreaRadiusComp = area.Transform)
            .updateRadiousEffect(new Vector3(1, 5, 2), 3);
        host.Step();
        // The mark keeps X and Z but is laid at a height of 0.1 whatever Y was given. The radius
        // of 3 reaches even the nested emitter, as a size of 6.
        Assert.Equal(new Vector3(1, 0.1f, 2), area.Transform.Position);
        Assert.Equal(6f, inner.Size);
    });

    /// <summary>
    /// Pushes one touch event and steps a frame at once, so a gesture takes as many frames as it
    /// has calls.
    /// </summary>
    static void Touch(GameSession game, TouchPhase phase, Vector2 fromTopLeft, int id = 0)
    {
        Device.Touches.Push(id, phase, fromTopLeft);
        game.Step();
    }

    /// <summary>
    /// Keeps the arguments of each click, so that a test can tell no click, one click and repeated
    /// clicks apart.
    /// </summary>
    sealed class Receiver : Component
    {
        public List<(int, float, string, Loc.ID, Transform)> Calls { get; } = [];

        public void Take(int whole, float number, string text, Loc.ID id, Transform sender) => Calls.Add((whole, number, text, id, sender));
    }
}
