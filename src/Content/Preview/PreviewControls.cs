/*
 * Lays out the preview's screen and wires it both ways: the widgets go into the fields of
 * ModelPreviewSceneController, and the controller's methods become their handlers. Build makes the
 * texts and the top buttons itself and leaves the rest to AddBrowser, AddOptions and AddPerfTests,
 * which share the small factories at the end. Both sheets start hidden, and the controller gets
 * them to switch. The options take their starting values before their handlers, so that building
 * the screen does not call back into a controller whose fields are only half filled.
 */
namespace GubboRun.Content;

/// <summary>The model preview's screen: the list and its slider, the bend's options, and the performance tests.</summary>
static class PreviewControls
{
    const float PanelWidth = 1020f, RowWidth = 940f, RowHeight = 92f, RowGap = 12f;
    const float InputWidth = 440f, TextSize = 36f;

    public static SceneObject Build(ModelPreviewSceneController preview)
    {
        var screen = Widgets.ScreenRoot("PreviewControls");
        preview.UiText1 = screen.AddText("\n\n", 40f, 1020f).Aligned(TextAlignment.Left).Docked(Anchor.TopLeft, 30f, -140f);
        preview.UiText2 = screen.AddText("\n\n\n", 32f, 600f).Aligned(TextAlignment.Left).Docked(Anchor.TopLeft, 30f, -262f);
        preview.fpsText = screen.AddText("", TextSize, 240f).Aligned(TextAlignment.Right).Docked(Anchor.BottomRight, -30f, 8f);
        AddBrowser(screen, preview);

        preview.OptionsButton = AddButton(screen, "Options", 250f, preview.ButtonClicked_Options)
            .Docked(Anchor.TopRight, -300f, -30f).SceneObject;

        // The tests are laid out where the first template stands.
        AddButton(screen, "Tests", 250f, preview.TogglePerfTestVisible).Docked(Anchor.TopRight, -30f, -30f)
            .Clicked += () => preview.SliderElement.Value = 0f;
        preview.Options = AddOptions(screen, preview);
        preview.perfTestHolder = AddPerfTests(screen, preview);

        preview.DropdownElement = AddDropdown(screen).Docked(Anchor.TopLeft, 30f, -30f);
        preview.DropdownElement.Changed += _ => preview.SelectList(-1);
        return screen.SceneObject;
    }

    /// <summary>The buttons hang under the slider, so that they are hidden with it. The lower right corner is the turntable's.</summary>
    static void AddBrowser(RectTransform screen, ModelPreviewSceneController preview)
    {
        // Its range is not set here, because the number of templates depends on the chosen list.
        var slider = preview.SliderElement = AddSlider(screen, 620f).Named("Templates").Docked(Anchor.BottomLeft, 50f, 190f);
        slider.WholeNumbers = true;
        // The handler is given its receiver as names, not as a reference. ModelPreviewScene.Build
        // must therefore call its camera object CameraName and put the controller on that same
        // object.
        slider.SceneObject.Add<SliderValueHandler>(handler =>
        {
            (handler.target, handler.componentName) = (ModelPreviewScene.CameraName, nameof(ModelPreviewSceneController));
            (handler.methodName, handler.slider) = (nameof(preview.SliderValueChanged), slider);
            handler.sliderText = slider.AddText("0", TextSize).At(0f, 70f);
        });
        // The three buttons are centred 240 apart: "Reset" reaches from -130 to 130 and "<" from
        // -320 to -160, which leaves 30 between them.
        AddButton(slider, "<", 160f, preview.ButtonLeft).At(-240f, -120f);
        AddButton(slider, "Reset", 260f, preview.ResetRotation).At(0f, -120f);
        AddButton(slider, ">", 160f, preview.ButtonRight).At(240f, -120f);
    }

