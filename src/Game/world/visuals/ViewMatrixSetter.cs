namespace GubboRun.Game;

/// <summary>
/// The last step of a frame: publishes the view for the shaders, keeps the skyline with the player, and gives the asset loader its
/// turn. Queued loads start nowhere else, so one of these has to outlive every scene.
/// </summary>
[StepOrder(StepOrders.ViewMatrix)]
public class ViewMatrixSetter : Component
{
    static readonly int ViewMatrixId = ShaderGlobals.Id("_ViewMatrixNoTranslate");

    /// <summary>Never draws; it is only asked for its matrix.</summary>
    public Camera DummyCamera = null!;
    public Transform? DummyCameraTransform;

    protected override void OnStart() => DummyCameraTransform = DummyCamera.Transform;

    protected override void OnAfterFrame()
    {
        var camera = MainBase.ActiveCamera;
        if (!camera.Exists)
            Log.WriteError("ActiveCamera null");
        else if (!camera.Transform.Exists)
            Log.WriteError("Activa camera transform null");
        else
            FollowView(camera.Transform);

        if (DummyCamera.Enabled)
        {
            Log.WriteError("DummyCamera should not be enabled!");
            DummyCamera.Enabled = false;
        }

        ResLoad.instance.LastLateUpdate();
    }

    void FollowView(Transform view)
    {
        DummyCamera.Transform.Rotation = view.Rotation;
        DummyCamera.Transform.Position = view.Position with { Z = 0f };
        ShaderGlobals.SetMatrix(ViewMatrixId, DummyCamera.WorldToCamera);

        var level = LevelController.instance;
        if (level.Exists && level.InitializeDone)
            level.BackgroundFollow();
    }
}
