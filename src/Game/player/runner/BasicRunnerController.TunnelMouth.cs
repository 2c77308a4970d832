using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    /// <summary>
    /// Room kept under the roof of a tunnel's mouth. The corners of the near plane are 0.37 units from the eye, and the collar round
    /// the mouth stands a little inside the lining.
    /// </summary>
    const float MouthClearance = 1f;

    /// <summary>How far behind the runner the search for a mouth begins: a ray from inside a trigger's box does not meet it.</summary>
    const float MouthSearchSetback = 3f;

    static readonly Hit[] MouthHits = new Hit[4];

    /// <summary>
    /// Brings the runner down in time for a tunnel that he would otherwise enter through the wall above its mouth. Off a stunt's ramp
    /// or on a spring he flies higher than its roof, and in first person the eye rides higher still, and ahead of him. Before the
    /// mouth the stunt ends, or the jump is cut short, as a swipe down does.
    /// </summary>
    void ComeDownBeforeTunnel()
    {
        if (!(InAir || StuntRunning) || IsDead || MovementState == Enums.MOVEMENTSTATE.QuickLanding
            || StuntState == Enums.StuntState.OnStuntRamp || LaneHeightChangeInProgress)
            return;

        var top = FirstPersonSkill.FirstPersonActive ? Rig.FirstPersonRunningPos : Vector3.Up * CharacterHeight;
        var fall = CurrentMovementSpeed * MathF.Max(0, Position.Y - GroundHeight) / Settings.QuickLandingSpeed;
        if (MouthAhead(top.Z + fall + MouthClearance) is not { } mouth)
            return;

        var tunnel = MainController.WallRunner;
        var radius = tunnel.TunnelRadius - MouthClearance;
        var across = MathF.Min(MathF.Abs(Position.X + top.X - mouth.X), radius);
        var roof = mouth.Y + tunnel.TunnelPivotY + MathF.Sqrt(radius * radius - across * across);
        if (Position.Y + top.Y <= roof)
            return;

        if (StuntRunning)
            EndStunt();
        else
            RequestQuickLandRoll();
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