    static SceneObject AddOptions(RectTransform screen, ModelPreviewSceneController preview)
    {
        // Seven rows: six sliders and the terrain box. The sheet does not count them itself, so a
        // new row needs a higher number here.
        var rows = AddSheet(screen, "Options", 7);
        preview.UiCurvatureStrength = AddOption("Hill strength", 0f, 0.2f, 0.005f);
        preview.UiCurvatureVertical = AddOption("Horizon drop", 0f, 0.01f, 0.001f);
        preview.UiCurvatureViewPoint = AddOption("Distance", -15f, 40f, 0f);
        preview.UiCurvatureSpeed = AddOption("Bend speed", 0f, 2f, 0.1f);
        // The start comes from the controller and not from a literal, so its CurveLength should
        // lie within 10 to 120 to fit the slider.
        preview.UiCurvatureLength = AddOption("Hill length", 10f, 120f, preview.CurveLength);
        preview.UiAutoRotation = AddOption("Turntable speed", 0f, 360f, 45f);

        var box = AddLabelled(rows, "Terrain").AddImage(Skins.Outlined(Palette.White, 20f), 72f, 72f).Docked(Anchor.Right, -20f, 0f);
        box.IsHitTarget = true;
        var tick = box.AddIcon(Symbols.Tick, 60f).Tinted(Palette.Go);
        preview.UiTerrainToggle = box.SceneObject.Add<Toggle>(toggle => (toggle.Mark, toggle.IsOn) = (tick.SceneObject, true));
        // Attached after IsOn is set, as with the sliders, so that the starting tick raises no
        // change.
        preview.UiTerrainToggle.Changed += _ => preview.OptionsChanged();
        // AddSheet returned the inner column; its holder is the sheet, the part that was hidden
        // and has to be shown.
        return rows.Holder().SceneObject;

        Slider AddOption(string name, float min, float max, float value)
        {
            var slider = AddSlider(AddLabelled(rows, name), InputWidth).Docked(Anchor.Right, -40f, 0f);
            (slider.Max, slider.Min, slider.Value) = (max, min, value);
            // Comes after the limits and the value. Attached earlier, it could call OptionsChanged
            // while the controller's later sliders are still unassigned.
            slider.Changed += _ => preview.OptionsChanged();
            return slider;
        }
    }

    static SceneObject AddPerfTests(RectTransform screen, ModelPreviewSceneController preview)
    {
        // Seven rows again: the test, five fields and the line of buttons.
        var rows = AddSheet(screen, "PerfTests", 7);
        var test = AddLabelled(rows, "Test");
        preview.perfTestIndexDropdown = AddDropdown(test).Docked(Anchor.Right, 0f, 0f);
        // Passed on directly, so the controller receives the event's argument, which the option
        // handlers discard.
        preview.perfTestIndexDropdown.Changed += preview.OnValueChanged_perfTestIndex;
        preview.perfTestCountInputField = AddField("Copies", "400");
        preview.perfTestColumnCountInputField = AddField("Columns", "4");
        preview.perfTestCpuPressureInputField = AddField("CPU load, microseconds", "0");
        preview.perfTestRenderTextureCountInputField = AddField("Render textures", "4");
        preview.perfTestShaderMaxLodInputField = AddField("Shader detail", "200");

        // Four buttons of 226 and three gaps of 12 fill the row exactly: 904 + 36 = 940.
        var actions = rows.AddLine(RowWidth, RowHeight, RowGap);
        AddButton(actions, "Layout", 226f, preview.OnClick_TogglePositioning);
        AddButton(actions, "Combine", 226f, preview.OnClick_PerfTestCombineObjects);
        AddButton(actions, "Render", 226f, preview.OnClick_PerfTestRenderTexture);
        AddButton(actions, "Set detail", 226f, preview.OnClick_SetShaderLod);
        return rows.Holder().SceneObject;

        TextField AddField(string name, string text)
        {
            var box = AddInputBox(AddLabelled(rows, name)).Docked(Anchor.Right, 0f, 0f);
            return box.SceneObject.Add<TextField>(input => (input.Label, input.Text) = (box.AddInkText("", TextSize), text));
        }
    }

