using System.Globalization;

namespace GubboRun.Playtest;

/// <summary>
/// Measures how far a running camera moves from one frame to the next while it shows the same lane and blends from nothing, as a
/// step of a frame at 60 a second: a step that a player sees as a cut. Its run along the road with the runner is not a step, nor
/// is a move in which the picture itself cuts, as it does with him at a continue.
/// </summary>
public sealed class CameraSteps
{
    /// <summary>A step in a frame at 60 a second, up to which a player sees the camera move rather than cut.</summary>
    public const float LargestSmooth = 0.5f;

    const float SixtiethOfASecond = 1f / 60f;

    VirtualCamera? lastCamera;
    Vector3 lastPlace;

    public int Frames { get; private set; }

    public float Largest { get; private set; }

    public string Where { get; private set; } = "nowhere";

    public object Summary => new { frames = Frames, largestStep = MathF.Round(Largest, 3), where = Where };

    public void Attach(GameSession game) => game.AfterFrame += Measure;

    public void Measure()
    {
        var camera = Shown();
        if (camera is null || LevelController.instance is not { Exists: true, MainCharacterController: { Exists: true } player })
        {
            lastCamera = null;
            return;
        }

        // Measured against his place along the road, which the camera keeps at once, and never across a cut of the picture.
        var place = camera.Transform.Position - Vector3.Forward * player.Transform.Position.Z;
        if (camera == lastCamera && Time.Delta > 0f && CameraController.instance.camrigBrain.CutFrame != Time.FrameCount)
        {
            Frames++;
            var step = Vector3.Distance(place, lastPlace) * SixtiethOfASecond / Time.Delta;
            if (step > Largest)
                (Largest, Where) = (step, $"frame {Time.FrameCount} in {LevelController.instance.CurrentSite}, {camera.Name} at "
                    + $"{At(camera.Transform.Position)} from {At(lastPlace + Vector3.Forward * player.Transform.Position.Z)}, the runner "
                    + $"{player.ActiveController.MovementState} at {At(player.Transform.Position)}");
        }

        (lastCamera, lastPlace) = (camera, place);
    }

    static string At(Vector3 point) => point.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>A running camera that the brain shows alone, or none.</summary>
    public static VirtualCamera? Shown()
    {
        var rig = CameraController.instance;
        if (!rig.Exists || rig.camrigBrain is not { Exists: true, IsBlending: false, Shown: { Exists: true } shown })
            return null;
        return shown == rig.Left || shown == rig.Middle || shown == rig.Right ? shown : null;
    }
}
