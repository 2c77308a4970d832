using System.Globalization;
using Lumora.Input;

namespace GubboRun.Game;

/// <summary>Routes the commands of buttons and game events to their handlers, unless the press delay still runs.</summary>
public partial class EventHandler : Component
{
    const int CommandCount = (int)Loc.ID.LAST;

    public static EventHandler instance = null!;

    /// <summary>The last command that passed the gate.</summary>
    public Loc.ID currentEventState;

    public List<int> inputblockers = new(5);

    /// <summary>Real seconds for which commands are still refused, so that a screen that has just opened is not tapped through.</summary>
    public float inputPressDelay = 0.75f;

    DBehaviour?[]? handlers;

    /// <summary>Handles a command. <paramref name="instance"/> is the pressed element, if there is one.</summary>
    public delegate void DBehaviour(Loc.ID id, string arg, Transform? instance);

    public void eventReceived(Loc.ID id, string? arg) => eventReceivedTarget(id, arg, null);

    public void eventReceivedTarget(Loc.ID id, string? arg, Transform? target)
    {
        if (inputPressDelay > 0f || inputblockers.Count > 0)
            return;

        currentEventState = id;
        if (handlers is null)
            Log.WriteError($"called too early {id}");
        else if (!IsCommand(id))
            Log.WriteError($"Loc.ID oob {(int)id}");
        else if (handlers[(int)id] is { } handler)
            handler(id, arg ?? "", target);
        else
            Log.WriteError($"handler is null {id}");

        // The touch that pressed the button must not act on the game as well.
        if (IsCommand(id) && InputHandler.instance is { inputUsedForFrame: < 1 } input)
            input.inputUsedForFrame = 1;
    }

    public bool haveHandler(Loc.ID id) => IsCommand(id) && handlers?[(int)id] is not null;

    public int parseArgToInt(string? arg)
    {
        if (TryParse(arg, out var value))
            return value;

        Log.WriteError($"parse failed. source {Tools.getFullPath(Transform)} arg {arg.ToStringQuoted()}");
        return -1;
    }

    public bool isInputBlocked() => false;

    public void blockInput(Transform caller)
    {
    }

    public void UnblockInput(Transform caller)
    {
    }

    public bool checkWaitAction(Loc.ID id, string arg, bool eatEvent) => false;

    public bool checkForNewTriggers(Loc.ID id, string arg) => false;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        handlers = new DBehaviour?[CommandCount];
        AddGeneralCommands();
        AddRunCommands();
        AddMissionCommands();
        AddMenuCommands();
        AddCharacterCommands();
        foreach (var id in IdleCommands)
            On(id, static () => { });
    }

    protected override void OnFrame() => inputPressDelay -= Time.UnscaledDelta;

    static bool IsCommand(Loc.ID id) => (int)id is >= 0 and < CommandCount;

    static bool TryParse(string? arg, out int value) => int.TryParse(arg, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    void On(Loc.ID id, DBehaviour handler) => handlers![(int)id] = handler;

    void On(Loc.ID id, Action handler) => On(id, (_, _, _) => handler());

    void On(Loc.ID id, Action<string> handler) => On(id, (_, arg, _) => handler(arg));

    /// <summary>For a command that means nothing without a whole number as its argument.</summary>
    void OnNumber(Loc.ID id, Action<int> handler) => On(id, arg =>
    {
        if (TryParse(arg, out var number))
            handler(number);
    });
}
