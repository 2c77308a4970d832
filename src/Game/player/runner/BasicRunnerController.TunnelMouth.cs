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
    /// mouth the stunt ends, or the jump is cut short. Only a head, or an eye with its near plane, that would cross the lining where
    /// it is is brought down: an ordinary jump in a side lane clears the roof there, even in first person.
    /// </summary>
    void ComeDownBeforeTunnel()
    {
        if (!(InAir || StuntRunning) || IsDead || MovementState == Enums.MOVEMENTSTATE.QuickLanding
            || StuntState == Enums.StuntState.OnStuntRamp || LaneHeightChangeInProgress)
            return;

        var eye = Rig.ShowsTheEyes;
        var top = eye ? Rig.FirstPersonRunningPos : Vector3.Up * CharacterHeight;
        var fall = CurrentMovementSpeed * MathF.Max(0, Position.Y - GroundHeight) / Settings.QuickLandingSpeed;
        if (MouthAhead(top.Z + fall + MouthLead) is not { } mouth)
            return;

        var tunnel = MainController.WallRunner;
        var axis = new Vector2(mouth.X, mouth.Y + tunnel.TunnelPivotY);
        var point = new Vector2(Position.X + top.X, Position.Y + top.Y);
        var room = tunnel.TunnelRadius - RimInset - (eye ? Rig.mainCamera.NearReach : 0);
        if (point.Y <= axis.Y || Vector2.Distance(point, axis) <= room)
            return;

        if (StuntRunning)
            EndStunt();
        else
            ComeDownQuickly();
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
