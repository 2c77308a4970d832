/*
 * Runs drawing and processor load tests inside the preview scene. Choosing a test in the dropdown
 * ends the running one, reads the text fields and fills a new holder with copies of the chosen
 * template, which PositionTestItems spreads over a field. Separate buttons regroup or merge those
 * copies, time-slice nothing themselves, and start a render texture routine or set the shader
 * detail limit. BurnCpu, called each frame, uses up the time set in cpuPressureMicros.
 */
using System.Diagnostics;

namespace GubboRun.Game;

public partial class ModelPreviewSceneController
{
    const string PerfTestPath = "Prefabs/PerfTest";
    const int StartingCpuPressureMicros = 3000;
    const int DefaultColumns = 4;
    const int MaxItems = 100_000, MaxCpuPressureMicros = 100_000, MaxColumns = 100;
    const int CountPerSpin = 10_000;
    const float FieldWidth = 10f, FieldDepth = 140f;
    const int RowsPerGroup = 10;
    const float GroupedRowStep = 0.01f;

    public SceneObject perfTestHolder = null!;
    public Dropdown perfTestIndexDropdown = null!;
    public TextField perfTestCountInputField = null!;
    public TextField perfTestColumnCountInputField = null!;
    public TextField perfTestCpuPressureInputField = null!;
    public TextField perfTestRenderTextureCountInputField = null!;
    public TextField perfTestShaderMaxLodInputField = null!;
    public Transform? perfTestInstance;
    /// <summary>
    /// Microseconds to burn per frame; zero or less turns the load off.
    /// </summary>
    public int cpuPressureMicros;
    public PerfTestPositionMode perfTestPositionMode;
    public int perfTestCountColumns = DefaultColumns;
    public int perfTestCountItems;
    public long cpuPressureCounter;

    readonly Stopwatch stopwatch = new();
    Transform? perfTestPrefab;
    bool renderTexturePerfTestOngoing;

    public enum PerfTestPositionMode
    {
        LinearSpaced = 0,
        GroupedSameZPos = 1,
        COUNT = 2,
    }

    public void TogglePerfTestVisible()
    {
        // An active holder means the test panel is open, so this click closes it and brings the
        // preview's widgets back.
        bool showsPreview = perfTestHolder.ActiveSelf;
        perfTestHolder.SetActive(!showsPreview);
        OptionsButton.SetActive(showsPreview);
        Options.SetActive(false);
        foreach (var widget in (ReadOnlySpan<Component>)[DropdownElement, SliderElement, UiText1, UiText2])
            widget.SetShown(showsPreview);
    }

    public void OnValueChanged_perfTestIndex(int index)
    {
        // PreparePerfTests fills the dropdown during OnStart; a change reported by that must not
        // start a test.
        if (!StartDone)
            return;

        // Option 0 is blank, so option 1 means child 0 and the blank option only ends the running
        // test.
        int chosen = perfTestIndexDropdown.Value - 1;
        EndPerfTest();
        EngineLog.Info($"OnValueChanged_perfTestIndex {chosen}");
        // A failed start has already created the holder and may have stored rejected numbers, so
        // the second EndPerfTest clears both away.
        if (chosen >= 0 && perfTestPrefab.Exists && !TryRunPerfTest(perfTestPrefab.GetChild(chosen)))
            EndPerfTest();
    }

    public void OnClick_TogglePositioning()
    {
        // Wraps round at COUNT, which is not a mode itself: 0 becomes 1, and 1 becomes 0. A new
        // mode must be added before COUNT, which must grow with it.
        perfTestPositionMode = (PerfTestPositionMode)(((int)perfTestPositionMode + 1) % (int)PerfTestPositionMode.COUNT);
        PositionTestItems();
    }

    public void OnClick_PerfTestCombineObjects()
    {
        // CombineAsBlock adds a Block to the holder, so finding one means that these copies are
        // merged already.
        if (perfTestInstance.Exists && perfTestInstance.Get<Block>() is null)
            CombineAsBlock(perfTestInstance);
    }

    public void OnClick_PerfTestRenderTexture()
    {
        // One run at a time: a second would read the culling mask while the first has it at 0, and
        // would put back 0 at its end.
        if (TryRead(perfTestRenderTextureCountInputField, out int count) && !renderTexturePerfTestOngoing)
            StartRoutine(RenderTexturePerfTest(count));
    }

    public void OnClick_SetShaderLod()
    {
        if (Menus.TryParse(perfTestShaderMaxLodInputField.Text, out int level))
            ShaderGlobals.MaximumLod = level;
        else
            Log.WriteError($"int parse failed {perfTestShaderMaxLodInputField.Text}");
    }

    static bool TryRead(TextField input, out int value)
    {
        if (Menus.TryParse(input.Text, out value))
            return true;
        Log.WriteError($"int parse failed '{input.Text}'");
        return false;
    }

    /// <summary>
    /// Both bounds are inclusive. When the range check fails, value still holds the rejected
    /// number, so callers must go by the result.
    /// </summary>
    static bool TryRead(TextField input, string name, int min, int max, out int value)
    {
        if (!TryRead(input, out value))
            return false;
        if (value >= min && value <= max)
            return true;
        Log.WriteError($"bad {name} value {value}");
        return false;
    }

