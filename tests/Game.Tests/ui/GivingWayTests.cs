using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class GivingWayTests
{
    /// <summary>
    /// Banners of a screen laid over the road where the runner runs, each with what of it shows, in screen pixels. His boxes while he
    /// runs straight vary with his stride: "round" holds all of them, "core" lies inside each. In a lane change he moves to the right,
    /// under what lay a little beside him.
    /// </summary>
    public static TheoryData<string, int> Banners => new()
    {
        { "a picture over him", 60 },
        { "a picture over him", 25 },
        { "a picture a little beside him", 60 },
        { "a picture a little beside him", 25 },
        { "a score tagged with no alpha over him", 60 },
        { "a text whose box holds him and whose letters lie beside him", 60 },
        { "a picture over him that a fade above it hides", 60 },
        { "a picture in the lane that he changes to", 60 },
        { "a picture in the lane that he changes to", 25 },
    };

    /// <summary>
    /// In every frame, a banner that shows anything over his drawn box is faint, and one that is faint shows something over his box
    /// grown by his move in that frame: no more room than that. At 25 frames a second a frame's move is larger.
    /// </summary>
    [Theory]
    [MemberData(nameof(Banners))]
    public void ABannerIsFaintOnlyWhileWhatItShowsLiesOverTheRunner(string way, int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([.. Enumerable.Repeat(". . .", 8)]);
        road.Game.FrameSeconds = 1f / framesASecond;
        road.RunTo(0f);
        Box? round = null, core = null;
        road.Game.AfterFrame += () =>
        {
            Assert.True(RunnerOutline.TryGetOnScreen(MainBase.ActiveCamera, out var box));
            (round, core) = round is { } r && core is { } c
                ? (new Box(Vector2.Min(r.Min, box.Min), Vector2.Max(r.Max, box.Max)), c.Intersect(box))
                : (box, box);
        };
        road.Game.StepSeconds(0.6f);
        var (all, inner) = (round!.Value, core!.Value);
        Assert.False(inner.IsEmpty, $"his boxes share nothing: {all}");

        var screen = SceneObject.Create<RectTransform>("Banners");
        screen.Add<Canvas>(canvas => canvas.SortOrder = 100);
        RectTransform Place(Transform parent, Box at)
        {
            var node = (RectTransform)parent.SceneObject.AddChild<RectTransform>("Banner").Transform;
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
            (node.AnchoredPosition, node.Size) = (at.Min, at.Size);
            return node;
        }
        GivesWayToRunner Picture(Transform parent, Box at)
        {
            var node = Place(parent, at);
            node.SceneObject.Add<Image>(image => image.IsSolid = true);
            return node.SceneObject.Add<GivesWayToRunner>();
        }
        GivesWayToRunner Text(Box at, string text, TextAlignment alignment)
        {
            var node = Place(screen.Transform, at);
            node.SceneObject.Add<Label>(label => (label.Text, label.FontSize, label.Alignment) = (text, 40f, alignment));
            return node.SceneObject.Add<GivesWayToRunner>();
        }
        static Transform Faded(RectTransform node)
        {
            node.SceneObject.Add<CanvasGroup>(group => group.Alpha = 0f);
            return node;
        }
        var beside = new Box(new Vector2(all.Max.X + 40f, inner.Min.Y), new Vector2(all.Max.X + 200f, inner.Max.Y));
        var wide = new Box(new Vector2(all.Min.X - 600f, inner.Min.Y), new Vector2(all.Max.X + 20f, inner.Min.Y + 60f));
        (GivesWayToRunner Banner, Box? Shows) banner = way switch
        {
            "a picture over him" => (Picture(screen.Transform, inner), inner),
            "a picture a little beside him" => (Picture(screen.Transform, beside), beside),
            "a score tagged with no alpha over him" => (Text(inner, "<color=#FFFFFF00>100</color>", TextAlignment.Center), null),
            "a text whose box holds him and whose letters lie beside him" =>
                (Text(wide, "100", TextAlignment.Left), wide with { Max = wide.Min + new Vector2(200f, 60f) }),
            "a picture over him that a fade above it hides" => (Picture(Faded(Place(screen.Transform, Box.WholeScreen)), inner), null),
            _ => (Picture(screen.Transform, beside), beside),
        };
        if (way.Contains("lane"))
            road.Swipe(Swipe.Right);

        var (frames, over, faint, faults, last) = (0, 0, 0, new List<string>(), (Box?)null);
        road.Game.AfterFrame += () =>
        {
            RunnerOutline.TryGetOnScreen(MainBase.ActiveCamera, out var box);
            if (last is not { } before)
            {
                last = box;
                return;
            }
            var move = Vector2.Max(Vector2.Abs(box.Min - before.Min), Vector2.Abs(box.Max - before.Max));
            var room = new Box(box.Min - move, box.Max + move);
            var (isOver, isNear) = banner.Shows is { } shows ? (!shows.Intersect(box).IsEmpty, !shows.Intersect(room).IsEmpty) : (false, false);
            var isFaint = banner.Banner.Share <= GivesWayToRunner.FaintAlpha;
            (frames, over, faint, last) = (frames + 1, over + (isOver ? 1 : 0), faint + (isFaint ? 1 : 0), box);
            if (isFaint != isNear && (isOver || isFaint) && faults.Count < 5)
                faults.Add($"frame {Time.FrameCount}: {(isFaint ? "faint" : "full")} with him at {box}, room {move}");
        };
        road.Game.StepSeconds(1f);

        Assert.True(frames >= framesASecond - 2, $"{way}: {frames} frames");
        Assert.True(faults.Count == 0, $"{way} at {framesASecond} a second, over him in {over} frames, faint in {faint}: {string.Join("; ", faults)}");
        Assert.True(!way.Contains("over him") || banner.Shows is null || over == frames, $"{way}: over him in only {over} of {frames} frames");
        Assert.True(!way.Contains("lane") || (over > 0 && faint < frames), $"{way}: over him in {over} frames, faint in {faint} of {frames}");
    });
}
