using System.Diagnostics.CodeAnalysis;
using System.Text;
using Lumora.Input;
using Lumora.Skills;

namespace GubboRun.Game;

/// <summary>The application object: it lives for the whole process, holds the game state and does the shared work of each frame.</summary>
[StepOrder(StepOrders.Application)]
public abstract partial class MainBase : Component
{
    const float ShaderClockPeriod = 100f;

    public static MainBase _instance = null!;
    public static bool quitting;
    public static Thread? mainThread;
    public static Lumora.Jobs.AccountData account = null!;
    public static DummyEventSystemBase DummyEventSystemInstance = null!;

    [AllowNull]
    public static Camera ActiveCamera = null;

    /// <summary>Runs from 1 to 127 and is never 0, so 0 can stand for "no frame".</summary>
    public static byte byteFrameCounter = 1;

    /// <summary>Scratch space for texts. Main thread only; whoever takes the text empties it.</summary>
    public static StringBuilder StringBuilder = new(100);

    public SkillExecuter skillExecuter = null!;

    /// <summary>Runs the skills that must outlive a run.</summary>
    public SkillExecuter skillExecuterNoKill = null!;

    [NotCopied]
    public RuntimeStatisticsBase RuntimeStatisticsBaseValues = null!;

    [NotCopied]
    public MersenneTwister RandomGenerator = null!;

    /// <summary>The shader clock, in scaled seconds. It wraps so that it keeps its precision.</summary>
    public float customTime;

    public bool menuIsLoading;

    public static UserData UserDataInstance => DataHandler.instance.userData;

    public static int SecondsSinceEpoch => Tools.getSecondsSinceEpoch();

    public static int SecondsSinceEpochNow => Tools.getSecondsSinceEpochNow();

    /// <summary>Asks the platform to quit; the current frame still ends.</summary>
    public static void quit()
    {
        quitting = true;
        if (_instance.Exists)
            _instance.menuIsLoading = true;

        Runtime.RequestQuit();
    }

    public static void SetActiveCamera(Camera camera, object? owner) => ActiveCamera = camera;

    public void SetGameState(GAMESTATE state) => RuntimeStatisticsBaseValues.GameState = state;

    public void doApplicationReload() => new SceneObject("Application reload").Add<ApplicationReload>();

    public virtual void handleEscapeButton()
    {
    }

    protected virtual RuntimeStatisticsBase CreateRuntimeStatistics() => new();

    protected override void OnCreate()
    {
        RuntimeStatisticsBaseValues = CreateRuntimeStatistics();
        SetGameState(GAMESTATE.Init);
        _instance = this;
        SceneObject.KeepAcrossScenes();

        if (LoadingBase._instance.Exists && LoadingBase._instance.MyMainCamera.Exists)
            ActiveCamera = LoadingBase._instance.MyMainCamera.Get<Camera>();

        // Going back to the menu kills every routine of the shared scheduler.
        skillExecuter.scheduler = Scheduler.Shared;
        skillExecuterNoKill.scheduler = new Scheduler();

        Gval.shader_id_customTime = ShaderGlobals.Id("_CustomTime");
        RandomGenerator = new MersenneTwister((uint)Tools.getSecondsSinceEpoch());
    }

    protected override void OnStart() => SetCustomMetadataCallback();

    protected override void OnFrame()
    {
        if (slowTime)
            StepSlowTime();

        StepClocks();
        if (Device.BackKeyDown)
        {
            if (InputHandler.instance.inputUsedForFrame > 0)
                return;

            handleEscapeButton();
        }

        ResLoadBase._instance.FirstUpdate();
        WatchIgnoreApplicationPause();
        CheckCallOnMainThread();
    }

    void StepClocks()
    {
        customTime += Time.Delta;
        if (customTime >= ShaderClockPeriod)
            customTime -= ShaderClockPeriod;

        ShaderGlobals.SetFloat(Gval.shader_id_customTime, customTime);
        Log.FrameCount++;
        byteFrameCounter = (byte)(byteFrameCounter % 127 + 1);
    }
}
