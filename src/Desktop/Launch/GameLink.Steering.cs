using Lumora.Input;

namespace GubboRun.Desktop;

static partial class GameLink
{
    static readonly List<UiHit> Hits = [];

    /// <summary>
    /// Keys steer only in a run with nothing over the middle of the screen. Time scale 0 is no bar: tutorials wait so. Over a card that a
    /// tap anywhere passes, in a run or not, they tap it, at <see cref="TapPoint"/>; over a countdown or a dialog's main button only the keys
    /// that tap do.
    /// </summary>
    public static Steering ReadSteering()
    {
        if (!InputHandler.instance.Exists)
            return Steering.Off;

        var open = InputHandler.instance.inputUsedForFrame > 0 ? Steering.Busy : Steering.Open;
        if (TapCard.Front() is { } card)
        {
            TapPoint = card.Point with { Y = Screen.Height - card.Point.Y };
            return open == Steering.Busy ? Steering.Busy : card.Kind == TapAnywhere.Card ? Steering.Card : Steering.Countdown;
        }

        Hits.Clear();
        UiEvents.Current?.Raycast(Screen.Size / 2f, Hits);
        if (State != GAMESTATE.Game || Hits.Count > 0)
            return Steering.Off;
        return open == Steering.Open && !RunnerTakesSteering ? Steering.Waiting : open;
    }

    /// <summary>False while the runner is not his own, as while he gets up after a revival.</summary>
    static bool RunnerTakesSteering => !LevelController.instance.Exists
        || LevelController.instance.MainCharacterController is not { Exists: true } character
        || character.ActiveController is not { Exists: true } runner || runner.ControlState == Enums.CONTROLSTATE.FullControl;

    /// <summary>Where the last card was found, in pixels with y from the top.</summary>
    public static Vector2 TapPoint { get; private set; }
}