    void PreparePerfTests()
    {
        perfTestPrefab = Bundles.LoadBuiltIn<SceneObject>(PerfTestPath)?.Transform;
        var names = perfTestPrefab?.Children.ToArray().Select((child, index) => $"{index + 1} {child.Name}");
        // Without the prefab the dropdown is left with no options, not even the blank one.
        perfTestIndexDropdown.SetOptions(names?.Prepend("") ?? []);
        // This load of 3 ms per frame applies from the start, until a dropdown choice replaces or
        // clears it.
        cpuPressureMicros = StartingCpuPressureMicros;
    }

    void EndPerfTest()
    {
        perfTestInstance.DestroyObject();
        perfTestInstance = null;
        (cpuPressureMicros, perfTestCountColumns, perfTestCountItems) = (0, DefaultColumns, 0);
    }

    bool TryRunPerfTest(Transform template)
    {
        EngineLog.Info($"perf test {template.Name}");
        perfTestInstance = new SceneObject("perf test").Transform;
        // The checks stop at the first bad field. The column minimum of 1 protects the division in
        // PositionTestItems, while the pressure has no lower bound because BurnCpu ignores values
        // below 1.
        if (!TryRead(perfTestCountInputField, nameof(perfTestCountItems), 1, MaxItems, out perfTestCountItems)
            || !TryRead(perfTestCpuPressureInputField, nameof(cpuPressureMicros), int.MinValue, MaxCpuPressureMicros, out cpuPressureMicros)
            || !TryRead(perfTestColumnCountInputField, nameof(perfTestCountColumns), 1, MaxColumns, out perfTestCountColumns))
        {
            return false;
        }

        for (int i = 0; i < perfTestCountItems; i++)
            Template.Copy(template, perfTestInstance).Show();
        PositionTestItems();
        return true;
    }

    void PositionTestItems()
    {
        if (!perfTestInstance.Exists)
            return;

        int columns = perfTestCountColumns;
        // Rounds up so that a partly filled row counts: 10 items in 4 columns make 13 / 4 = 3
        // rows, which stand at z 0, 70 and 140.
        int rows = (perfTestCountItems + columns - 1) / columns;
        // A single column or row has no spacing to share out, and the test avoids dividing by
        // zero.
        float stepX = columns > 1 ? FieldWidth / (columns - 1) : 0f;
        float stepZ = rows > 1 ? FieldDepth / (rows - 1) : 0f;
        for (int i = 0; i < Math.Min(perfTestCountItems, perfTestInstance.ChildCount); i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            bool isGrouped = perfTestPositionMode == PerfTestPositionMode.GroupedSameZPos;
            // Grouping puts ten rows at almost the same depth, with a small step to keep them
            // apart. With 21 rows stepZ is 7, so row 13 lies at 7 * 10 + 0.13 = 70.13.
            float z = isGrouped ? stepZ * (row - row % RowsPerGroup) + row * GroupedRowStep : stepZ * row;
            perfTestInstance.GetChild(i).Position = new Vector3(stepX * column - FieldWidth / 2f, 0f, z);
        }
    }

    Routine RenderTexturePerfTest(int count)
    {
        renderTexturePerfTestOngoing = true;
        var active = MainBase.ActiveCamera!;
        // The settings are copied before the active camera's mask is cleared below, so the copy
        // can still draw the scene. It is disabled because it should draw only when Render is
        // called.
        var camera = SceneObject.AddChild("render texture test").Add<Camera>(copy => copy.CopyFrom(active));
        camera.Enabled = false;
        camera.BackgroundColor = new Color(0.1f, 0.1f, 0.1f, 0f);
        int cullingMask = active.CullingMask;
        // Keeps the active camera from drawing the scene during the test; the old mask is put back
        // at the end.
        active.CullingMask = 0;
        yield return Wait.Frame;

        // A negative count becomes zero, as the text field is read without bounds.
        var textures = Enumerable.Range(0, Math.Max(0, count)).Select(_ => new RenderTexture(Screen.Width, Screen.Height)).ToList();
        yield return Wait.RealSeconds(1f);

        foreach (var texture in textures)
        {
            camera.Target = texture;
            camera.Render();

            // Reading a pixel makes the driver finish the picture.
            texture.GetPixel(Screen.Width / 2, Screen.Height / 2);
            texture.Release();
        }

        camera.DestroyObject();
        renderTexturePerfTestOngoing = false;
        active.CullingMask = cullingMask;
    }

    /// <summary>Keeps the processor busy on purpose, to show how the drawing copes beside a loaded main thread.</summary>
    void BurnCpu()
    {
        if (cpuPressureMicros <= 0)
            return;

        stopwatch.Restart();
        // The clock is read after each pass, so at least one pass runs. At 3000 the loop ends once
        // 30,000 ticks of 100 ns have gone by.
        do
        {
            cpuPressureCounter += CountPerSpin;
        }
        while (stopwatch.Elapsed.Ticks / TimeSpan.TicksPerMicrosecond < cpuPressureMicros);
    }
}
