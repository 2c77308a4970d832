namespace GubboRun.Content;

/// <summary>
/// The plot on which the repairs are built, far enough from the stage that only the town camera sees it. It is drawn like everything
/// else, with its front towards -Z, and then turned about to face the menu's sun.
/// </summary>
static class Town
{
    public static readonly Vector3 Position = new(500f, 0f, 0f);

    /// <summary>The middle of the house's floor plan. It stands at an angle, so that two of its sides show.</summary>
    public static readonly Site House = new(Vector3.Zero, 18f);

    /// <summary>The middle of the basement's floor.</summary>
    public static readonly Site Basement = new(new Vector3(0f, -5.5f, -3.4f), 0f);

    public static void Build(SceneBuilder scene)
    {
        var town = scene.Add("Town");
        town.Transform.Position = Position;
        Plot.AddTo(new Site(Vector3.Zero, 0f).AddPivot(town, "Plot"));

        var fixes = town.Add<MissionFixes>();
        fixes.RepairablesPosition = town.AddChild("Repairables").Transform;
        fixes.FixingPositions = [town.AddChild("Fixables").Transform];
        fixes.BuildDustParticleEffect = RepairEffects.EndlessDust();
        fixes.groundAnimator = BasementRoom.AddTo(Basement.AddPivot(town, "Ground"));
    }

    /// <summary>One fixed view of the house and the basement, which both fit between the screen's title and its panel.</summary>
    public static void Aim(Camera camera)
    {
        (camera.FieldOfView, camera.NearClip, camera.FarClip) = (30f, 20f, 200f);
        camera.Transform.Position = Position + new Vector3(0f, 8.6f, 58f);
        camera.Transform.EulerAngles = new Vector3(9f, 180f, 0f);
    }

    /// <summary>A place on the plot, in the coordinates in which the plot is drawn.</summary>
    public readonly record struct Site(Vector3 Origin, float Yaw)
    {
        const float AboutTurn = 180f;

        public SceneObject AddPivot(SceneObject parent, string name) => parent.AddPivot(name, ToTown(0), (0f, AboutTurn + Yaw, 0f));

        public Vector3 ToTown(Xyz point) => Quaternion.Euler(0f, AboutTurn, 0f) * (Origin + Quaternion.Euler(0f, Yaw, 0f) * point.Vector);
    }
}
