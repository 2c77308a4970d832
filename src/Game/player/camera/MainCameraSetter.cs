namespace GubboRun.Game;

/// <summary>Makes the camera on its object the one that the game looks through.</summary>
public class MainCameraSetter : Component
{
    protected override void OnCreate() => MainBase.ActiveCamera = Get<Camera>()!;
}
