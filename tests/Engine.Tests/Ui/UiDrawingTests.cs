namespace GubboRun.Engine.Tests;

public sealed class UiDrawingTests : UiTest
{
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
            var (one, other) = (quad[2].Position - quad[0].Position, quad[3].Position - quad[1].Position);
            return MathF.Abs(one.X * other.Y - one.Y * other.X) / 2f;
        });

        Assert.Equal(area, drawn, 0.5f);
    }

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
        var list = Draw(Draw());

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step();
        Draw(list);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Rect(440f, 760f, 200f, 400f), Assert.Single(list.Batches.ToArray()).Clip);
        Assert.InRange(list.Batches[0].QuadCount, 4, 6);
    }
}
