/*
 * Fills the quit menu and the save notice with long texts and compares screen boxes to see that
 * the words fit. InTheWay provokes a real failure to get its reason text, while Quit and Home
 * build a dialog and return its root, panel and label in the same shape, so one theory can measure
 * both. The text must be set before the layout is rebuilt, and the rebuild must come before any
 * box is read.
 */
using GubboRun.Playtest;

namespace GubboRun.Content.Tests;

/// <summary>The dialogs that tell of a save that failed or was refused, with the longest wording that the game can give them.</summary>
public sealed class NoticeDialogTests
{
    const string Gone = "the save file was deleted while the game ran, and a new one can't be made: ";
    const string Kept = "unwritten-save-20261231-235959.bin";

    /// <summary>The words for a folder that stands where the new save file goes, in a data folder deep under long names.</summary>
    static string InTheWay(string root)
    {
        // The names have 139 and 119 characters: long enough to strain the dialog, yet each below
        // the 255 that common file systems allow for one name.
        string folder = Path.Combine(root, new string('a', 120) + "-saves-of-gubbo-run", new string('b', 100) + "-and-one-more-level");
        string file = Path.Combine(folder, DatabaseBase.FileName + ".new");
        // Makes a directory at the file's own path, parents included, so that Check meets a folder
        // there.
        Directory.CreateDirectory(file);
        try
        {
            PlainFile.Check(file);
        }
        catch (NotAPlainFileException exception)
        {
            return Gone + FileFailure.Explain(exception);
        }

        // Reached only when Check throws nothing, in which case there would be no reason to show.
        throw new InvalidOperationException($"{file} was taken for a plain file");
    }

    public static TheoryData<string> Cases => ["quit, not saved", "quit, saved", "home, not saved", "home, not saved or kept", "home, refused", "home, refused long"];

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryWordStandsInsideItsDialogAboveItsButtonsAndTheDialogOnTheScreen(string dialog) => Isolated.Run(() =>
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        GameContent.Install();
        string reason = InTheWay(temp.Path);
        (RectTransform Root, Image Panel, Label Text) = dialog.StartsWith("quit", StringComparison.Ordinal) ? Quit() : Home();
        // The last arm serves "home, refused long", and any name added to Cases without an arm of
        // its own would land there too.
        Text.Text = dialog switch
        {
            "quit, not saved" => Main.QuitMenuText((reason, StoredSave.Overtaken, Kept, false)),
            "quit, saved" => Main.QuitMenuText((null, StoredSave.Safe, null, true)),
            "home, not saved" => Main.SaveFailedText(reason, StoredSave.Overtaken, Kept),
            "home, not saved or kept" => Main.SaveFailedText(reason, StoredSave.Overtaken),
            "home, refused" => Main.SaveRefusedText(DatabaseBase.LeftBeside, "unfinished-save-20261231-235959.sqlite", unfinished: true),
            _ => Main.SaveRefusedText(reason, "refused-save-20261231-235959.bin", startedAfresh: false),
        };

        UiLayout.Rebuild(Root);
        var layout = Text.Layout!;
        // Y grows upwards in these boxes, so Max.Y is a top edge and Min.Y a bottom edge.
        var (text, panel, screen) = (Text.Rect().ScreenBox, Panel.Rect().ScreenBox, Root.ScreenBox);
        string told = $"{dialog}: the text takes {layout.Size} at {layout.FontSize} in {Text.Rect().Size}, the panel is {panel}";
        Assert.True(layout.Size.X <= text.Size.X + 0.5f && layout.Size.Y <= text.Size.Y + 0.5f, told);
        // The ribbon is reckoned as lying across the panel's top edge: half its height is taken
        // from the room for the text here, and the other half is added above the panel in the last
        // check.
        Assert.True(text.Min.Y >= panel.Min.Y && text.Max.Y <= panel.Max.Y - Widgets.RibbonHeight / 2f, told);
        foreach (var button in Panel.GetAllInChildren<InputListener>())
            Assert.True(button.Rect().ScreenBox.Max.Y <= text.Min.Y, $"{told}; a button reaches {button.Rect().ScreenBox.Max.Y}");

        // Clear of the top bar, which is drawn over every dialog.
        Assert.True(panel.Max.Y + Widgets.RibbonHeight / 2f <= screen.Max.Y - Scaffold.TopBarHeight && panel.Min.Y >= screen.Min.Y, told);
    });

    static (RectTransform, Image, Label) Quit()
    {
        var menu = PauseScreens.Quit();
        return (menu.Rect(), menu.PauseLayout.Get<Image>()!, menu.ProgressText!);
    }

    static (RectTransform, Image, Label) Home()
    {
        var notice = PopupScreen.Addon(Enums.PopupType.SaveFailed);
        // The panel is found as the text's direct parent, so putting another object between the
        // two breaks this lookup.
        return (notice.Rect(), notice.UpperText!.Transform.Parent!.Get<Image>()!, notice.UpperText!);
    }
}