    /// <summary>A hidden sheet over the sky. Returns the column for its rows.</summary>
    static RectTransform AddSheet(RectTransform screen, string name, int rowCount)
    {
        // Counts a gap for every row, one more than lies between them: 7 * (92 + 12) = 728. The
        // sheet is then 808 tall, and its top at 136 clears the list's dropdown, which ends at 30
        // + 92 = 122.
        float height = rowCount * (RowHeight + RowGap);
        var sheet = screen.AddPanel(PanelWidth, height + 80f).Named(name).Docked(Anchor.Top, 0f, -136f).Hidden();
        sheet.IsHitTarget = true;
        return sheet.AddColumn(RowWidth, height, RowGap);
    }

    /// <summary>
    /// The label ends at 24 + 470 = 494, just short of an input box docked at the right edge, which
    /// starts at 940 - 440 = 500.
    /// </summary>
    static Image AddLabelled(RectTransform rows, string name) => rows.AddRow(RowWidth, RowHeight).Named(name)
        .With(row => row.AddInkText(name, TextSize, InputWidth + 30f).Aligned(TextAlignment.Left).Docked(Anchor.Left, 24f, 0f));

    static Image AddInputBox(Component parent) =>
        parent.AddImage(Skins.Outlined(Palette.White), InputWidth, RowHeight).With(box => box.IsHitTarget = true);

    /// <summary>
    /// Without a handler the button is still valid, since adding null to an event changes nothing.
    /// The dropdown's item template is made that way.
    /// </summary>
    static Button AddButton(Component parent, string caption, float width, Action? clicked = null)
    {
        var face = parent.AddImage(Skins.Button(Tone.Action, RowHeight), width, RowHeight).Named(caption);
        face.IsHitTarget = true;
        // Raised by half the lip, to centre the caption on the face above it.
        face.AddText(caption, TextSize).At(0f, Skins.LipOf(RowHeight) / 2f);
        return face.SceneObject.Add<Button>(button => button.Clicked += clicked);
    }

    static Slider AddSlider(Component parent, float width)
    {
        var area = parent.AddNode("Slider", width, 72f);
        // Takes the pointer over the full 72 units of height, where the visible track is only 24
        // tall.
        area.SceneObject.Add<Image>(catcher => catcher.IsHitTarget = true);
        var track = area.AddImage(Skins.Rounded(12f), width, 24f).Tinted(Palette.Ink);
        return area.SceneObject.Add<Slider>(slider =>
        {
            slider.Fill = track.AddImage(Skins.Rounded(12f), 0f, 0f).Stretched().Tinted(Palette.Go).Rect();
            slider.Handle = area.AddImage(Skins.Outlined(Palette.White, 30f), 60f, 60f).Rect();
        });
    }

    static Dropdown AddDropdown(Component parent)
    {
        var box = AddInputBox(parent);
        box.AddIcon(Symbols.Right, 44f).At(Anchor.Right, -44f, 0f).Turned(-90f);
        // Hangs directly below the box and starts with no height; the fitter below gives it the
        // height of its items.
        var items = box.AddColumn(InputWidth, 0f, 0f).Docked(Anchor.Top, 0f, -RowHeight).Hidden();
        items.SceneObject.Add<SizeFitter>(fitter => fitter.FitsHeight = true);
        // Lifts the open list over widgets that are added after it, such as the rows below the
        // "Test" dropdown. A canvas of its own also needs a raycaster of its own to be clicked.
        items.SceneObject.Add<Canvas>().SortOrder = 1;
        items.SceneObject.Add<Raycaster>();
        return box.SceneObject.Add<Dropdown>(dropdown =>
        {
            dropdown.Caption = box.AddInkText("", TextSize);
            (dropdown.Popup, dropdown.Items) = (items.SceneObject, items);
            dropdown.ItemTemplate = AddButton(box, "Option", InputWidth).Hidden();
        });
    }
}
