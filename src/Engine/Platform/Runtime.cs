namespace GubboRun.Engine;

/// <summary>The frame loop and the life of the program, as a host drives them.</summary>
public static class Runtime
{
    static int mainThreadId = Environment.CurrentManagedThreadId;
    static volatile bool quitRequested;
    static bool hasQuit;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;
    public static bool IsPaused { get; private set; }
    public static bool QuitRequested => quitRequested;

    /// <summary>Makes the calling thread the main thread. The host then installs its content and loads the first scene.</summary>
    public static void Start(PlatformServices services)
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        OptimisedAtStart.Begin();
        (quitRequested, hasQuit, IsPaused) = (false, false, false);
        Device.Services = services;
        Device.Touches.Clear();
        Time.Restart();
        if (services.Seed is { } seed)
            Rng.Seed(seed);
    }

    /// <summary>Runs one frame, up to but not including the drawing.</summary>
    public static void Step(float deltaSeconds)
    {
        if (IsPaused || hasQuit)
            return;
        Time.BeginFrame(deltaSeconds);
        Device.BeginFrame();
        Scenes.Step();
        StepLists.RunStartSteps();
        StepLists.Frame.Run();
        DelayedCalls.Step();
        Tween.StepAll();
        Scheduler.Step(Phase.Frame);
        StepLists.RunStartSteps();
        StepLists.AfterFrame.Run(belowOrder: StepOrders.Followers);
        Scheduler.Step(Phase.AfterFrame);
        StepLists.AfterFrame.Run(fromOrder: StepOrders.Followers);
        DestroyQueue.Flush();
    }

    /// <summary>Pauses or resumes, in strict pairs: repeating the present state does nothing.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused || hasQuit)
            return;
        IsPaused = paused;
        Broadcast(paused ? Engine.Step.Pause : Engine.Step.Resume);
    }

    /// <summary>Asks the host to quit once the frame has ended. Safe on any thread.</summary>
    public static void RequestQuit() => quitRequested = true;

    /// <summary>Delivers the one quit event, resuming first if need be. Nothing has been destroyed yet.</summary>
    public static void Quit()
    {
        if (hasQuit)
            return;
        SetPaused(false);
        (quitRequested, hasQuit) = (true, true);
        Broadcast(Engine.Step.Quit);
    }

    /// <summary>Quits, then destroys every object and ends every routine.</summary>
    public static void Shutdown()
    {
        Quit();
        Scenes.Clear();
        Scheduler.KillEverything();
    }

    static void Broadcast(Step step)
    {
        foreach (var component in SceneObject.FindComponents<Component>().OrderBy(component => component.Kind.Order))
        {
            if (component.Exists)
                component.Run(step);
        }
    }
}
