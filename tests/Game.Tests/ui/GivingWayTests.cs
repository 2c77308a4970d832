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

    /// <summary>
    /// Thrown up on top of a scaffold by the gloves, he comes behind the free run's widget at the top of the picture: at a steady rate,
    /// and where one frame of his rise takes the longest that the game is told of, as a hitch in a slow window does. After such a frame
    /// the camera settles round him while he still rises.
    /// </summary>
    public static TheoryData<int, int?> Throws => new()
    {
        { 12, null },
        { 15, null },
        { 25, null },
        { 60, null },
        { 15, 5 },
        { 19, 6 },
        { 25, 9 },
        { 60, 22 },
    };

    /// <summary>
    /// The widget goes faint once as he comes behind it, no sooner than the frame before, and stays faint while he is there: it never
    /// goes faint for a step that he doesn't take, comes back and goes faint again as he comes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Throws))]
    public void ABannerGoesFaintOnceAsAThrowCarriesHimUpBehindIt(int framesASecond, int? slowFrame) => Isolated.Run(() =>
        ThrownUpBehindTheWidget(framesASecond, frame => frame == slowFrame ? Time.MaxDelta : 1f / framesASecond,
            $"at {framesASecond} a second{(slowFrame is { } slow ? $", frame {slow} of the throw slow" : "")}"));

    /// <summary>
    /// Frames as a loaded window gives them, each as long as a seed draws it: anywhere between the slowest rate and the fastest, or at
    /// the fastest with one in four at the slowest. A slow frame among fast ones says nothing of how long the next one takes.
    /// </summary>
    public static TheoryData<string, int, int, int> UnevenThrows => new()
    {
        { "between", 12, 36, 7 },
        { "between", 12, 36, 17 },
        { "slow among", 5, 15, 6 },
        { "slow among", 12, 25, 3 },
        { "slow among", 12, 25, 24 },
        { "slow among", 12, 60, 17 },
        { "slow among", 12, 60, 18 },
        { "slow among", 12, 60, 24 },
    };

    /// <summary>The same at uneven frames: once, and no sooner than the frame before.</summary>
    [Theory]
    [MemberData(nameof(UnevenThrows))]
    public void ABannerGoesFaintOnceAsAThrowCarriesHimUpBehindItAtUnevenFrames(string way, int slowest, int fastest, int seed) =>
        Isolated.Run(() =>
        {
            var random = new Random(seed);
            ThrownUpBehindTheWidget(fastest, _ => way == "between"
                ? 1f / (slowest + (fastest - slowest) * random.NextSingle())
                : 1f / (random.Next(4) == 0 ? slowest : fastest), $"with frames {way} {slowest} and {fastest} a second, seed {seed}");
        });

    /// <summary>
    /// Thrown up from the left lane into the row, each frame as long as <paramref name="frameSeconds"/> gives it from the number of
    /// frames since the throw began, if it has.
    /// </summary>
    static void ThrownUpBehindTheWidget(int framesASecond, Func<int?, float> frameSeconds, string rate)
    {
        using var road = ThrownRunnerTests.PoweredBefore("H3 H3g H3", -1, framesASecond);
        var widgets = Journeys.Hud.FreeRunTargetHolder.Transform.Parent!;
        var banner = widgets.SceneObject.Get<GivesWayToRunner>()!;
        var (thrownAt, frames) = (-1, new List<(bool Behind, bool Faint, string Where)>());
        road.Game.BeforeFrame += () => road.Game.FrameSeconds = frameSeconds(thrownAt >= 0 ? Time.FrameCount + 1 - thrownAt : null);
        road.Game.AfterFrame += () =>
        {
            thrownAt = thrownAt < 0 && Runner.IsThrown ? Time.FrameCount : thrownAt;
            if (thrownAt < 0 || !RunnerOutline.TryGetOnScreen(MainBase.ActiveCamera, out var box))
                return;
            var behind = UiDrawList.ShowsOver(widgets, box, unfaded: widgets.SceneObject.Get<CanvasGroup>());
            var where = $"frame {Time.FrameCount - thrownAt} of {Time.UnscaledDelta:0.000} s, his top at {box.Max.Y:0}";
            frames.Add((behind, banner.Share <= GivesWayToRunner.FaintAlpha, where));
        };
        road.Game.WaitUntil(() => Place.Z >= road.StartZ + 30f && Place.Y <= 0.01f);

        // Each frame: '.' full, 'f' faint while he is not behind it, 'F' faint while he is, 'X' full while he is.
        var seen = string.Concat(frames.Select(frame => frame.Behind ? frame.Faint ? 'F' : 'X' : frame.Faint ? 'f' : '.'));
        var when = $"{rate}: {seen}";
        var faints = frames.Where((frame, i) => frame.Faint && (i == 0 || !frames[i - 1].Faint)).Count();
        var early = frames.Where((frame, i) => frame.Faint && !frame.Behind && (i + 1 == frames.Count || !frames[i + 1].Behind))
            .Select(frame => frame.Where);
        Assert.True(frames.Any(frame => frame.Behind), $"he never came behind it {when}");
        Assert.True(!seen.Contains('X'), $"it hid him {when}");
        Assert.True(faints == 1, $"it went faint {faints} times {when}");
        Assert.True(!early.Any(), $"faint before he was a frame from it {when}: {string.Join("; ", early)}");
    }
}
