using Lumora.Jobs;

namespace GubboRun.Game;

/// <summary>This game's loader.</summary>
public class Loading : LoadingBase
{
    // Both must pass: a slow machine can spend many seconds on a few frames.
    const float StuckSeconds = 10f;
    const int StuckFrames = 600;

    public static Loading instance = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void SetLoadInfoValues()
    {
        Info(LoadProgress.LoadDatabase1).estimatedMillis = 1250;
        Info(LoadProgress.LoadDatabase2).estimatedMillis = 103;
        Info(LoadProgress.InitSceneLoadDone).estimatedMillis = 20500;
        Info(LoadProgress.InitSceneActivated).estimatedMillis = 1705;
        Info(LoadProgress.ConnectedToServer).estimatedMillis = 105;
        Info(LoadProgress.MainMenuActivated).estimatedMillis = 2579;
    }

    protected override bool InitSceneAllDone() => ResLoad.instance.FirstLoadDone;

    protected override Routine ApplySettingsFromDatabase()
    {
        var read = new ReadSaveData(MainBase.account.accountId);
        Database.instance.executeAsync(read);

        // The database thread marks the job done before the main thread has applied the save, so wait for the latter.
        var (seconds, frames) = (0f, 0);
        while (!read.Completed)
        {
            seconds += Time.UnscaledDelta;
            if (++frames > StuckFrames && seconds >= StuckSeconds)
            {
                Log.WriteError("Load save data stuck");
                MainBase.quit();
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    protected override Routine? LoadingDone()
    {
        if (DataHandler.instance.isMusicEnabled && !fastStartup)
            AudioSystem.instance.playBackgroundMusic(BackgroundMusic.Menu);

        return base.LoadingDone();
    }
}
