namespace GubboRun.Content;

/// <summary>A stunt: the rider strikes a pose while rider and scooter turn by whole turns, and the scooter does its own move.</summary>
public sealed record Trick(Stance Pose, Xyz Turns, ScooterMove ScooterMove)
{
    public const float Seconds = 1.667f;

    public AnimationClip ToClip(string name)
    {
        var crouch = RidePoses.Riding.Crouched(45);
        return Motion.Keys(name,
            (0, RidePoses.Riding),
            (0.12f, crouch),
            (0.42f, Pose with { Spin = Turns.Vector * 0.12f }),
            (1.15f, Pose with { Spin = Turns.Vector * 0.88f, Sway = 15 }),
            (1.48f, crouch with { Spin = Turns }),
            (Seconds, RidePoses.Riding with { Spin = Turns }));
    }
}
