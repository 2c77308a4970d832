namespace GubboRun.Game;

/// <summary>A move that loops round its way.</summary>
public class ActionMoveToPosWobbleCircular : ActionMoveToPosWobble
{
    protected override float SwingDirection => angle;
}
