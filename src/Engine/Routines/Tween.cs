namespace GubboRun.Engine;

/// <summary>A change of one object's scale or rotation over time. It ends with its object.</summary>
public sealed class Tween : IShared
{
    static readonly List<Tween> running = [];

    readonly Transform target;
    readonly float seconds;

    // Reads the starting value once the delay is over, and returns what applies a progress.
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Action? completed;
    Curve? easing;
    float elapsed;
    bool isUnscaled;

    Tween(Transform target, float seconds, Func<Action<float>> begin)
    {
        (this.target, this.seconds, this.begin) = (target, seconds, begin);
        running.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    public static Tween Scale(SceneObject target, Vector3 to, float seconds) => new(target.Transform, seconds, () =>
    {
        var from = target.Transform.LocalScale;
        return progress => target.Transform.LocalScale = Maths.LerpUnclamped(from, to, progress);
    });

    /// <summary>Turns by <paramref name="degrees"/> from wherever the object then stands, about one of its own axes.</summary>
    public static Tween RotateAround(SceneObject target, Vector3 axis, float degrees, float seconds) => new(target.Transform, seconds, () =>
    {
        var from = target.Transform.LocalRotation;
        return progress => target.Transform.LocalRotation = from * Quaternion.AngleAxis(degrees * progress, axis);
    });

    /// <summary>Stops an object's tweens where they are, without their completion callbacks.</summary>
    public static void Cancel(SceneObject target)
    {
        foreach (var tween in running)
            tween.IsRunning &= tween.target != target.Transform;
    }

    public static bool IsTweening(SceneObject target) => running.Exists(tween => tween.IsRunning && tween.target == target.Transform);

    public void Cancel() => IsRunning = false;

    public Tween Delay(float delaySeconds)
    {
        elapsed = -delaySeconds;
        return this;
    }

    /// <summary>Maps time in 0..1 to progress. A curve that ends at 0 brings the object back to where it began.</summary>
    public Tween Ease(Curve curve)
    {
        easing = curve;
        return this;
    }

    public Tween Unscaled()
    {
        isUnscaled = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed = action;
        return this;
    }

    internal static void StepAll()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            try
            {
                running[i].Step();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
        running.RemoveAll(static tween => !tween.IsRunning);
    }

    void Step()
    {
        IsRunning &= target.Exists;
        elapsed += isUnscaled ? Time.UnscaledDelta : Time.Delta;
        if (!IsRunning || elapsed < 0f)
            return;
        var time = elapsed >= seconds ? 1f : elapsed / seconds;
        (apply ??= begin())(easing?.Evaluate(time) ?? time);
        if (time < 1f)
            return;
        IsRunning = false;
        completed?.Invoke();
    }
}
