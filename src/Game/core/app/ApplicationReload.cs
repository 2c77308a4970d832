/*
 * Tears the running game down through a queue of steps, then loads the first scene anew. OnStart
 * fills the queue and lists the objects to remove; OnFrame calls the front step once a frame until
 * it returns true. The order matters: the network closes while its objects are still active,
 * objects are switched off before they are destroyed, and the database finishes its jobs in
 * between. The component outlives the scene load and destroys itself in the last step.
 */
namespace GubboRun.Game;

/// <summary>
/// Restarts the game inside the running process: takes the managers down one step a frame and loads the first scene again.
/// </summary>
public class ApplicationReload : Component
{
    const float PingTimeoutSeconds = 5f;

    /// <summary>A step gets the number of its earlier calls and returns whether it has finished.</summary>
    public delegate bool ReloadMethod(int countCalls);

    public static ApplicationReload? instance;

    readonly Queue<ReloadMethod> listMethods = new();
    readonly List<SceneObject> listDisableDestroy = new(10);
    int countCalls;
    /// <summary>
    /// The number of the ping still awaited; 0 means that none is.
    /// </summary>
    long ticksWaitPing;
    float timeWaitingPing;

    public void pingFinished(long ticks)
    {
        // An answer that comes after the timeout no longer matches, since WaitForPing has set the
        // field to 0, and is only logged.
        if (ticks == ticksWaitPing)
            ticksWaitPing = 0;
        else
            Log.WriteError($"wrong ping ticks received {ticks} wanted {ticksWaitPing}");
    }

    protected override void OnCreate()
    {
        // The first instance stays registered. The check in OnDestroy keeps this duplicate from
        // clearing that registration when it goes.
        if (instance.Exists)
        {
            Log.WriteError("multiple instances of ApplicationReload");
            SceneObject.Destroy();
            Enabled = false;
            return;
        }

        instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        ReloadMethod[] steps = [WaitForLoader, CloseNetwork, ParkObjects, CloseUi, DestroyObjects, LoadFirstScene, Finish];
        foreach (var step in steps)
            listMethods.Enqueue(step);

        listDisableDestroy.Add(Main.instance.SceneObject);
        if (PacketHandler.instance.Exists)
            listDisableDestroy.Add(PacketHandler.instance.SceneObject);

        // These outlive scene loads by themselves, and start-up makes each of them again.
        Component[] survivors = [AudioSystem.instance, AudioHandler.Instance, UIController.instance, MainBase.DummyEventSystemInstance];
        listDisableDestroy.AddRange(survivors.Where(survivor => survivor.Exists).Select(survivor => survivor.SceneObject));
    }

    protected override void OnFrame()
    {
        // The step is only peeked at, so an unfinished one stays in front and gets a count one
        // higher in the next frame.
        if (!listMethods.TryPeek(out var step))
            return;

        if (step(countCalls))
        {
            listMethods.Dequeue();
            countCalls = 0;
        }
        else
        {
            countCalls++;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// The loader destroys its own object when start-up ends, so a reload asked for earlier waits
    /// here for it.
    /// </summary>
    static bool WaitForLoader(int calls) => !Loading.instance.Exists;

    static bool CloseUi(int calls) => true;

    static bool LoadFirstScene(int calls)
    {
        Scenes.LoadFirst();
        return true;
    }

    static void StopCameras()
    {
        var rig = CameraController.instance;
        if (!rig.Exists)
            return;

        rig.Enabled = false;
        rig.StopAllRoutines();
        if (rig.mainCamera.Exists)
            rig.mainCamera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
    }

    /// <summary>The answer to a ping shows that everything sent before it has arrived.</summary>
    bool CloseNetwork(int calls)
    {
        var session = PacketHandler.instance;
        if (!session.Exists)
            return true;

        if (calls == 0)
        {
            // Set before sending, so that pingFinished has the number to compare the answer with.
            ticksWaitPing = Tools.getTicks();
            timeWaitingPing = 0f;
            session.sendPing(ticksWaitPing, pingFinished, checkTicks: true);
            return false;
        }

        if (ticksWaitPing != 0)
            WaitForPing();
        else if (session.SceneObject.ActiveSelf)
            session.Retire();
        else
            return calls > 2;

        // Start counting again, so that two whole frames pass after the connection has closed.
        countCalls = 1;
        // OnFrame raises the 1 to 2. Once the session's object is inactive, the call with 2
        // returns false and the one with 3 ends the step.
        return false;
    }

    void WaitForPing()
    {
        // Unscaled time lets the timeout run out even if game time is slowed or stopped. Clearing
        // the number then lets CloseNetwork go on as if the answer had come.
        timeWaitingPing += Time.UnscaledDelta;
        if (timeWaitingPing < PingTimeoutSeconds)
            return;

        Log.WriteError("application reload. Timeout while waiting for ping " + ticksWaitPing);
        ticksWaitPing = 0;
    }

    bool ParkObjects(int calls)
    {
        var database = Database.instance;
        if (calls == 0)
        {
            // LoadSavedProgress hung the database under the resource loader. Detached, it does not
            // depend on that parent while its remaining jobs run.
            database.Transform.SetParent(null);
            foreach (var parked in listDisableDestroy.Where(parked => parked.Exists))
                parked.SetActive(false);

            StopCameras();
            return false;
        }

        if (!database.allJobsDone)
            return false;

        if (database.Exists && database.SceneObject.ActiveSelf)
        {
            database.SceneObject.SetActive(false);
            database.SceneObject.Destroy();
            database.OnApplicationQuitExternal();
        }

        return true;
    }

    bool DestroyObjects(int calls)
    {
        foreach (var parked in listDisableDestroy.Where(parked => parked.Exists))
            parked.Destroy();

        // Start-up makes a new one in loadTranslations.
        Loc.instance = null;
        return true;
    }

    bool Finish(int calls)
    {
        // Calls 0 to 2 only let frames pass after the scene load; the fourth call removes this
        // object, which no scene load would do.
        if (calls < 3)
            return false;

        SceneObject.Destroy();
        instance = null;
        return true;
    }
}
