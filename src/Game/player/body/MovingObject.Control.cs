namespace GubboRun.Game;

public abstract partial class MovingObject
{
    Enums.CONTROLSTATE controlState = Enums.CONTROLSTATE.FullControl;

    /// <summary>The control of a ride that carries the body by hand, such as a ramp between levels, while it rides.</summary>
    Enums.CONTROLSTATE? rideControl;

    /// <summary>
    /// What moves the body and what the player may steer. A ride owns it while it rides: a revival, a trigger or a hit that hands control
    /// back gives the ride's own, since the body must still be carried to the ride's end. Only a death, which takes all control, goes
    /// through.
    /// </summary>
    public Enums.CONTROLSTATE ControlState
    {
        get => controlState;
        set => controlState = rideControl is { } ride && value != Enums.CONTROLSTATE.NoControl ? ride : value;
    }

    public bool HasMovementControl => (ControlState & Enums.CONTROLSTATE.MovementControl) != 0;

    public bool HasInputControl => (ControlState & Enums.CONTROLSTATE.InputControl) != 0;

    /// <summary>A ride carries the body, and its shadow would lie on the ground under it.</summary>
    public bool IsRidden => rideControl is not null;

    public void BeginRide(Enums.CONTROLSTATE control)
    {
        rideControl = control;
        controlState = control;
    }

    public void EndRide(Enums.CONTROLSTATE control)
    {
        rideControl = null;
        controlState = control;
    }
}
