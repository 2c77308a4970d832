namespace GubboRun.Game;

/// <summary>How a <see cref="MovementPatternController"/> moves its object along a pattern.</summary>
public class MovementSettings
{
    public MovementPattern? MovementPattern;
    public MovementPatternController.MovementStyle MovementStyle;
    public float MovementSpeed = 1;
    public float JumpSpeed = 2;
    public float JumpHeight = 10;
    public float JumpDistance = 1;
    public float JumpInterval = 1;
}
