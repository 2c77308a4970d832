/*
 * Builds the scooter, its rocket motor and the texture for a rider's colours. Parked nests its
 * pivots so that movements don't fight: the turntable hovers and spins, the vehicle below it
 * carries the trick animator, and the frame below that holds deck and bars. Controller gives each
 * ScooterMove a state and trigger of the same name, and CharacterContent passes those names on as
 * stunt triggers. Motor is a separate object with its own small controller.
 */
namespace GubboRun.Content;

/// <summary>What the scooter itself does during a trick. Each name is also its animator's trigger.</summary>
public enum ScooterMove
{
    TailWhip,
    BarSpin,
    Wheelie,
}

/// <summary>The stunt scooter, whose deck is at the rider's feet, and the rocket motor that is strapped on for the flight.</summary>
public static class Scooter
{
    /// <summary>
    /// Distance from the vehicle's origin forward to the frame pivot. Deck and bars turn about this
    /// point during tricks.
    /// </summary>
    const float StemZ = 0.5f;
    const float WheelRadius = 0.19f;
    /// <summary>
    /// Comes to -0.11, which puts the bottom of the wheels at -0.3, the ground below a deck whose
    /// top is at 0.
    /// </summary>
    const float AxleY = WheelRadius - 0.3f;

    public static SceneObject Parked()
    {
        var holder = Gear.Root("Scooter");
        var turntable = holder.AddPivot("Turntable");
        // The height is sampled as a wave of 0.12 up and down, while the turn is linear so that it
        // keeps its speed where the loop starts over at 360.
        var hover = new ClipBuilder("Hover", 2.4f, loops: true)
            .Sampled("", Channel.Position, t => Vector3.UnitY * 0.12f * Motion.Sin(2 * t))
            .Linear().Turn("", (0, 0, 0, 0), (2.4f, 0, 360, 0));
        turntable.Add<ClipPlayer>(player => (player.Clip, player.PlaysOnEnable) = (hover, true));

        // Trick paths such as "Frame/Deck" start at this object, because its Animator plays them.
        // A renamed pivot or model has to be renamed in Controller too.
        var vehicle = turntable.AddPivot("Vehicle");
        vehicle.AddPivot("MotorMount", (0, 0.12f, -0.72f), Skeleton.MountTurn);
        var frame = vehicle.AddPivot("Frame", (0, 0, StemZ));

        // It waits inside a block, and would be merged into the scenery and stay behind.
        frame.AddModel("Deck", Deck(), Materials.Character).Tag = MeshCombinerHarvo.NeverMergeTag;
        frame.AddModel("Bars", Bars(), Materials.Character).Tag = MeshCombinerHarvo.NeverMergeTag;
        vehicle.Add<Animator>(animator => animator.Controller = Controller());
        return holder;
    }

    public static SceneObject Motor()
    {
        var root = Gear.Root("Scooter_Motor");

        // The game moves the flame by (1, 0, -1.1) from its mount, so the mount stands that far from the nozzle.
        root.AddPivot("FlameMount", (0, 1, 1.1f - 0.42f), Skeleton.MountTurn);
        // Drawn along Y and turned by 90 about X to lie along Z. It is a model of its own, so the
        // clips below scale the rocket without moving the flame mount.
        root.AddModel("Rocket", new Shape().At(0, (90, 0, 0), s => s
            .Lathe(Paint.Shaded(Palette.Danger), 0, [(0, -0.26f), (0.15f, -0.26f), (0.2f, -0.05f), (0.17f, 0.15f), (0, 0.34f)])
            .Torus(Palette.White, (0, 0.02f, 0), 0.185f, 0.03f, sides: 12, tubeSides: 4)
            .Cylinder(Palette.LockedShade, (0, -0.4f, 0), (0, -0.24f, 0), 0.16f, 0.1f)
            .Sphere(Paint.Glowing("#ffe36b"), (0, -0.4f, 0), (0.12f, 0.05f, 0.12f), 8)
            .Around(4, fin => fin.Extrude(Palette.Coin, [(0.15f, 0.02f), (0.38f, -0.2f), (0.38f, -0.34f), (0.13f, -0.22f)], 0, 0.04f))));

        // There are no triggers: the rocket pops up to 1.3 of its size, settles, and goes on to
        // "Burn", which loops from 1 to 1 without a jump.
        var controller = new AnimatorController("Motor");
        controller.State("Appear", new ClipBuilder("Appear", 0.25f).Scale("Rocket", (0, 0.1f), (0.15f, 1.3f), (0.25f, 1))).Then("Burn");
        controller.State("Burn", new ClipBuilder("Burn", 0.12f, loops: true).Scale("Rocket", (0, 1), (0.06f, 1.06f), (0.12f, 1)));
        root.Add<Animator>(animator => animator.Controller = controller);
        return root;
    }

