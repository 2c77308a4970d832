using Enums;

namespace GubboRun.Game;

// Shakes and nudges.
public partial class CameraController
{
    const string SignalFolder = "XFiles/Camrig/";

    /// <summary>Seconds added to a signal's own duration, for a shake's sustain and for its decay.</summary>
    public float sustainTime = 0.1f;
    public float amplitudeGain = 1f;

    /// <summary>By <see cref="CameraShakeType"/>. A slot is empty until its signal has loaded.</summary>
    public ImpulseSignal?[] camrigSignalSources = new ImpulseSignal?[(int)CameraShakeType.COUNT];

    public void ShakeCamera(CameraShakeType cameraShakeType, float durationMultiplier = 1f, float shakeMultiplier = 1f)
    {
        if (camrigSignalSources[(int)cameraShakeType] is not { } signal)
            return;

        var level = LevelController.instance;
        var player = level.Exists ? level.MainCharacterController : Gval.PlayerTransform!.Get<MainCharacterController>()!;
        var source = player.cameraImpulseSource;
        source.Signal = signal;
        source.SustainSeconds = source.DecaySeconds = (sustainTime + signal.Duration) * durationMultiplier;
        source.Gain = amplitudeGain * shakeMultiplier;
        source.Fire();
    }

    public Routine LoadSignalSources()
    {
        var loads = new AsyncLoad?[camrigSignalSources.Length];
        for (var i = 0; i < loads.Length; i++)
        {
            if (camrigSignalSources[i] is null)
                loads[i] = ResLoad.LoadBundleAssetAsync(
                    SignalFolder + (CameraShakeType)i, ResLoad.DataExtension, ResLoad.projectBundleResourcesPath, 1);
        }

        for (var i = 0; i < loads.Length; i++)
        {
            if (loads[i] is not { } load)
                continue;
            while (!load.isDone)
                yield return Wait.Frame;

            camrigSignalSources[i] = load.asset as ImpulseSignal;
            if (camrigSignalSources[i] is null && !ResLoadBase.ExpectResourceLoadFail())
                Log.WriteError("LoadSignalSources failed " + (CameraShakeType)i);
        }
        yield return Wait.Frame;
    }

    public void AddOffset(Vector3 offset, float duration) => Scheduler.Shared.Run(CameraOffset(offset, duration));

    /// <summary>Moves the camera that is active now out by the offset, holds it, and brings it back: a third of the time each.</summary>
    public Routine CameraOffset(Vector3 offset, float duration)
    {
        var camera = ActiveCamera!.Transform;
        var home = camera.Position;
        var third = duration / 3f;

        for (var elapsed = 0f; !Approach(camera, home + offset, ref elapsed, third);)
            yield return Wait.Frame;
        yield return Wait.Seconds(third);
        for (var elapsed = 0f; !Approach(camera, home, ref elapsed, third);)
            yield return Wait.Frame;
        camera.Position = home;
    }

    /// <summary>Eases out, because each frame starts from where the last one ended. True on arrival.</summary>
    static bool Approach(Transform camera, Vector3 target, ref float elapsed, float seconds)
    {
        elapsed += Time.Delta;
        var hasArrived = elapsed >= seconds;
        camera.Position = hasArrived ? target : Maths.Lerp(camera.Position, target, elapsed / seconds);
        return hasArrived;
    }
}
