/*
 * Holds the menu's virtual cameras; ResetPriority takes the low value from
 * CameraController.instance, which must exist by then.
 */
namespace GubboRun.Game;

/// <summary>The virtual cameras of the menu's rig.</summary>
public class MenuCameras : Component
{
    public Transform menuCameraDolly = null!;
    public VirtualCamera MainMenuCamera = null!;
    public VirtualCamera MenuCharacterCamera = null!;
    public VirtualCamera MenuMissionCompleteCamera = null!;
    public VirtualCamera MetaSurface = null!;
    public VirtualCamera MetaBasement = null!;
    public VirtualCamera MetaGenerator = null!;

    /// <summary>Lowers all but the mission-complete camera.</summary>
    public void ResetPriority()
    {
        // A camera field added above is not lowered until it joins this list too.
        foreach (var view in (ReadOnlySpan<VirtualCamera>)[MainMenuCamera, MenuCharacterCamera, MetaSurface, MetaBasement, MetaGenerator])
            view.Priority = CameraController.instance.lowPrio;
    }
}
