namespace GubboRun.Game;

/// <summary>A shared background. It draws as an overlay, or through its own camera when a model must stand in front of it.</summary>
public class UIBackground : Component
{
    public Transform PanelCamera = null!;
    public Vector3 panelCameraPos;

    public void ChangeToScreenSpaceCamera()
    {
        panelCameraPos = PanelCamera.DetachInPlace();

        var canvas = GetInChildren<Canvas>(true)!;
        canvas.Camera = PanelCamera.Get<Camera>();
        canvas.Mode = CanvasMode.Camera;
        PanelCamera.Show();
        Rebuild();
    }

    public void ChangeToOverlayCamera()
    {
        GetInChildren<Canvas>(true)!.Mode = CanvasMode.Overlay;
        PanelCamera.Hide();
        Rebuild();
    }

    protected override void OnDestroy()
    {
        if (!MainBase.quitting)
            PanelCamera.DestroyObject();
    }

    void Rebuild()
    {
        this.Hide();
        this.Show();
    }
}
