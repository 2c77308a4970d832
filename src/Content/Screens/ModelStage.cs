namespace GubboRun.Content;

/// <summary>A place for a 3D model in front of a screen: one camera draws the whole canvas, and a second the model over it.</summary>
public readonly record struct ModelStage(Camera PanelCamera, Camera ModelCamera, Transform Holder)
{
    const float PanelDepth = 20f;
    const float FieldOfView = 30f;
    const float Pitch = 10f;

    /// <summary>Keeps the stages of different screens out of each other's sight. The canvas lifts them all far above the world.</summary>
    const float Spacing = 100f;

    /// <summary>
    /// The model faces +Z and stands at <paramref name="footY"/> canvas units above the middle of the screen, where one metre is
    /// <paramref name="unitsPerMetre"/> canvas units.
    /// </summary>
    public static ModelStage AddTo(GUIPanel screen, float footY, float unitsPerMetre)
    {
        var stage = screen.SceneObject.AddPivot("Stage", ((int)screen.panelType * Spacing, 0f, 0f));
        var panelCamera = stage.AddChild("PanelCamera").Add<Camera>(camera => (camera.Depth, camera.CullingMask) = (PanelDepth, 0));
        var canvas = screen.Get<Canvas>()!;
        (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, panelCamera);

        var distance = Widgets.ScreenHeight / unitsPerMetre / 2f / MathF.Tan(FieldOfView / 2f * Maths.DegToRad);
        var facing = Quaternion.Euler(Pitch, 180f, 0f);
        var modelCamera = stage.AddChild("ModelCamera").Add<Camera>(camera =>
        {
            (camera.Depth, camera.ClearMode) = (PanelDepth + 1f, ClearMode.DepthOnly);
            (camera.FieldOfView, camera.FarClip) = (FieldOfView, distance * 2f);
        });
        modelCamera.Transform.LocalRotation = facing;
        modelCamera.Transform.LocalPosition = facing * new Vector3(0f, -footY / unitsPerMetre, -distance);
        return new ModelStage(panelCamera, modelCamera, stage.AddChild("ModelHolder").Transform);
    }
}
