using Enums;
using Axis = GubboRun.Game.TargetFollower.Axis;

namespace GubboRun.Content;

/// <summary>The one camera rig of the game, the dollies that it rides on, and its shakes. It is framed for a 9:16 picture.</summary>
public sealed class CameraRig : IContentModule
{
    const float RunFieldOfView = 65f;
    const float MenuFieldOfView = 50f;
    const float LaneBlendSeconds = 0.2f;
    const float MenuBlendSeconds = 1f;

    /// <summary>Canvas units that a hit's shake may move the picture by, kept free below the top bar and at the sides for the runner.</summary>
    const float ShakeRoom = 60f;

    /// <summary>Canvas units kept free within the picture's edges as it is drawn, blend and shake and all.</summary>
    const float EdgeRoom = 2f;

    public static void BuildDollies(SceneObject main)
    {
        main.AddChild("TransitionCameraDolly").Add<SimpleTargetFollower>();

        // The dolly stays in the middle of the road, because the lane cameras do the moving sideways.
        main.AddChild("RunningCameraDolly").Add<TargetFollower>(dolly =>
        {
            dolly.Settings.Y =
                new Axis { AxisStyle = Axis.UpdateStyle.Smooth, AxisInterval = Axis.UpdateInterval.Triggered, Smoothening = 10f };
            dolly.Settings.Z = new Axis { AxisStyle = Axis.UpdateStyle.Instant };
        });
    }

    /// <summary>The parent must stand at the origin and have its dollies already.</summary>
    public static void Build(SceneObject parent)
    {
        var root = parent.AddChild("CameraRig");
        var view = AddRenderingCamera(root);
        root.Add<CameraController>(rig =>
        {
            rig.mainCamera = view;
            rig.runningCameraDolly = parent.GetInChildren<TargetFollower>()!;
            AddRunCameras(rig, root, rig.runningCameraDolly.Transform, parent.GetInChildren<SimpleTargetFollower>()!.Transform);
            rig.menuCameras = AddMenuCameras(root);
            rig.cutAllBlends = new BlendSet().Add(BlendSet.Any, BlendSet.Any, 0f);
            view.Get<CameraBrain>()!.Blends = rig.defaultCustomBlends = Blends(rig);
            CameraBackdrops.Add(rig, view.SceneObject);
        });
    }

    public void Register(ContentRegistry registry)
    {
        for (CameraShakeType type = 0; type < CameraShakeType.COUNT; type++)
        {
            var (seconds, amplitude) = type switch
            {
                CameraShakeType.Full_Collision_Shake => (0.2f, 0.3f),
                CameraShakeType.Side_Collision_Shake => (0.1f, 0.15f),
                CameraShakeType.Superhero_Landing_Shake => (0.25f, 0.4f),
                CameraShakeType.Character_Power_Boom_Shake => (0.2f, 0.25f),
                _ => (0.2f, 0.1f),
            };
            registry.Data("XFiles/Camrig/" + type, () => new ImpulseSignal { Duration = seconds, Amplitude = amplitude });
        }
    }

    static Camera AddRenderingCamera(SceneObject root)
    {
        var eye = root.AddChild("MainCamera");
        eye.Tag = Camera.MainTag;
        var camera = eye.Add<Camera>(camera =>
        {
            camera.FieldOfView = RunFieldOfView;
            camera.BackgroundColor = Color.Hex("#bfe6ff");
            camera.FarClip = 400f;
            camera.KeepsInSight = new RunnerInSight();
        });
        eye.Add<CameraBrain>();

        // The picture as it is drawn keeps him inside its edges and below the top bar, however the blend and the shake move it.
        eye.Add<RunnerFraming>(framing => (framing.TopBarShare, framing.SideShare, framing.FootShare) = (
            (Scaffold.TopBarHeight + EdgeRoom) / Widgets.ScreenHeight, EdgeRoom / Widgets.ScreenWidth, EdgeRoom / Widgets.ScreenHeight));
        eye.Add<MainCameraSetter>();
        eye.Add<RenderTimeCollector>();
        return camera;
    }

