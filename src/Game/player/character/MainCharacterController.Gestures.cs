namespace GubboRun.Game;

public partial class MainCharacterController
{
    /// <summary>The swipe length that stands for a full swipe where there is no finger.</summary>
    public const float FullSwipe = 1000f;

    public Enums.SWIPETYPE lastSwipeType;
    public bool IsHolding;

    /// <summary>The keys of <see cref="CheckKeyboardInput"/> that went down, or up, in one frame.</summary>
    [Flags]
    public enum KeyPresses
    {
        None = 0,
        Right = 1,
        Left = 2,
        Up = 4,
        Down = 8,
        SpacePressed = 16,
        SpaceReleased = 32,
    }

    public void HandleTapStart()
    {
    }

    /// <summary>Applies a swipe whose distances are positive to the right and upwards. A tie is sideways.</summary>
    public Enums.SWIPETYPE HandleSwipeInput(float distanceX, float distanceY)
    {
        if (MathF.Abs(distanceX) >= MathF.Abs(distanceY))
            return Apply(distanceX > 0 ? Enums.SWIPETYPE.Right : Enums.SWIPETYPE.Left, MathF.Abs(distanceX));

        var swipe = Apply(distanceY > 0 ? Enums.SWIPETYPE.Up : Enums.SWIPETYPE.Down, MathF.Abs(distanceY));
        if (swipe == Enums.SWIPETYPE.Down && IsHolding)
            HandleTapEnd();
        return swipe;
    }

    public bool HandleHold() => !IsHolding && (IsHolding = ActiveController.Hold());

    public void HandleTapEnd()
    {
        IsHolding = false;
        ActiveController.Release();
    }

    /// <summary>Steers by keys directly. The desktop turns its keys into touches instead, so calling this too would double them.</summary>
    public void CheckKeyboardInput(KeyPresses keys)
    {
        if (keys.HasFlag(KeyPresses.Right))
            Apply(Enums.SWIPETYPE.Right, FullSwipe);
        if (keys.HasFlag(KeyPresses.Left))
            Apply(Enums.SWIPETYPE.Left, FullSwipe);
        if (keys.HasFlag(KeyPresses.Up))
            Apply(Enums.SWIPETYPE.Up, FullSwipe);
        if (keys.HasFlag(KeyPresses.Down))
            Apply(Enums.SWIPETYPE.Down, FullSwipe);
        if (keys.HasFlag(KeyPresses.SpacePressed))
            ActiveController.Hold();
        if (keys.HasFlag(KeyPresses.SpaceReleased))
            ActiveController.Release();
    }

    Enums.SWIPETYPE Apply(Enums.SWIPETYPE swipe, float distance)
    {
        if (swipe == Enums.SWIPETYPE.Right)
            ActiveController.MoveRight(distance);
        else if (swipe == Enums.SWIPETYPE.Left)
            ActiveController.MoveLeft(distance);
        else if (swipe == Enums.SWIPETYPE.Up)
            ActiveController.Jump(distance);
        else
            ActiveController.Slide(distance);
        return lastSwipeType = swipe;
    }
}
