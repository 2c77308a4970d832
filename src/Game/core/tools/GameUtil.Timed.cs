namespace GubboRun.Game;

// These routines run on the shared scheduler and outlive their objects, so each checks that its object is still there.
public static partial class GameUtil
{
    const float SlowestTimeScale = 0.01f;

    public static RoutineHandle SlowMotionHandle;

    public static void TransitionToPosition(Transform transform, Vector3 targetPos, float duration) =>
        Scheduler.Shared.Run(MoveTo(transform, targetPos, duration));

    public static void DisableObjectAfterDuration(SceneObject target, float duration) =>
        Scheduler.Shared.Run(DisableLater(target, duration));

    public static void DestroyObjUnscaledTime(SceneObject target, float duration) => Scheduler.Shared.Run(DestroyLater(target, duration));

    /// <summary>Ramps the time scale over real seconds, replacing any ramp that runs.</summary>
    public static void PlaySlowMotion(float duration, float startingTimeScale, float finalTimeScale)
    {
        Time.Scale = Math.Max(startingTimeScale, SlowestTimeScale);
        SlowMotionHandle.Kill();
        SlowMotionHandle = Scheduler.Shared.Run(RampTimeScale(duration, Time.Scale, finalTimeScale));
    }

    static Routine MoveTo(Transform transform, Vector3 target, float duration)
    {
        var start = transform.Position;
        for (var elapsed = 0f; elapsed < duration && transform.Exists;)
        {
            elapsed += Time.Delta;
            transform.Position = elapsed >= duration ? target : Maths.Lerp(start, target, elapsed / duration);
            yield return Wait.Frame;
        }
    }

    static Routine DisableLater(SceneObject target, float duration)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.Delta;
            yield return Wait.Frame;
        }

        if (target.Exists)
            target.SetActive(false);
    }

    static Routine DestroyLater(SceneObject target, float duration)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.UnscaledDelta;
            yield return Wait.Frame;
        }

        if (target.Exists)
            target.DestroyNow();
    }

    static Routine RampTimeScale(float duration, float from, float to)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            // The pause menu owns the time scale from here on.
            if (GUIPanelsBase._instance.isPanelActive(GUIPANEL.UiCanvas_PauseMenu))
                yield break;

            elapsed += Time.UnscaledDelta;
            Time.Scale = Math.Max(0f, Maths.Lerp(from, to, elapsed / duration));
            yield return Wait.Frame;
        }

        Time.Scale = to;
        SlowMotionHandle = default;
    }
}
