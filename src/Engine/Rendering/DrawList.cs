using System.Runtime.InteropServices;

namespace GubboRun.Engine;

/// <summary>
/// A frame as a host draws it: the cameras by depth, each with its batches and canvases, then the overlays. The list is reused, so
/// it holds only until the next one is built.
/// </summary>
public sealed class DrawList
{
    static readonly DrawList Frame = new();

    readonly DrawCollector collector = new();
    readonly List<Camera> cameras = [];
    readonly List<DrawPass> passes = [];
    readonly List<DrawBatch> batches = [];
    readonly List<DrawInstance> instances = [];

    public WorldBend Bend { get; private set; } = WorldBend.Flat;

    /// <summary>False for a picture drawn on request, which leaves the screen's overlays alone.</summary>
    public bool IsWholeFrame => this == Frame;

    public UiDrawList Ui { get; } = new();

    /// <summary>The UI batches that are drawn after every camera.</summary>
    public Range Overlays { get; private set; }

    public ReadOnlySpan<DrawPass> Passes => CollectionsMarshal.AsSpan(passes);
    public ReadOnlySpan<DrawInstance> Instances => CollectionsMarshal.AsSpan(instances);

    /// <summary>Collects what the enabled cameras see now. Call <see cref="Finish"/> once it is drawn.</summary>
    public static DrawList Build()
    {
        Frame.Clear();
        for (int i = 0; i < Camera.All.Count; i++)
        {
            // A camera that comes with a held screen, such as a background's view, comes into the picture with it.
            if (!LayoutHold.IsHolding(Camera.All[i].Transform))
                Frame.InsertByDepth(Camera.All[i]);
        }

        // Whatever goes to the screen before its last wipe would never be seen.
        int lastWipe = Frame.cameras.FindLastIndex(static camera => camera is { Target: null, ClearMode: ClearMode.SolidColor });
        for (int i = 0; i < Frame.cameras.Count; i++)
            Frame.AddPass(Frame.cameras[i], isCovered: i < lastWipe && Frame.cameras[i].Target is null);
        Frame.Overlays = Frame.Ui.AddCanvases(null);
        return Frame;
    }

    public ReadOnlySpan<DrawBatch> BatchesOf(in DrawPass pass) => CollectionsMarshal.AsSpan(batches).Slice(pass.FirstBatch, pass.BatchCount);

    /// <summary>Tells the cameras that their pictures are drawn.</summary>
    public void Finish()
    {
        foreach (var pass in passes)
            pass.Camera?.RaiseAfterRender();
    }

    internal static DrawList BuildFor(Camera camera)
    {
        var list = new DrawList { Bend = WorldBend.FromGlobals() };
        list.AddPass(camera);
        return list;
    }

    internal static DrawList BuildWarmUp(RenderTexture target, Material material)
    {
        var list = new DrawList();
        list.instances.Add(DrawInstance.At(Matrix4x4.Identity, Vector3.Zero, material.Color));
        list.batches.Add(new DrawBatch(Mesh.Quad, material, material.MainTexture, material.Blend, false) { InstanceCount = 1 });
        list.passes.Add(new DrawPass(null, target, ClearMode.SolidColor, default)
        {
            View = Matrix4x4.Identity,
            Projection = Matrix4x4.Identity,
            BatchCount = 1,
        });
        return list;
    }

    void Clear()
    {
        cameras.Clear();
        passes.Clear();
        batches.Clear();
        instances.Clear();
        Ui.Clear();
        Bend = WorldBend.FromGlobals();
    }

    void InsertByDepth(Camera camera)
    {
        int at = cameras.Count;
        while (at > 0 && cameras[at - 1].Depth > camera.Depth)
            at--;
        cameras.Insert(at, camera);
    }

    void AddPass(Camera camera, bool isCovered = false)
    {
        camera.RaiseBeforeCull();
        int firstBatch = batches.Count;
        if (!isCovered)
            collector.Collect(camera, Bend, batches, instances);
        passes.Add(new DrawPass(camera, camera.Target, camera.ClearMode, camera.BackgroundColor)
        {
            Eye = camera.Transform.Position,
            View = camera.RelativeView,
            Projection = camera.Projection,
            FirstBatch = firstBatch,
            BatchCount = batches.Count - firstBatch,
            Canvases = Ui.AddCanvases(camera),
        });
    }
}