    static void AddRunCameras(CameraController rig, SceneObject root, Transform running, Transform transition)
    {
        VirtualCamera Add(string name, Transform? follow, Xyz offset, float pitch) =>
            root.AddPivot("VCam " + name, offset, (pitch, 0, 0))
                .Add<VirtualCamera>(camera => (camera.Follow, camera.FollowOffset, camera.FieldOfView) = (follow, offset, RunFieldOfView));

        (VirtualCamera, VirtualCamera, VirtualCamera) AddThree(string prefix, float x, float y, float pitch) => (
            Add(prefix + "Left", running, (-x, y, -8), pitch),
            Add(prefix + "Middle", running, (0, y, -8), pitch),
            Add(prefix + "Right", running, (x, y, -8), pitch));

        // High enough to pass over a two-layer obstacle and to keep a high jump in the picture.
        (rig.Left, rig.Middle, rig.Right) = AddThree("", 1.7f, 5.5f, 12f);
        (rig.WallRunLeft, rig.WallRunMiddle, rig.WallRunRight) = AddThree("Wall Run ", 3f, 3.5f, 5f);

        // High enough to see the trail of coins over the hero's head.
        (rig.SuperHeroLandingLeft, rig.SuperHeroLandingMiddle, rig.SuperHeroLandingRight) = AddThree("Super Hero ", 1.7f, 4.4f, 12f);
        foreach (var camera in new[] { rig.SuperHeroLandingLeft, rig.SuperHeroLandingMiddle, rig.SuperHeroLandingRight })
            camera.SceneObject.Add<CameraNoise>();

        rig.LookAtDistance = Add("Look At Distance", running, (0, 4, -9), 0f);
        rig.LookUp = Add("Look Up", transition, (0, 2, -8), -12f);
        rig.LookDown = Add("Look Down", transition, (0, 8, -6), 40f);

        // The flight lands into the lane's camera in a blend from its own, which must hold him too as his model drops in, and so
        // must a wall's camera, from which the picture blends into the lane's as he comes off the wall at a tunnel's end, and a ramp's,
        // into which the picture may cut with him at its foot, tilted up its slope, with the magnet on his back reaching below him.
        VirtualCamera[] framed =
        [
            rig.Left, rig.Middle, rig.Right, rig.WallRunLeft, rig.WallRunMiddle, rig.WallRunRight,
            rig.SuperHeroLandingLeft, rig.SuperHeroLandingMiddle, rig.SuperHeroLandingRight, rig.LookUp, rig.LookDown,
        ];
        foreach (var camera in framed)
            camera.SceneObject.Add<RunnerFraming>(framing => (framing.TopBarShare, framing.SideShare, framing.FootShare) = (
                (Scaffold.TopBarHeight + ShakeRoom) / Widgets.ScreenHeight, ShakeRoom / Widgets.ScreenWidth, ShakeRoom / Widgets.ScreenHeight));

        // Well ahead of the head: these are placed before the body moves, and so trail it by a stride.
        // The running one looks over the coins, which at eye height would fill the picture.
        rig.FirstPersonRunning = Add("First Person Running", null, (0, 2.2f, 1.5f), 6f);
        rig.FirstPersonSliding = Add("First Person Sliding", null, (0, 0.7f, 1.5f), 5f);
    }

    /// <summary>All share one pose, because any of them may be the one that a run blends in from.</summary>
    static MenuCameras AddMenuCameras(SceneObject root)
    {
        var holder = root.AddChild("MenuCameras");
        VirtualCamera Add(string name) =>
            holder.AddPivot("VCam " + name, (0, 2, 8), (6, 180, 0)).Add<VirtualCamera>(camera => camera.FieldOfView = MenuFieldOfView);

        return holder.Add<MenuCameras>(menu =>
        {
            menu.menuCameraDolly = holder.Transform;
            menu.MainMenuCamera = Add("Main Menu");
            menu.MenuCharacterCamera = Add("Menu Character");
            menu.MenuMissionCompleteCamera = Add("Menu Mission Complete");
            menu.MetaSurface = Add("Meta Surface");
            menu.MetaBasement = Add("Meta Basement");
            menu.MetaGenerator = Add("Meta Generator");
        });
    }

    static BlendSet Blends(CameraController rig)
    {
        var blends = new BlendSet();
        VirtualCamera[][] laneSets =
        [
            [rig.Left, rig.Middle, rig.Right],
            [rig.SuperHeroLandingLeft, rig.SuperHeroLandingMiddle, rig.SuperHeroLandingRight],
        ];
        foreach (var (from, to) in laneSets.SelectMany(lanes => lanes.SelectMany(_ => lanes, (from, to) => (from, to))))
            blends.Add(from.Name, to.Name, LaneBlendSeconds);

        foreach (var camera in rig.menuCameras.GetAllInChildren<VirtualCamera>())
            blends.Add(camera.Name, BlendSet.Any, MenuBlendSeconds).Add(BlendSet.Any, camera.Name, MenuBlendSeconds);
        return blends;
    }
}
