/*
 * Builds the settings screen with a row for music and one for effects, a button back to home and
 * the version line. Only the "on" look of each switch is handed to the screen; the "off" look
 * stays beneath it.
 */
namespace GubboRun.Content;

/// <summary>The two sound switches.</summary>
static class SettingsScreen
{
    public static UiCanvas_Settings Build()
    {
        var screen = Scaffold.Full<UiCanvas_Settings>(GUIPANEL.UiCanvas_Settings, Tone.Action);
        var panel = screen.Content.AddDialog("SETTINGS", 880f, 790f).At(0f, 20f);
        screen.MusicChecked = AddSwitch(panel, "Music", Symbols.Music, Loc.ID.Button_ToggleMusic, -215f);
        screen.EffectsChecked = AddSwitch(panel, "Sounds", Symbols.Speaker, Loc.ID.Button_ToggleEffects, -405f);
        panel.AddButton("BACK", Tone.Go, 520f, Skins.ButtonHeight, Loc.ID.Event_OpenPanel, GUIPANEL.UiCanvas_Home.Argument())
            .At(Anchor.Bottom, 0f, 160f);
        screen.Content.AddText($"Gubbo Run {Device.Version}", 36f).At(Anchor.Bottom, 0f, 90f);
        return screen;
    }

    /// <summary>The "on" look covers the "off" look completely, so code only has to show or hide it.</summary>
    static RectTransform AddSwitch(Image panel, string name, Sprite symbol, Loc.ID command, float y)
    {
        var row = panel.AddRow(760f, 164f).At(Anchor.Top, 0f, y);
        // The command is on the whole row, so a tap on the icon or the name switches too.
        row.Raises(command);
        row.AddIcon(symbol, 110f).At(Anchor.Left, 90f, 0f);
        row.AddInkText(name, 60f, 300f).Aligned(TextAlignment.Left).Docked(Anchor.Left, 170f, 0f);
        AddSwitchLook(row, "OFF", Palette.Locked, knobSide: -1f);
        return AddSwitchLook(row, "ON", Palette.Go, knobSide: 1f).Rect();
    }

    static Image AddSwitchLook(Image row, string state, Color color, float knobSide)
    {
        var track = row.AddImage(Skins.Outlined(color, 52f), 230f, 108f).At(Anchor.Right, -145f, 0f).Named(state);
        // The track is 230 wide and the knob 108, so 61 is half the difference and sets the knob
        // flush with one end. The text takes the other side through the opposite sign.
        track.AddImage(Skins.Outlined(Palette.White, 52f), 108f, 108f).At(knobSide * 61f, 0f);
        track.AddText(state, 40f, 110f).At(-knobSide * 48f, 0f);
        return track;
    }
}