    /// <summary>A rider's own colours, with a stripe down the middle.</summary>
    public static Texture Livery(Color main, Color trim) => Texture.Paint(32, 4, (u, _) => MathF.Abs(u - 0.5f) < 0.12f ? trim : main);

    /// <summary>
    /// The shift of -StemZ cancels the frame pivot, so these coordinates count from the vehicle's
    /// origin while the deck still whips around the stem.
    /// </summary>
    static Shape Deck() => new Shape().At((0, 0, -StemZ), s => s
        .RoundBox(Paint.Shaded(Palette.Paper), (0, -0.06f, -0.08f), (0.56f, 0.11f, 1), 0.05f)
        .Polygon(Palette.White, Outline.RoundedRect((0.48f, 0.9f), 0.1f), (0, 0, -0.08f), Side.Top, textured: true)
        .Tube(Palette.Locked, [(0, -0.06f, 0.3f), (0, 0.14f, 0.38f), (0, 0.2f, StemZ)], 0.055f, steps: 2)
        .Wheel(-0.66f)
        .Torus(Palette.Danger, (0, AxleY, -0.66f), WheelRadius + 0.04f, 0.05f, (0, 0, 90), 8, 5, 130));

    /// <summary>
    /// Drawn straight around the frame pivot, with the column leaning from 0.06 to -0.06 in Z, so
    /// that a bar spin turns it roughly on its own axis.
    /// </summary>
    static Shape Bars() => new Shape()
        .Cylinder(Palette.Locked.Lighter(0.4f), (0, AxleY, 0.06f), (0, 0.82f, -0.06f), 0.042f, sides: 8)
        .Capsule(Palette.Locked.Lighter(0.4f), (-0.3f, 0.82f, -0.08f), (0.3f, 0.82f, -0.08f), 0.034f, sides: 6)
        .Mirrored(s => s.Capsule(Palette.Danger, (0.26f, 0.82f, -0.08f), (0.44f, 0.82f, -0.08f), 0.052f, sides: 8))
        .Extrude(Palette.Paper, Outline.RoundedRect((0.44f, 0.46f), 0.14f), (0, 0.47f, 0.05f), 0.05f)
        .Polygon(Palette.White, Outline.RoundedRect((0.38f, 0.4f), 0.12f), (0, 0.47f, 0.08f), Side.Back, textured: true)
        .Sphere(Paint.Glowing("#fff2a8"), (0, 0.8f, 0), 0.08f, 8)
        .Wheel(0.06f);

    /// <summary>
    /// The ring radius of 0.125 and the tube of 0.065 add up to WheelRadius, so the tyre just
    /// touches the ground.
    /// </summary>
    static Shape Wheel(this Shape shape, float z) => shape
        .Torus(Palette.Ink.Lighter(0.1f), (0, AxleY, z), WheelRadius - 0.065f, 0.065f, (0, 0, 90), 12)
        .Sphere(Palette.Coin, (0, AxleY, z), (0.085f, 0.1f, 0.1f), 8);

    static AnimatorController Controller()
    {
        const float start = 0.25f, end = 1.35f;
        // Each enum name becomes a trigger by itself, but a new move also needs an Add call below,
        // or its trigger leads nowhere.
        var controller = new AnimatorController("Scooter").Triggers(Enum.GetNames<ScooterMove>());
        controller.State("Ride");
        // The spins end on whole turns, two for the deck and three for the bars, so the cut back
        // to "Ride" doesn't show.
        Add(ScooterMove.TailWhip, "Frame/Deck", (start, 0, 0, 0), (end, 0, 720, 0));
        Add(ScooterMove.BarSpin, "Frame/Bars", (start, 0, 0, 0), (end, 0, 1080, 0));
        Add(ScooterMove.Wheelie, "Frame", (0, 0, 0, 0), (0.45f, -28, 0, 0), (1.1f, -22, 0, 0), (1.5f, 0, 0, 0));
        return controller;

        // The one name serves as trigger, state and clip. The clip is as long as a rider's trick,
        // so both parts end together.
        void Add(ScooterMove move, string path, params (float, float, float, float)[] keys)
        {
            var name = move.ToString();
            controller.FromAny(name, 0, name).State(name, new ClipBuilder(name, Trick.Seconds).Turn(path, keys)).Then("Ride");
        }
    }
}
