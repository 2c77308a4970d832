namespace GubboRun.Content;

/// <summary>The plot on which the repairs are built, far enough from the stage that only the town camera sees it.</summary>
static class Town
{
    public static readonly Vector3 Position = new(500f, 0f, 0f);

    public static void Build(SceneBuilder scene)
    {
        var town = scene.Add("Town");
        town.Transform.Position = Position;

        var fixes = town.Add<MissionFixes>();
        fixes.RepairablesPosition = town.AddChild("Repairables").Transform;
        fixes.FixingPositions = [town.AddChild("Fixables").Transform];

        // TODO(#8): the plot's art, the ground's lamps and the dust cloud.
        fixes.BuildDustParticleEffect = Template.Create("BuildDust").Transform;
        var ground = town.AddChild("Ground");
        fixes.groundAnimator = ground.Add<RepairableObject>();
        fixes.groundAnimator.myAnimator = ground.Add<Animator>(animator => animator.Controller = new AnimatorController("Ground"));
    }
}
