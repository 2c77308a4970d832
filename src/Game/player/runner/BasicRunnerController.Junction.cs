using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    /// <summary>
    /// The world turns about him at a junction, so nothing that he asked for comes and nothing begun carries him aside from where
    /// he stands; but a jump or a drop met there in the air goes on, and comes down over the road as it would anywhere.
    /// </summary>
    public override void TurnWithJunction()
    {
        StopLangeChange();
        StopSlide();
        JumpRequestPending = false;
        MainController.HandleTapEnd();
    }

    /// <summary>
    /// The branch of a junction goes on from the lane on its side: from the lane nearest where the junction stopped him, he changes
    /// into it as the world turns.
    /// </summary>
    public override void TakeJunctionLane(Enums.LANE lane)
    {
        CurrentLane = ClosestLane(Position.X);
        ChangeLane(lane, false);
    }

    /// <summary>
    /// While the world turns about him he runs no further along the road, but his own moves aside, up and down go on: the lane
    /// change into the branch's lane, and an arc or a drop, which comes down no further than the floor.
    /// </summary>
    void MoveWhileTheWorldTurns()
    {
        if (!Level.RotatingWithJunction || HasMovementControl || IsDead)
            return;

        Position = new Vector3(Position.X + Movement.X, MathF.Max(BottomHeight, Position.Y + Movement.Y), Position.Z);
    }
}
