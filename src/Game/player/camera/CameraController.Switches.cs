/*
 * Gives each camera a method without arguments that passes it to SetCameraActive, so callers need
 * not know the camera fields. During a run this is a request rather than a final choice, since
 * Choose can put a ramp's camera or the runner's eyes in its place.
 */
namespace GubboRun.Game;

public partial class CameraController
{
    public void ActivateMiddleCamera() => SetCameraActive(Middle);

    public void ActivateRightCamera() => SetCameraActive(Right);

    public void ActivateLeftCamera() => SetCameraActive(Left);

    public void ActivateLookUpCamera() => SetCameraActive(LookUp);

    public void ActivateLookDownCamera() => SetCameraActive(LookDown);

    public void ActivateLookAtDistanceCamera() => SetCameraActive(LookAtDistance);

    public void ActivateWallRunMiddleCamera() => SetCameraActive(WallRunMiddle);

    public void ActivateWallRunRightCamera() => SetCameraActive(WallRunRight);

    public void ActivateWallRunLeftCamera() => SetCameraActive(WallRunLeft);

    /// <summary>
    /// Choose picks between this camera and the sliding one by the runner's movement state, so a
    /// direct call doesn't settle which of them a run shows.
    /// </summary>
    public void ActivateFirstPersonRunningCamera() => SetCameraActive(FirstPersonRunning);

    public void ActivateFirstPersonSlidingCamera() => SetCameraActive(FirstPersonSliding);

    public void ActivateSuperHeroLandingMiddleCamera() => SetCameraActive(SuperHeroLandingMiddle);

    public void ActivateSuperHeroLandingRightCamera() => SetCameraActive(SuperHeroLandingRight);

    public void ActivateSuperHeroLandingLeftCamera() => SetCameraActive(SuperHeroLandingLeft);

    /// <summary>
    /// The menu cameras are read from menuCameras at the time of the call, so it must be set by
    /// then.
    /// </summary>
    public void ActivateMainMenuCamera() => SetCameraActive(menuCameras.MainMenuCamera);

    public void ActivateMenuCharacterCamera() => SetCameraActive(menuCameras.MenuCharacterCamera);

    public void ActivateMenuMissionCompleteCamera() => SetCameraActive(menuCameras.MenuMissionCompleteCamera);

    public void ActivateMetaSurfaceCamera() => SetCameraActive(menuCameras.MetaSurface);

    public void ActivateMetaBasementCamera() => SetCameraActive(menuCameras.MetaBasement);

    public void ActivateMetaGeneratorCamera() => SetCameraActive(menuCameras.MetaGenerator);
}
