using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    /// <summary>How far the rim round a tunnel's mouth, and the light under its crown, stand inside the lining.</summary>
    const float RimInset = 0.2f;

    /// <summary>How much further ahead than the fall needs a mouth is looked for, so that the landing comes before it.</summary>
    const float MouthLead = 1f;

    /// <summary>How far behind the runner the search for a mouth begins: a ray from inside a trigger's box does not meet it.</summary>
    const float MouthSearchSetback = 3f;

    static readonly Hit[] MouthHits = new Hit[4];

    /// <summary>
    /// Brings the runner down in time for a tunnel that he would otherwise enter through the wall above its mouth. Off a stunt's ramp
    /// or on a spring he flies higher than its roof, and in first person the eye rides higher still, and ahead of him. Before the
    /// mouth the stunt ends, or the jump is cut short, and he comes down at the quick landing's speed. Only a head, or an eye with its
    /// near plane, that would cross the lining where it is is brought down: an ordinary jump in a side lane clears the roof there,
    /// even in first person. The head is the top of his body, and its height is judged as it will be at the mouth: one still climbing,
    /// as a flight does after its trick or a trick off the ramp's top, goes on rising all the way there, and judged where he is now he
    /// would come in over the roof.
    /// </summary>
    void ComeDownBeforeTunnel()
    {
        if (!(InAir || StuntRunning) || IsDead || MovementState == Enums.MOVEMENTSTATE.QuickLanding
            || StuntState == Enums.StuntState.OnStuntRamp || LaneHeightChangeInProgress)
            return;

        var eye = Rig.ShowsTheEyes;
        var top = eye ? Rig.FirstPersonRunningPos : Vector3.Up * (LocalCenter.Y + CharacterHeight);
        var fall = CurrentMovementSpeed * MathF.Max(0, Position.Y - GroundHeight) / Settings.QuickLandingSpeed;
        if (MouthAhead(top.Z + fall + MouthLead) is not { } mouth)
            return;

        var tunnel = MainController.WallRunner;
        var axis = new Vector2(mouth.X, mouth.Y + tunnel.TunnelPivotY);
        var point = new Vector2(Position.X + top.X, HeightAt(mouth.Z - top.Z) + top.Y);
        var room = tunnel.TunnelRadius - RimInset - (eye ? Rig.mainCamera.NearReach : 0);
        if (point.Y <= axis.Y || Vector2.Distance(point, axis) <= room)
            return;

        // A stunt's ride holds him up on its own, so its end leaves him where it was, in the air but not yet falling, and a lane
        // change begun then would make its hop from there and hold him up until he was too near the mouth to come down: he comes
        // down at once.
        if (StuntRunning)
            EndStunt();
        if (MovementState != Enums.MOVEMENTSTATE.QuickLanding)
            ComeDownQuickly();
    }

    /// <summary>
    /// How high he will come to a place this far along the road, if he goes on climbing as he did in this frame. A frame climbs
    /// before its sweep meets what lies ahead, so he reaches it at the height of the whole frame that takes him there. One who is
    /// not climbing is judged where he is.
    /// </summary>
    float HeightAt(float z)
    {
        var (rise, step) = (Position.Y - StartPosition.Y, Position.Z - StartPosition.Z);
        if (rise <= 0 || step <= 0)
            return Position.Y;
        return Position.Y + rise * MathF.Ceiling(MathF.Max(0, z - Position.Z) / step);
    }

    /// <summary>The middle of the floor at the mouth of a tunnel that begins within this distance ahead.</summary>
    Vector3? MouthAhead(float within)
    {
        var from = new Vector3(Position.X, Position.Y + CharacterHeight / 2, Position.Z - MouthSearchSetback);
        var count = Physics.RaycastAll(from, Vector3.Forward, within + MouthSearchSetback, MouthHits, Gval.LayerMask_Trigger);
        foreach (var hit in MouthHits.AsSpan(0, count))
        {
            if (hit.Collider.Get<LevelTrigger>() is { GlobalType: GLOBALTYPE.GameModeChanger, TargetGameMode: Enums.GameMode.WallRun } trigger)
                return new Vector3(hit.Collider.Bounds.Center.X, trigger.Transform.Position.Y, hit.Point.Z);
        }

        return null;
    }
}
