/*
 * Draws two overlays that run independently: a darkness whose alpha is faded in unscaled time, and
 * a pulsing busy indicator that reports a wait grown too long. Callers set the state through
 * ShowLoading, LerpLoadingDarken and SetTransparentLoadingScreenVisible, and OnFrame then advances
 * whichever of the two is switched on. OnCreate publishes the object in _instance, so that field
 * is null until the component has been created. A subclass can extend the report by overriding
 * GetLongTransparentLoadingScreenDebug.
 */
using System.Text;

namespace GubboRun.Game;

/// <summary>The overlay: a fade that covers scene changes, and a busy indicator for when the running level has to wait.</summary>
public class LoadingScreenBase : Component
{
    const int LongWaitFrames = 200;
    const float LongWaitSeconds = 5f;
    const float PulseSize = 0.15f;

    static readonly Color Black = new(0f, 0f, 0f, 1f);

    public static LoadingScreenBase _instance = null!;

    public SceneObject LoadingCanvas = null!;
    public Image darkenLerpImage = null!;

    /// <summary>The busy indicator.</summary>
    public RectTransform transparentLoadingScreen = null!;

    public bool transparentLoadingScreenVisible;
    public LoadingScreenReason loadingScreenReason;
    public bool darkenLerpEnabled;

    float transparentLoadingScreenTimeActivated;
    float transparentLoadingScreenTimeLastDebug;
    int transparentLoadingScreenFrameActivated;
    bool longLoadingScreenDebugged;
    bool darkenHideWhenDone;
    float darkenLerpFrom;
    float darkenLerpTo;
    float darkenLerpSeconds;
    float darkenLerpElapsed;

    static float Now => (float)Time.UnscaledNow;

    public bool LoadingScreenVisible() => LoadingCanvas.ActiveSelf;

    public void ShowLoading(bool show, bool withoutFade) => ShowLoading(show, withoutFade, Black);

    /// <summary>
    /// A fade in progress is not stopped here: while darkenLerpEnabled is set, the next StepFade
    /// writes its own alpha over the one set below.
    /// </summary>
    public void ShowLoading(bool show, bool withoutFade, Color color)
    {
        darkenLerpImage.Color = withoutFade ? color with { A = 1f } : color;
        LoadingCanvas.SetActive(show);
    }

    public void LerpLoadingDarken(float from, float to, float seconds, bool hideWhenDone) =>
        LerpLoadingDarken(from, to, seconds, hideWhenDone, Black);

    /// <summary>Fades the darkness in unscaled time, replacing any fade that runs.</summary>
    public void LerpLoadingDarken(float from, float to, float seconds, bool hideWhenDone, Color color)
    {
        // This colours the image but does not activate LoadingCanvas; ShowLoading does that. The
        // start alpha is written at once, without waiting for the first StepFade.
        darkenLerpEnabled = true;
        darkenHideWhenDone = hideWhenDone;
        darkenLerpFrom = from;
        darkenLerpTo = to;
        darkenLerpSeconds = seconds;
        darkenLerpElapsed = 0f;
        darkenLerpImage.Color = color with { A = from };
    }

    public void SetTransparentLoadingScreenVisible(bool visible, LoadingScreenReason reason)
    {
        transparentLoadingScreenVisible = visible;
        transparentLoadingScreen.SceneObject.SetActive(visible);
        loadingScreenReason = reason;
        if (visible)
        {
            // Showing an indicator that is already up restarts both counts, but
            // longLoadingScreenDebugged is cleared by hiding it, so one showing yields at most one
            // report.
            transparentLoadingScreenTimeActivated = transparentLoadingScreenTimeLastDebug = Now;
            transparentLoadingScreenFrameActivated = Log.FrameCount;
        }
        else
        {
            longLoadingScreenDebugged = false;
        }
    }

    /// <summary>True at most once a second, to throttle debug output.</summary>
    public bool DebugLoadingScreen()
    {
        if (Now - transparentLoadingScreenTimeLastDebug < 1f)
            return false;

        transparentLoadingScreenTimeLastDebug = Now;
        return true;
    }

    protected virtual void GetLongTransparentLoadingScreenDebug(StringBuilder text) =>
        text.Append("Long loading screen ").Append(loadingScreenReason);

    protected override void OnCreate() => _instance = this;

    protected override void OnFrame()
    {
        if (transparentLoadingScreenVisible)
            StepBusyIndicator();

        if (darkenLerpEnabled)
            StepFade();
    }

    void StepBusyIndicator()
    {
        // The remainder keeps the angle below half a turn, where the sine is not negative, so the
        // scale swings between 1 and 1.15 twice a second: 0.25 s gives 1.15, and 0.5 s is back at
        // 1.
        var scale = 1f + PulseSize * (float)Math.Sin(Time.RealSeconds * Math.Tau % Math.PI);
        transparentLoadingScreen.LocalScale = new Vector3(scale, scale, 1f);

        // Both limits must be passed. At 60 frames a second, 200 frames take about 3.3 s, so the 5
        // s decide; at 10 a second the frames do, after 20 s.
        var isLong = Log.FrameCount - transparentLoadingScreenFrameActivated > LongWaitFrames
            && Now - transparentLoadingScreenTimeActivated > LongWaitSeconds;
        if (!isLong || longLoadingScreenDebugged)
        {
            DebugLoadingScreen();
            return;
        }

        longLoadingScreenDebugged = true;
        GetLongTransparentLoadingScreenDebug(MainBase.StringBuilder);
        Log.WriteError(MainBase.StringBuilder.ToStringAndClear());
    }

    // The fade ends a frame after its time is up, so that its last value is drawn before a scene is swapped behind it.
    void StepFade()
    {
        if (darkenLerpElapsed >= darkenLerpSeconds)
        {
            darkenLerpEnabled = false;
            if (darkenHideWhenDone)
                ShowLoading(show: false, withoutFade: false);
        }

        darkenLerpElapsed += Time.UnscaledDelta;
        // A fade of 0 s would divide by zero, so it goes straight to its end value, and it also
        // finishes in its first step.
        var progress = darkenLerpSeconds > 0f ? darkenLerpElapsed / darkenLerpSeconds : 1f;
        darkenLerpImage.Color = darkenLerpImage.Color with { A = Maths.Lerp(darkenLerpFrom, darkenLerpTo, progress) };
    }
}
