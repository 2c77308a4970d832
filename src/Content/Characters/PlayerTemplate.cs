namespace GubboRun.Content;

/// <summary>
/// The player's root with its movement modes and colliders, and the shadow under it. The model is added when it is created.
/// </summary>
public static class PlayerTemplate
{
    public static SceneObject Build()
    {
        var root = Template.Create("MainCharacter");
        root.Layer = Layers.IndexOf("MainCharacter");
        var character = root.Add<MainCharacterController>();
        root.Add<ImpulseSource>();
        root.Add<ViewPoint>().Enabled = false;

        // The sphere floats a little, or standing on an obstacle would count as being inside it.
        var stand = root.Add<SphereCollider>(sphere => (sphere.Center, sphere.Radius) = (new Vector3(0, 0.85f, 0), 0.75f));
        var groundCheck = root.AddPivot("GroundCheck", (0, -0.2f, 0)).Transform;
        var slide = root.AddPivot("SlideCollider").Add<CapsuleCollider>(capsule =>
            (capsule.Center, capsule.Radius, capsule.Height, capsule.Direction) = (new Vector3(0, 0.5f, 0), 0.4f, 1.5f, 2));

        character.BasicRunner =
            root.Add<BasicRunnerController>(runner => (runner.SlideCollider, runner.GroundCheck) = (slide, groundCheck));
        character.WallRunner = root.Add<WallRunController>();
        character.SuperHeroRunner = root.Add<SuperHeroController>(hero => hero.FlyStartPosition = new Vector3(0, 300, 0));
        foreach (var mode in root.GetAll<MovementController>())
            (mode.StandCollider, mode.Enabled) = (stand, false);
        return root;
    }

    public static SceneObject Shadow()
    {
        var root = Template.Create("MainCharacterShadow");
        root.Add<SimpleTargetFollower>(follower => follower.FollowY = false);
        root.Add<ShadowController>();
        var material = Materials.Shadow.Copy();
        material.Color = Palette.White.Alpha(0.5f);
        root.AddPivot("Offset").AddModel("Blob", new Shape().Shadow((0.62f, 0.7f), (0, 0, 0.15f), strength: 0.75f), material);
        return root;
    }
}
