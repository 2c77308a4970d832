using System.Globalization;

namespace GubboRun.Game;

/// <summary>A developer tool: freezes the game, saves one large screenshot in the data folder and removes itself.</summary>
public class ScreenCapture : Component
{
    const float OverlayCameraDepth = 100f;

    public void init(int resolutionMultiplier, string extension)
    {
        if (resolutionMultiplier < 1)
            Log.WriteError("creating RenderTexture fail");
        else
            StartRoutine(Capture(new RenderTexture(Screen.Width * resolutionMultiplier, Screen.Height * resolutionMultiplier), extension));
    }

    static void Save(Texture picture, string extension)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Device.DataFolder, "Captures"));
        var path =
            Path.Combine(folder.FullName, "ScreenCapture_" + Time.LocalNow.ToString("HHmmss_FFF", CultureInfo.InvariantCulture) + extension);
        var asJpeg = extension.Equals(".jpg", StringComparison.OrdinalIgnoreCase);
        File.WriteAllBytes(path, Bundles.LoadBuiltIn<ImageEncoder>(nameof(ImageEncoder))!.Encode(picture, asJpeg));
        Log.WriteDebug("Screen capture saved to " + path);
    }

    Routine Capture(RenderTexture rt, string extension)
    {
        var timeScale = Time.Scale;
        Time.Scale = 0f;

        // Overlays go straight to the screen, so for one frame they are bound to a camera that draws last.
        var overlays = Canvas.BackToFront.Where(canvas => canvas.Mode == CanvasMode.Overlay).ToList();
        var overlayCamera = SceneObject.Add<Camera>();
        (overlayCamera.Depth, overlayCamera.CullingMask, overlayCamera.ClearMode) = (OverlayCameraDepth, 0, ClearMode.Nothing);
        overlays.ForEach(canvas => (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, overlayCamera));

        var cameras = Camera.All.Where(camera => camera.Target is null).ToList();
        cameras.ForEach(camera => camera.Target = rt);
        yield return Wait.Frame;
        yield return Wait.Frame;

        var picture = rt.Read();
        rt.Release();
        cameras.ForEach(camera => camera.Target = null);
        overlays.ForEach(canvas => (canvas.Mode, canvas.Camera) = (CanvasMode.Overlay, null));
        Time.Scale = timeScale;
        SceneObject.Destroy();
        Save(picture, extension);
    }
}

/// <summary>Turns a picture into a JPEG or PNG file. The content supplies it, since that is where the image library is.</summary>
public abstract class ImageEncoder : Asset
{
    public abstract byte[] Encode(Texture picture, bool asJpeg);
}
