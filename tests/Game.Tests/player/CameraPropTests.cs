/*
 * Runs the shape driver, aiming, shake and panning components on bare objects in a headless host,
 * and the cut-scene controller on a test road, since its scene also involves the player, the
 * level's coin material and the active camera. Both tests build their objects, step frames and
 * then check positions, weights or active flags. The driver, the aim and the shake are read only
 * after the host has stepped, whereas panning is read straight after each call.
 */
using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

/// <summary>The small components that scenes and cut-scenes can attach.</summary>
public class CameraPropTests
{
    [Fact]
    public void DriversFollowWhatTheyWatchAndAShakeSettles() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var mount = new SceneObject("Mount");
        var shaken = mount.AddChild("Shaken").Transform;
        var shake = mount.Add<cameraShake>();
        var bone = new SceneObject("Bone").Transform;
        bone.Position = new Vector3(0, 3, 0);
        var face = new SceneObject("Face");
        face.Add<MeshRenderer>(renderer => renderer.Mesh = new Mesh());
        var shapes = face.Add<BlendShapes>();
        // The weight is a percentage of maxValue and may pass 100: the bone's height of 3 over 2
        // gives 150.
        face.Add<BlendShapeDriver>(driver =>
            (driver.bone, driver.driveMode, driver.maxValue) = (bone, BlendShapeDriver.DriveMode.LocalPositionY, 2));
        face.Add<CenterOnTarget>().SetTarget(bone);
        host.Step();
        Assert.Equal(150, shapes.GetWeight(0));
        // The bone is straight above the face, so the face's forward axis has to point up.
        Assert.Equal(1, face.Transform.Forward.Y, 0.001f);

        shake.shakeCamera(null, 0.5f, 1, 4, 4, true);
        for (var frame = 0; frame < 20; frame++)
            host.Step();
        // After 20 frames the shake must still be moving the mount's child; 150 frames later it
        // must be back at exactly zero.
        Assert.InRange(shaken.LocalPosition.Length(), 0.01f, 1);
        for (var frame = 0; frame < 150; frame++)
            host.Step();
        Assert.Equal(Vector3.Zero, shaken.LocalPosition);

        var panned = new SceneObject("Map").Add<MissionCamera>(camera => (camera.LeftLimit, camera.RightLimit) = (-2, 5));
        // The camera moves against the drag, each time from where the last one left it: 0 + 3 = 3,
        // then 6 is held at the limit of 5, then 5 - 20 = -15 is held at -2.
        Assert.Equal([3f, 5f, -2f], new[] { -3f, -3f, 20f }.Select(drag =>
        {
            panned.MoveCamera(Vector3.Right * drag);
            return panned.Transform.Position.X;
        }));
        Assert.Empty(host.Errors);
    });

    [Fact]
    public void ACutSceneTakesTheCameraCyclesItsPicturesAndHidesAgain() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([]);
        var stage = new SceneObject("Stage");
        Texture[] pictures = [.. Enumerable.Range(0, 2).Select(_ => Texture.Paint(1, 1, (_, _) => Color.White))];
        var scene = stage.Add<CutSceneCameraController>(scene =>
        {
            scene.CamrigCamera = stage.AddChild("Eye").Add<Camera>().Transform;
            scene.CamrigVirtualCamOne = stage.AddChild("One").Add<VirtualCamera>();
            // Starts switched off, so that finding it active later shows that the scene switched
            // it on.
            scene.CamrigVirtualCamTwo = stage.AddChild("Two").Add<VirtualCamera>(camera => camera.SceneObject.SetActive(false));
            scene.CutSceneDirector = stage.Add<SequencePlayer>();
            scene.BGEffectRenderer = stage.Add<MeshRenderer>(backdrop => backdrop.Material = Level.CoinMaterial);
            scene.BGImages = pictures;
        });
        road.Game.Step();
        Assert.False(stage.ActiveSelf);

        scene.SetBindings();
        scene.ActivateSuperHeroCutScene();
        scene.ChangeCamera();
        scene.ChangeBGImage();
        road.Game.StepSeconds(2.1f);
        Assert.Equal((true, Player.MyTransform), (scene.CamrigVirtualCamTwo.IsActiveAndEnabled, scene.CamrigVirtualCamTwo.Follow));
        Assert.Same(scene.CamrigCamera, MainBase.ActiveCamera!.Transform);
        // The backdrop was given the level's own coin material, so the picture must show on
        // BGEffectMat without changing the texture of the coins.
        Assert.Equal((pictures[1], Level.DefaultCoinTex), (scene.BGEffectMat.MainTexture, Level.CoinMaterial.MainTexture));

        var events = Player.MyAnimator.SceneObject.Add<TimelineEvents>(events => events.target = stage.Transform);
        events.SetTriggerForAllAnimators("Glide");
        road.Game.Step();
        Assert.Equal("Glide", Pose);
        events.childObject = new SceneObject("Prop").Transform;
        events.SetObjectToTarget();
        scene.EndSuperHeroCutScene();
        // Nothing here switches the prop itself off: it is inactive because it now hangs under the
        // stage, which the end of the scene hides.
        Assert.False(events.childObject.SceneObject.ActiveInHierarchy);
    });
}
