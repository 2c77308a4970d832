/*
 * Fits a panel's content to the screen: the aspect fitter is first told which side drives the
 * other, then the content is anchored to the safe area. A panel without resizable content is left
 * untouched, and one without a fitter is only anchored.
 */
namespace GubboRun.Game;

public partial class GUIPanelsBase
{
    /// <summary>Width over height just above 9:16. Anything wider counts as a wide screen.</summary>
    const float NarrowAspectLimit = 0.563f;

    public static void ResizeToSafeArea(GUIPanelBase panel, bool onlyMaxY)
    {
        if (panel.ResizableContent is not { } content)
            return;

        if (panel.Transform is RectTransform screen && content.Get<AspectFitter>() is { } fitter)
            FitAspect(screen.Rect, content, fitter);
        content.AnchorToSafeArea(onlyMaxY);
    }

    static void FitAspect(Rect screen, RectTransform content, AspectFitter fitter)
    {
        // 1080 by 1920 gives 0.5625, so width drives height; 1200 by 1920 gives 0.625, so height
        // drives width.
        if (screen.Width / screen.Height > NarrowAspectLimit)
        {
            fitter.Mode = AspectMode.HeightControlsWidth;
            content.OffsetMin = content.OffsetMin with { Y = 0f };
            content.OffsetMax = content.OffsetMax with { Y = 0f };
        }
        else
        {
            fitter.Mode = AspectMode.WidthControlsHeight;
            content.OffsetMin = content.OffsetMin with { X = 0f };
            content.OffsetMax = content.OffsetMax with { X = 0f };
        }
    }
}
