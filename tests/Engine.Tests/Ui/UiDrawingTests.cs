/*
 * Checks the quads that UiDrawList gathers from the canvases: their area, cuts, clipping, batches
 * and owner. The tests build widgets under Root, collect a frame with Draw and measure the
 * vertices directly, UiDrawList.VerticesPerQuad at a time. The last test compares
 * UiDrawList.ShowsOver with the quads of a whole frame and uses Counted to see which pictures were
 * painted for the answer.
 */
namespace GubboRun.Engine.Tests;

public sealed class UiDrawingTests : UiTest
{
    /// <summary>
    /// The picture covers 10000 square pixels, so the area expected is the amount times that, with
    /// the amount held between 0 and 1 and NaN drawn as nothing.
    /// </summary>
    [Theory]
    [InlineData(FillMode.Horizontal, 0.25f, 2500f)]
    [InlineData(FillMode.Vertical, 1.7f, 10000f)]
    [InlineData(FillMode.Radial, 0.375f, 3750f)]
    [InlineData(FillMode.Radial, -1f, 0f)]
    [InlineData(FillMode.Horizontal, float.NaN, 0f)]
    public void TheMaterialsFillAmountDecidesHowMuchIsDrawn(FillMode fill, float amount, float area)
    {
        var image = Solid(Child(Root, 100f, 100f));
        (image.Fill, image.Material) = (fill, new Material(Shader.UiFill));
        image.Material.SetFloat("_fillAmount", amount);

        float drawn = Draw().Vertices.ToArray().Chunk(UiDrawList.VerticesPerQuad).Sum(quad =>
        {
            // Half the cross product of its diagonals is a quad's area, also where two corners
            // meet in a triangle, as a radial fill may need.
            var (one, other) = (quad[2].Position - quad[0].Position, quad[3].Position - quad[1].Position);
            return MathF.Abs(one.X * other.Y - one.Y * other.X) / 2f;
        });

        Assert.Equal(area, drawn, 0.5f);
    }

    /// <summary>
    /// The picture reaches from 440 to 640 with borders of 10 on the left and 30 on the right.
    /// Upper and lower borders of 20 each don't fit a height of 20, so all borders are halved,
    /// those across as well: 5 and 15 give 445 and 625.
    /// </summary>
    [Theory]
    [InlineData(100f, new[] { 440f, 450f, 610f, 640f })]
    [InlineData(20f, new[] { 440f, 445f, 625f, 640f })]
    public void NineSlicingKeepsTheBordersUnlessTheyDoNotFit(float height, float[] cuts)
    {
        Solid(Child(Root, 200f, height)).Sprite = new Sprite(new Texture(64, 64), new Vector4(10f, 20f, 30f, 20f));

        Assert.Equal(cuts, Draw().Vertices.ToArray().Select(vertex => vertex.Position.X).Distinct().Order());
    }

    [Fact]
    public void ACamerasCanvasIsDrawnWithItAndOnlyWhileItIsActive()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        var canvas = Root.Get<Canvas>()!;
        (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, camera);
        Solid(Child(Root, 10f, 10f));

