/*
 * Converts timed stances into animation clips that drive the joints named in Bones. Keys hands its
 * stances to Write as given, while Cycle samples a function at even steps, both ends included, so
 * that function must give the same pose at 0 and 1 for the loop to close. Write then splits the
 * stances into one track per joint and property. Sin and Cos count in turns, so whole multiples of
 * a clip's progress make waves that close.
 */
namespace GubboRun.Content;

/// <summary>Turns stances into clips.</summary>
public static class Motion
{
    // Loose parts reach each pose this much after the body, which is what gives it weight.
    const float FollowThroughSeconds = 0.05f;

    /// <summary>A sine with a period of 1.</summary>
    public static float Sin(float turns) => MathF.Sin(turns * MathF.Tau);

    public static float Cos(float turns) => MathF.Cos(turns * MathF.Tau);

    /// <summary>A clip that flows through the stances and lasts until the last one.</summary>
    public static AnimationClip Keys(string name, params (float Time, Stance Stance)[] keys) => Write(name, keys, loops: false);

    /// <summary>A looping clip from a function of its progress, 0 to 1.</summary>
    public static AnimationClip Cycle(string name, float seconds, Func<float, Stance> stanceAt, int steps = 16) =>
        Write(name, [.. Enumerable.Range(0, steps + 1).Select(i => (seconds * i / steps, stanceAt((float)i / steps)))], loops: true);

    /// <summary>
    /// Needs at least one key, because the last one's time becomes the clip's length; an empty
    /// array throws there. Loose tracks run late only in clips that play once: in a loop the delay
    /// would move their keys off 0 and off the end.
    /// </summary>
    static AnimationClip Write(string name, (float Time, Stance Stance)[] keys, bool loops)
    {
        var clip = new ClipBuilder(name, keys[^1].Time, loops);
        (float, float, float, float)[] Track(Func<Stance, Xyz> value, bool loose = false) =>
        [
            .. keys.Select(key => (Time: key.Time + (loose && !loops ? FollowThroughSeconds : 0), Value: value(key.Stance)))
                .Select(key => (key.Time, key.Value.X, key.Value.Y, key.Value.Z)),
        ];

        // Scale divides X and Z by the root of the stretch, so a height of 1.22 gives a width of
        // about 0.905. Stretch must stay above zero.
        clip.Move(Bones.Root, Track(s => s.Shift))
            .Turn(Bones.Root, Track(s => s.Lean))
            .Scale(Bones.Root, Track(s => (1 / MathF.Sqrt(s.Stretch), s.Stretch, 1 / MathF.Sqrt(s.Stretch))))
            .Turn(Bones.Spin, Track(s => s.Spin))
            .Move(Bones.Hips, Track(s => s.HipShift))
            .Turn(Bones.Hips, Track(s => s.Hips))
            .Turn(Bones.Chest, Track(s => s.Chest))
            .Turn(Bones.Head, Track(s => s.Head))
            .Scale(Bones.Eyes, Track(s => (1, s.EyesOpen, 1)))
            .Turn(Bones.Crest, Track(s => (-0.6f * s.Ears, 0, s.Sway), loose: true))
            .Turn(Bones.Scarf, Track(s => (s.Trail, s.Sway, 0), loose: true))
            .Turn(Bones.Tail, Track(s => (-0.25f * s.Trail, 1.5f * s.Sway, 0), loose: true));
        foreach (var side in (int[])[Bones.Left, Bones.Right])
        {
            Arm ArmOf(Stance s) => side == Bones.Left ? s.LeftArm : s.RightArm;
            Leg LegOf(Stance s) => side == Bones.Left ? s.LeftLeg : s.RightLeg;
            // Side is -1 or 1, so a positive Out spreads either arm away from the body. EarSpread
            // takes the opposite sign because ears point up where arms hang down.
            clip.Turn(Bones.Ear(side), Track(s => (-s.Ears, 0, s.Sway - side * s.EarSpread), loose: true))
                .Turn(Bones.Arm(side), Track(s => (-ArmOf(s).Swing, 0, side * ArmOf(s).Out)))
                .Turn(Bones.Forearm(side), Track(s => (-ArmOf(s).Bend, 0, 0)))
                .Turn(Bones.Thigh(side), Track(s => (-LegOf(s).Swing, 0, side * LegOf(s).Out)))
                .Turn(Bones.Shin(side), Track(s => (LegOf(s).Bend, 0, 0)))
                .Turn(Bones.Foot(side), Track(s => (LegOf(s).Toe, 0, 0)));
        }

        return clip;
    }
}
