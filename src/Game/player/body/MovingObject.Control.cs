namespace GubboRun.Game;

public abstract partial class MovingObject
{
    Enums.CONTROLSTATE controlState = Enums.CONTROLSTATE.FullControl;

    /// <summary>The control of a ride that carries the body by hand, such as a ramp between levels, while it rides.</summary>
    Enums.CONTROLSTATE? rideControl;

    /// <summary>
    /// What moves the body and what the player may steer. A ride owns it while it rides: a revival, a trigger or a hit that hands control
    /// back gives the ride's own, since the body must still be carried to the ride's end. Only a death, which takes all control, goes
    /// through. A death holds it until the continue: control can be taken from a runner who is down, but nothing else hands it back,
    /// or the end of a turn or of a stunt would carry his body on over road that is never built for metres that don't count.
    /// </summary>
    public Enums.CONTROLSTATE ControlState
    {
        get => controlState;
        set
        {
            var given = rideControl is { } ride && value != Enums.CONTROLSTATE.NoControl ? ride : value;
            controlState = IsDown ? given & controlState : given;
        }
    }

    public bool HasMovementControl => (ControlState & Enums.CONTROLSTATE.MovementControl) != 0;

    public bool HasInputControl => (ControlState & Enums.CONTROLSTATE.InputControl) != 0;

    /// <summary>A ride carries the body, and its shadow would lie on the ground under it.</summary>
    public bool IsRidden => rideControl is not null;

    /// <summary>Dead and not yet given the continue, which alone stands the runner up and hands him control again.</summary>
    protected abstract bool IsDown { get; }

    public void BeginRide(Enums.CONTROLSTATE control)
    {
        rideControl = control;
        ControlState = control;
    }

    public void EndRide(Enums.CONTROLSTATE control)
    {
        rideControl = null;
        ControlState = control;
    }
}