        // Without a camera Draw gathers the screen's own canvases, so one bound to a camera is
        // missing there. It doesn't fall back to the screen when its camera is switched off
        // either.
        Assert.Equal((0, 1), (Draw().Batches.Length, Draw(camera: camera).Batches.Length));
        camera.SceneObject.SetActive(false);
        Assert.Equal((0, 0), (Draw().Batches.Length, Draw(camera: camera).Batches.Length));
    }

    [Fact]
    public void ALongListDrawsOnlyItsVisibleRowsInOneBatchAndAllocatesNothing()
    {
        var window = Child(Root, 200f, 400f);
        window.SceneObject.Add<Clipper>();
        window.SceneObject.Add<VerticalLayout>();
        for (int i = 0; i < 100; i++)
            Child(window, 200f, 100f).SceneObject.Add<Label>().Text = "x";
        Host.StepFrames(3);
        // Drawing twice into the same list lets its buffers grow to their full size before
        // allocations are counted.
        var list = Draw(Draw());

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step();
        Draw(list);

        // The bytes are read before the other assertions, which allocate on their own.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Rect(440f, 760f, 200f, 400f), Assert.Single(list.Batches.ToArray()).Clip);
        // A label of one letter is one quad, so the count is that of the rows drawn: four rows of
        // 100 fill the window, and a few more may be kept at its edges.
        Assert.InRange(list.Batches[0].QuadCount, 4, 6);
    }

    /// <summary>Where each box is asked about a banner of 48 pictures over the top of the screen and a text whose letters run past its box.</summary>
    public static TheoryData<string, float, float, float, float, bool> Asked => new()
    {
        { "far below it", 400f, 100f, 600f, 300f, false },
        { "over a corner of one picture", 230f, 1750f, 250f, 1770f, true },
        { "in the gap between two pictures", 241f, 1750f, 259f, 1770f, false },
        { "over letters beyond the text's box", 600f, 1500f, 620f, 1520f, true },
        { "a little beyond the last letter", 645f, 1500f, 665f, 1520f, false },
    };

    /// <summary>
    /// Whether a banner shows over a box is what the frame's own quads say, and is told without painting the parts of it that lie far
    /// from the box, as a runner far below the widgets asks of them in every frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Asked))]
    public void WhatABannerShowsOverABoxIsWhatTheFrameDrawsThereAndOnlyWhatMayReachItIsPainted(
        string where, float left, float bottom, float right, float top, bool shows)
    {
        // An empty banner at the screen's lower left corner makes its parts' positions plain
        // screen pixels.
        var banner = Child(Root, 0f, 0f, "Banner");
        (banner.AnchorMin, banner.AnchorMax, banner.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        RectTransform Place(Box at, string name)
        {
            var part = Child(banner, at.Size.X, at.Size.Y, name);
            (part.AnchorMin, part.AnchorMax, part.Pivot, part.AnchoredPosition) = (Vector2.Zero, Vector2.Zero, Vector2.Zero, at.Min);
            return part;
        }
        var pictures = new List<Counted>();
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 16; column++)
            {
                var at = new Vector2(20f + 60f * column, 1700f + 60f * row);
                pictures.Add(Place(new Box(at, at + new Vector2(40f)), "Picture").SceneObject.Add<Counted>());
            }
        }
        // Ten letters of 20 pixels, centred on a box 100 wide: they reach 50 pixels past each of its sides, from 440 to 640.
        var text = Place(new Box(new Vector2(490f, 1490f), new Vector2(590f, 1530f)), "Text").SceneObject.Add<Label>();
        text.Text = "xxxxxxxxxx";
        Host.StepFrames(2);
        // The boxes asked about are given in pixels and hold only for this screen size.
        Assert.Equal(new Vector2(1080f, 1920f), new Vector2(Screen.Width, Screen.Height));

        var box = new Box(new Vector2(left, bottom), new Vector2(right, top));
        // The answer to compare with comes from the whole frame: a quad counts if none of its
        // corners is fully transparent and the box between two opposite corners overlaps the one
        // asked about.
        var drawn = Draw().Vertices.ToArray().Chunk(UiDrawList.VerticesPerQuad).Any(quad =>
            quad.All(corner => corner.Color.A > 0) && !new Box(
                Vector2.Min(quad[0].Position, quad[2].Position), Vector2.Max(quad[0].Position, quad[2].Position)).Intersect(box).IsEmpty);
        // Drawing the frame has painted the pictures already, so the counts start again for
        // ShowsOver alone.
        pictures.ForEach(picture => picture.Painted = 0);

        Assert.Equal(shows, drawn);
        Assert.Equal(shows, UiDrawList.ShowsOver(banner, box));
        var far = pictures.Where(picture => picture.Painted > 0 && Apart(picture.RectTransform.ScreenBox, box) > 128f);
        Assert.True(!far.Any(), $"{where}: painted {far.Count()} pictures over 128 pixels from the box, of {pictures.Count(p => p.Painted > 0)} painted");
    }

    /// <summary>
    /// The gap along each axis is negative where the boxes overlap and is then taken as 0, so boxes
    /// that meet are 0 apart. Gaps of 30 and 40 give 50.
    /// </summary>
    static float Apart(Box one, Box other) =>
        Vector2.Max(Vector2.Max(one.Min - other.Max, other.Min - one.Max), Vector2.Zero).Length();

    /// <summary>A plain picture that counts how often it is painted.</summary>
    sealed class Counted : Graphic
    {
        public int Painted;

        protected internal override void Draw(UiPainter painter)
        {
            Painted++;
            painter.Use(null, UiShading.Plain, Color);
            painter.Quad(new Box(RectTransform.Rect), Box.WholeUv);
        }
    }
}
