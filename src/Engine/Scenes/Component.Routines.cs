namespace GubboRun.Engine;

public abstract partial class Component
{
    Scheduler? ownRoutines;

    /// <summary>Runs a routine that ends when this component is destroyed or its object deactivated.</summary>
    public RoutineHandle StartRoutine(Routine routine, Phase phase = Phase.Frame) =>
        SceneObject.ActiveInHierarchy && !isEnding ? (ownRoutines ??= new Scheduler()).Run(routine, phase) : default;

    public void StopRoutine(RoutineHandle handle) => handle.Kill();

    public void StopAllRoutines() => ownRoutines?.KillAll();

    /// <summary>Calls the parameterless method of this name after some scaled seconds, also if the component is disabled by then.</summary>
    public void CallLater(string operation, float seconds) => DelayedCalls.Add(this, operation, seconds, interval: 0f);

    public void CallRepeating(string operation, float seconds, float interval) => DelayedCalls.Add(this, operation, seconds, interval);

    public void CancelCall(string operation) => DelayedCalls.Cancel(this, operation);

    public void CancelCalls() => DelayedCalls.Cancel(this, operation: null);

    public bool IsCallPending(string operation) => DelayedCalls.IsPending(this, operation);

    /// <summary>Calls the method of this name that takes these arguments. False when there is none.</summary>
    public bool TryCall(string operation, params object?[] arguments) => Kind.TryCall(this, operation, arguments);
}
