using System.Runtime.InteropServices;
using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class SightlineWatchTests
{
    /// <summary>How far along the line from the eye to the runner's middle the panel stands: beyond the near fade's widest reach.</summary>
    const float PanelAt = 7f;

    /// <summary>How far the panel is raised over the line once it has hid him: clear of every line to his body.</summary>
    const float RaisedBy = 3f;

    /// <summary>How long after the watch last saw a drawing hide him it may be held faint.</summary>
    const float HeldAtMost = 1f;

    /// <summary>How long the panel hides him before it is raised.</summary>
    const float HidingFor = 0.5f;

    /// <summary>
    /// A panel held across the view from the eye to the runner hides him, and is then raised over him, where it hides nothing and
    /// still fills much of the picture. The camera holds it faint for the second after it last hid him, and gives its colour back as
    /// that second goes; or, where the camera's sight also reaches to a point behind the raised panel, it holds it see-through for as
    /// long as the run goes on. It hides him while he runs, or while he is falling, as when a run goes on after a fall into a hole and
    /// he stands at the safe spot before he drops onto the road: the watch judges no frame of a fall, and sees what hid him all the same.
    /// </summary>
    public static TheoryData<string, bool, bool, int> Holds => new(
        from hold in new (string Way, bool WithoutEnd)[] { ("held for the second after it hid him", false), ("held without end", true) }
        from falling in new[] { false, true }
        from framesASecond in new[] { 15, 25, 30, 50, 60 }
        select new TheoryDataRow<string, bool, bool, int>(hold.Way, hold.WithoutEnd, falling, framesASecond));

    /// <summary>
    /// The watch allows a drawing held faint only within a second of when it last saw it hide him itself, whatever the camera holds:
    /// every frame after that second in which the panel is still faint counts as needless, and none before.
    /// </summary>
    [Theory]
    [MemberData(nameof(Holds))]
    public void ADrawingHeldFaintIsAllowedOnlyWithinASecondOfWhenTheWatchLastSawItHideHim(string way, bool withoutEnd, bool falling,
        int framesASecond) =>
        Isolated.Run(() =>
        {
            using var road = new TestRoad([". . .", ". . .", ". . .", ". . .", ". . .", ". . .", ". . ."]);
            road.Game.FrameSeconds = 1f / framesASecond;
            road.RunTo(0f);
            var camera = MainBase.ActiveCamera;
            var sight = new AlsoBehind(camera.KeepsInSight!);
            camera.KeepsInSight = sight;
            var panel = new SceneObject("Panel").Add<MeshRenderer>(static drawing =>
                (drawing.Mesh, drawing.Material) = (Mesh.Quad, new Material { Bends = false }));
            panel.Transform.LocalScale = new Vector3(4f, 2.5f, 1f);
            // The last frame in which the panel hid him is the one before it is raised.
            var lastHid = float.NaN;
            road.Game.AfterFrame += () =>
            {
                var eye = camera.Transform;
                var toRunner = Vector3.Normalize(Sightline.MiddleOf(Player.Transform) - eye.Position);
                var raised = !float.IsNaN(lastHid);
                panel.Transform.SetPose(eye.Position + toRunner * PanelAt + (raised ? eye.Up * RaisedBy : Vector3.Zero), eye.Rotation);
                sight.Behind = raised && withoutEnd ? eye.Position + (panel.Transform.Position - eye.Position) * 1.5f : null;
            };
            var watch = new SightlineWatch();
            watch.Attach(road.Game);
            var (afterTheSecond, faint, needlessWithin, lastNeedless) = (0, 0, 0, 0);
            road.Game.AfterFrame += () =>
            {
                // The picture is drawn in every frame, as a window draws it, whether the watch judges the frame or not.
                var share = ShareDrawn(camera, panel);
                if (float.IsNaN(lastHid))
                    return;
                if (share <= SightlineWatch.Hides)
                    faint++;
                if (Time.UnscaledNow - lastHid > HeldAtMost)
                    afterTheSecond++;
                else if (watch.Needless > lastNeedless)
                    needlessWithin++;
                lastNeedless = watch.Needless;
            };

            var hid = way + (falling ? " while he fell" : "");
            if (falling)
                Runner.ChangeMovementState(Enums.MOVEMENTSTATE.FreeFalling);
            road.Game.StepSeconds(HidingFor);
            Assert.True(watch.Needless == 0 && watch.Hidden == 0, $"{hid} at {framesASecond} a second, while it hid him: {watch.Failed}");
            lastHid = Time.UnscaledNow;
            if (falling)
                Runner.ChangeMovementState(Enums.MOVEMENTSTATE.Running);
            road.Game.StepSeconds(2.5f);

            var seen = $"{hid} at {framesASecond} a second: faint in {faint} frames, {afterTheSecond} after the second; needless "
                + $"{needlessWithin} within the second, {watch.Needless} in all: {watch.Failed}";
            Assert.True(faint > framesASecond / 10, seen);
            Assert.True(needlessWithin == 0, seen);
            Assert.True(watch.Hidden == 0, seen);
            Assert.True(watch.Needless == (withoutEnd ? afterTheSecond : 0), seen);
        });

    /// <summary>The share of its colour at which the camera's picture draws a drawing; 1 where it is not drawn.</summary>
    static float ShareDrawn(Camera camera, MeshRenderer drawing)
    {
        var frame = DrawList.Build();
        var pass = frame.Passes.ToArray().Single(pass => pass.Camera == camera);
        var at = drawing.Transform.Position - pass.Eye;
        var share = 1f;
        foreach (var batch in frame.BatchesOf(pass))
        {
            foreach (var instance in frame.Instances.Slice(batch.FirstInstance, batch.InstanceCount))
            {
                if (batch.Mesh == drawing.Mesh && Vector3.Distance(new Vector3(instance.X.W, instance.Y.W, instance.Z.W), at) < 1e-3f)
                    share = instance.Tint.W;
            }
        }
        frame.Finish();
        return share;
    }

    /// <summary>The runner's sight, and one point more where one is given: the camera holds whatever hides that point.</summary>
    sealed class AlsoBehind(IKeepInSight runner) : IKeepInSight
    {
        readonly List<Vector3> points = [];
        int his;

        public Vector3? Behind { get; set; }

        public ReadOnlySpan<Vector3> Points => CollectionsMarshal.AsSpan(points);

        public float SeeThrough => runner.SeeThrough;

        public void Look(Vector3 eye, in WorldBend bend)
        {
            runner.Look(eye, bend);
            points.Clear();
            points.AddRange(runner.Points);
            his = points.Count;
            if (Behind is { } point && his > 0)
                points.Add(point);
        }

        public Vector3? Seen(int point) => point < his ? runner.Seen(point) : points[point];

        public float SeenNoSooner(int point) => point < his ? runner.SeenNoSooner(point) : 1f;

        public bool IsOwn(Renderer drawing) => runner.IsOwn(drawing);
    }
}
