/*
 * Keeps the loading bar and the timing of the start-up steps. UpdateLoadInfos must run first, to
 * turn the estimated times into weights that add up to 1. LoadDone then closes a step, adding its
 * weight to SliderValue and restarting the clock, while OnFrame draws the bar between that value
 * and the end of the next step.
 */
namespace GubboRun.Game;

// The bar creeps through each step at its estimated pace and waits at the step's end until it is reported done.
public partial class LoadingBase
{
    /// <summary>
    /// The values index loadInfos, and OnFrame finds the next step by adding 1, so they must stay
    /// consecutive with Done last.
    /// </summary>
    public enum LoadProgress
    {
        Start = 0,
        LoadDatabase1 = 1,
        LoadDatabase2 = 2,
        InitSceneLoadDone = 3,
        InitSceneActivated = 4,
        ConnectedToServer = 5,
        AccountCreated = 6,
        GooglePlayLinked = 7,
        MainMenuActivated = 8,
        Done = 9,
    }

    /// <summary>The loader's canvas is exactly its grandparent.</summary>
    public Slider? LoadingSlider;

    public LoadProgressInfo[] loadInfos = new LoadProgressInfo[(int)LoadProgress.Done];

    /// <summary>The last step reported done.</summary>
    public LoadProgress CurrentProgress;

    public float TimeEnterState;
    public float SliderValue;

    static float Now => (float)Time.RealSeconds;

    SceneObject? LoaderCanvas => LoadingSlider.Exists ? LoadingSlider.Transform.Parent!.Parent!.SceneObject : null;

    public void LoadDone(LoadProgress progress)
    {
        // Must be read before TimeEnterState is reset below: a step of 1.25 seconds gives 1250.
        Info(progress).actualMillis = (int)((Now - TimeEnterState) * 1000f);
        CurrentProgress = progress;
        TimeEnterState = Now;
        SliderValue += GetProgressIncrement(progress);
    }

    public int GetEstimateLoadTime(LoadProgress step) => Info(step).estimatedMillis;

    public float GetProgressIncrement(LoadProgress step) => Info(step).weight;

    public void UpdateLoadInfos()
    {
        SetLoadInfoValues();
        // A float total keeps the division below from being a whole-number one. With the estimates
        // in Loading it is 26242, so InitSceneLoadDone gets 20500 / 26242, about 0.78 of the bar.
        float total = loadInfos.Sum(info => info.estimatedMillis);
        foreach (ref var info in loadInfos.AsSpan())
            info.weight = info.estimatedMillis / total;
    }

    public void PrintActualLoadTimes()
    {
        var text = "load times";
        for (var step = LoadProgress.LoadDatabase1; step <= LoadProgress.MainMenuActivated; step++)
            text += $"\n{step} millis {Info(step).actualMillis}";

        Log.WriteDebug(text);
    }

    public virtual void DestroyLoadingCanvas()
    {
        // The canvas is found through the slider, so the slider is forgotten only afterwards.
        LoaderCanvas?.Destroy();
        LoadingSlider = null;
    }

    protected virtual void SetLoadInfoValues()
    {
        Info(LoadProgress.LoadDatabase1).estimatedMillis = 1500;
        Info(LoadProgress.LoadDatabase2).estimatedMillis = 200;
        Info(LoadProgress.InitSceneLoadDone).estimatedMillis = 5000;
        Info(LoadProgress.InitSceneActivated).estimatedMillis = 1000;
        Info(LoadProgress.ConnectedToServer).estimatedMillis = 105;
        Info(LoadProgress.MainMenuActivated).estimatedMillis = 1000;
    }

    /// <summary>
    /// Returns a reference, so callers write into the array itself. Start, Done and anything beyond
    /// share slot 0, whose estimate and weight stay 0.
    /// </summary>
    protected ref LoadProgressInfo Info(LoadProgress step) =>
        ref loadInfos[step is > LoadProgress.Start and < LoadProgress.Done ? (int)step : 0];

    protected override void OnFrame()
    {
        if (!LoadingSlider.Exists)
            return;

        var next = CurrentProgress + 1;
        var estimate = GetEstimateLoadTime(next) / 1000f;
        // A step with no estimate would divide by zero; its share is 0 and the bar rests at
        // SliderValue.
        var share = estimate > 0f ? Math.Min((Now - TimeEnterState) / estimate, 1f) : 0f;
        LoadingSlider.Value = next == LoadProgress.Done ? 1f : SliderValue + GetProgressIncrement(next) * share;
    }

    public struct LoadProgressInfo
    {
        public int estimatedMillis;
        public int actualMillis;

        /// <summary>The step's share of the whole bar.</summary>
        public float weight;
    }
}
