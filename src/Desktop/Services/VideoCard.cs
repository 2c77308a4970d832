using GubboRun.Content;

namespace GubboRun.Desktop;

/// <summary>The card that covers the game while a rewarded video would play: a countdown and a Skip button.</summary>
sealed class VideoCard(StandInVideo video)
{
    /// <summary>Above every layer of the game's own.</summary>
    const int SortOrder = int.MaxValue;

    RectTransform? card;
    Label countdown = null!;
    Image progress = null!;
    RectTransform skipButton = null!;

    public bool IsShowing => video.IsShowing;

    /// <summary>Brings the card in line with the video, after the frame's step.</summary>
    public void Refresh()
    {
        if (!IsShowing)
        {
            if (card.Exists)
                card.SceneObject.DestroyNow();
            return;
        }

        if (!card.Exists)
            card = Open();
        countdown.Text = $"{Maths.CeilToInt(video.SecondsLeft)}";
        progress.Material!.SetFloat("_fillAmount", 1f - video.SecondsLeft / StandInVideo.CountdownSeconds);
    }

    public void Skip() => video.Skip();

    /// <summary>Takes a click in screen pixels with y up.</summary>
    public void Click(Vector2 point)
    {
        if (card.Exists && skipButton.Contains(point))
            Skip();
    }

    static RectTransform Design()
    {
        var root = Widgets.ScreenRoot("VideoCard", SortOrder);
        root.AddDim();
        var dialog = root.AddDialog("VIDEO", 860f, 940f).Named("Dialog");
        dialog.AddInkText("This card stands in for a video.\nWait a moment for your reward.", 44f, 780f).At(0f, 270f);
        dialog.AddTile(Tone.Action, 620f, 330f).At(0f, 10f).AddText("", 200f).Named("Countdown");
        var fill = dialog.AddBar(620f, 48f, Palette.Coin).Named("Fill");
        fill.Material = fill.Material!.Copy();
        fill.Holder().Named("Bar").At(0f, -205f);
        dialog.AddButton("SKIP", Tone.Danger, 340f, 130f, default).Named("Skip").At(0f, -340f);
        return root;
    }

    RectTransform Open()
    {
        var opened = Template.Copy(Design());
        opened.SceneObject.KeepAcrossScenes();
        countdown = opened.Find("Dialog/Tile/Countdown")!.Get<Label>()!;
        progress = opened.Find("Dialog/Bar/Fill")!.Get<Image>()!;
        skipButton = opened.Find("Dialog/Skip")!.Rect();
        return opened;
    }
}
