/*
 * Takes two separate measurements. OnFrame counts frames and, with autoReset on, works out a rate
 * for each second of real time; two rates are averaged and added to the level's text by
 * NoteRunFps. BeginRender and EndRender, hooked to the camera on the same object if it has one,
 * time each render, and 60 counted renders make one average for listRenderTime. Both wait until
 * startDelay has run out.
 */
namespace GubboRun.Game;

/// <summary>Measures the frame rate and its camera's render time, and notes the rate of a run every two seconds for analytics.</summary>
public class RenderTimeCollector : Component
{
    const float NoLowestYet = 200f;
    const int FramesPerWindow = 60;
    const int MaxFpsTextLength = 949;

    public static RenderTimeCollector instance = null!;

    // Render times are in milliseconds.
    public float framesRenderTime;
    public float totalRenderTime;
    public float avgRenderTime;
    /// <summary>
    /// Starts high so that an ordinary render replaces it; a window in which all take longer than
    /// 200 keeps the 200.
    /// </summary>
    public float renderTimeLowest = NoLowestYet;
    public float renderTimeHigh;
    public int framesFPS;
    public float secondsFPS;
    public float fps;
    public bool autoReset = true;
    public bool tryFilterBadResults = true;
    public int snapshotsToCapture = 60;
    public List<float> listFps = new(60);
    public List<float> listRenderTime = new(60);
    public float startDelay = 1f;

    long timeStartFrame;
    bool FrameStartFlag;

    public void reset(bool minTimeToo, bool clearLists)
    {
        framesRenderTime = 0f;
        totalRenderTime = 0f;
        if (minTimeToo)
        {
            renderTimeLowest = NoLowestYet;
            renderTimeHigh = 0f;
        }

        if (clearLists)
        {
            listFps.Clear();
            listRenderTime.Clear();
        }
    }

    public float getAvgFps() => listFps.Count > 0 ? listFps.Average() : -1f;

    public float getAvgRenderTime() => listRenderTime.Count > 0 ? listRenderTime.Average() : -1f;

    /// <summary>
    /// Needs at least one counted frame since resetFPS, or it divides by zero seconds.
    /// </summary>
    public void forceFPSCalc() => fps = framesFPS / secondsFPS;

    public void forceRendertimeCalc()
    {
    }

    public void resetFPS()
    {
        framesFPS = 0;
        secondsFPS = 0f;
    }

    protected override void OnCreate()
    {
        instance = this;
        if (Get<Camera>() is { } camera)
        {
            camera.BeforeCull += BeginRender;
            camera.AfterRender += EndRender;
        }
    }

    protected override void OnFrame()
    {
        startDelay -= Time.Delta;
        if (startDelay > 0f)
            return;

        framesFPS++;
        secondsFPS += Time.UnscaledDelta;
        if (secondsFPS < 1f || !autoReset)
            return;

        forceFPSCalc();
        if (listFps.Count < snapshotsToCapture)
            listFps.Add(fps);

        // Two one-second rates make one note: 58 and 60 become 59. Clearing the list afterwards
        // leaves getAvgFps at most one rate to go by.
        if (listFps.Count >= 2)
        {
            NoteRunFps(Maths.RoundToInt((listFps[0] + listFps[1]) / 2f));
            listFps.Clear();
        }

        resetFPS();
    }

    static void NoteRunFps(int average)
    {
        var level = LevelController.instance;
        // The limit is checked before adding, so the text can end a little past it: at 949
        // characters, a comma and 60 still make it 952.
        if (!level.Exists || !level.InitializeDone || level.averageFpsString.Length > MaxFpsTextLength)
            return;

        level.averageFpsString.Append(level.averageFpsString.Length > 0 ? "," : "").Append(Math.Max(average, 1));
    }

    void BeginRender()
    {
        FrameStartFlag = true;
        timeStartFrame = Time.RealTicks;
    }

    void EndRender()
    {
        var millis = (Time.RealTicks - timeStartFrame) / (float)TimeSpan.TicksPerMillisecond;
        // Drops renders without a matching start, those during the delay and, when filtering,
        // those under 1 ms.
        var counts = FrameStartFlag && startDelay <= 0f && !(tryFilterBadResults && millis < 1f);
        FrameStartFlag = false;
        if (!counts)
            return;

        renderTimeLowest = Math.Min(renderTimeLowest, millis);
        renderTimeHigh = Math.Max(renderTimeHigh, millis);
        totalRenderTime += millis;
        avgRenderTime = totalRenderTime / ++framesRenderTime;
        if (framesRenderTime < FramesPerWindow || !autoReset)
            return;

        if (listRenderTime.Count < snapshotsToCapture)
            listRenderTime.Add(avgRenderTime);

        // The extremes restart too, so they cover one window of 60 renders, while avgRenderTime
        // keeps its value until the next counted render.
        reset(minTimeToo: true, clearLists: false);
    }
}
