namespace GubboRun.Content;

/// <summary>An arm in degrees: swung forwards, raised sideways, and bent at the elbow.</summary>
public readonly record struct Arm(float Swing, float Out, float Bend)
{
    public static implicit operator Arm((float Swing, float Out, float Bend) arm) => new(arm.Swing, arm.Out, arm.Bend);
}

/// <summary>A leg in degrees: swung forwards, bent at the knee, toes pointed, and spread sideways.</summary>
public readonly record struct Leg(float Swing, float Bend, float Toe, float Out = 0)
{
    public static implicit operator Leg((float Swing, float Bend, float Toe) leg) => new(leg.Swing, leg.Bend, leg.Toe);
}

/// <summary>One pose of the whole skeleton. Turns are Euler degrees: +X bows, +Y turns right, +Z tips to the left.</summary>
public sealed record Stance
{
    /// <summary>Standing at ease.</summary>
    public static readonly Stance Rest = new();

    public Xyz Shift { get; init; }

    /// <summary>A turn about the feet.</summary>
    public Xyz Lean { get; init; }

    /// <summary>A turn about the centre of weight.</summary>
    public Xyz Spin { get; init; }

    /// <summary>Above 1 stretches and below 1 squashes, keeping the volume.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>Moves the body, but not a scooter under it.</summary>
    public Xyz HipShift { get; init; }

    public Xyz Hips { get; init; }

    public Xyz Chest { get; init; }

    public Xyz Head { get; init; }

    public Arm LeftArm { get; init; } = (4, 24, 16);

    public Arm RightArm { get; init; } = (4, 24, 16);

    public Leg LeftLeg { get; init; }

    public Leg RightLeg { get; init; }

    /// <summary>Degrees by which ears and antennae are blown back.</summary>
    public float Ears { get; init; }

    public float EarSpread { get; init; } = 24;

    /// <summary>Degrees by which scarves and tails are lifted by the wind.</summary>
    public float Trail { get; init; }

    /// <summary>Degrees by which everything loose swings to the left.</summary>
    public float Sway { get; init; }

    public float EyesOpen { get; init; } = 1;

    public Arm Arms
    {
        init => LeftArm = RightArm = value;
    }

    public Leg Legs
    {
        init => LeftLeg = RightLeg = value;
    }

    public Stance Mirrored() => this with
    {
        Shift = Shift with { X = -Shift.X },
        HipShift = HipShift with { X = -HipShift.X },
        Lean = Mirror(Lean),
        Spin = Mirror(Spin),
        Hips = Mirror(Hips),
        Chest = Mirror(Chest),
        Head = Mirror(Head),
        LeftArm = RightArm,
        RightArm = LeftArm,
        LeftLeg = RightLeg,
        RightLeg = LeftLeg,
        Sway = -Sway,
    };

    /// <summary>Bends both knees by this many degrees and lowers the hips, so that the feet stay where they are.</summary>
    public Stance Crouched(float degrees) => this with
    {
        Legs = new Leg(degrees, 2 * degrees, -degrees, 4),
        HipShift = (0, -2 * Build.Stocky.Leg * (1 - MathF.Cos(degrees * Maths.DegToRad)), 0),
    };

    /// <summary>This pose as authored for a character's right side, or its mirror image for the left.</summary>
    public Stance On(int side) => side == Bones.Right ? this : Mirrored();

    static Xyz Mirror(Xyz turn) => (turn.X, -turn.Y, -turn.Z);
}
