using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Texture = GubboRun.Engine.Texture;

namespace GubboRun.Desktop;

/// <summary>
/// The window and its graphics device. It shows whatever the engine holds and steps nothing itself, so it serves the real loop and a
/// stepped, scripted one alike.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Gubbo Run";

    const int StartWidth = 540, StartHeight = 960;

    /// <summary>The share of the display's usable area that the window may take, which leaves room for its title bar.</summary>
    const float LargestShare = 0.95f;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GlDevice device;

    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(WindowOptions? options = null)
    {
        options ??= new WindowOptions();
        StartVideo();
        var (width, height) = options.Size ?? SizeForDisplay();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow(Title, width, height, flags);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw new StartupException($"OpenGL 3.3 is not available ({SDL_GetError()}). Install or update the graphics driver.");

        SDL_SetWindowMinimumSize(window, StartWidth / 3, StartHeight / 3);
        SDL_GL_SetSwapInterval(options.VerticalSync ? 1 : 0);
        Gpu.Device = device = new GlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)), options.Multisample);
    }

    public string DeviceDescription => device.Description;

    /// <summary>The triangles and draw calls of the last frame.</summary>
    public FrameStats Stats => device.Stats;

    Letterbox Letterbox
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Letterbox(width, height);
        }
    }

    /// <summary>Draws and shows the engine's present state.</summary>
    public void Draw()
    {
        var box = Letterbox;
        device.Resize(box.Width, box.Height);
        var frame = DrawList.Build();
        device.Draw(frame);
        device.Present(box);
        frame.Finish();
        SDL_GL_SwapWindow(window);
    }

    /// <summary>Keeps the window responsive while a script, and not a person, plays.</summary>
    public void DiscardEvents()
    {
        SDL_PumpEvents();
        SDL_FlushEvents(SDL_EventType.SDL_EVENT_FIRST, SDL_EventType.SDL_EVENT_LAST);
    }

    /// <summary>The picture that was drawn last, without the bars.</summary>
    public Texture Capture() => device.Capture();

    public void SavePng(string path) => PngFile.Write(path, Capture());

    /// <summary>A desktop dialog that waits for the player's OK. It may come before any window, and without a display it does nothing.</summary>
    /// <remarks>
    /// It is centred on the screen, not over the game's window: without a window manager a dialog over a window was placed by the
    /// window's offset twice, and ran off the screen's edge with its message cut. The game's window can't be used while it waits.
    /// </remarks>
    public static void ShowDialog(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, DialogText.Wrap(message), null);

    public void SetIcon(Texture icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, icon.Width * Texture.BytesPerPixel);
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Dispose()
    {
        Gpu.Device = null;
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>Where a mouse position lies on the virtual screen, with y from the top.</summary>
    internal Vector2 ToScreen(float x, float y) => Letterbox.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    /// <summary>Text input is on only while a field is being typed in, or an input method would swallow the steering keys.</summary>
    internal void SetTyping(bool typing)
    {
        if (typing != SDL_TextInputActive(window))
            _ = typing ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
    }

    static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, Title);

        // Where the system would swallow the click that brings the window to the front, keep it: the player meant to press a button.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Without a display SDL falls back on drivers that show nothing.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException("No display was found. Start the game from a graphical desktop.");
    }

    static (int Width, int Height) SizeForDisplay()
    {
        var display = SDL_GetPrimaryDisplay();
        float scale = MathF.Max(1f, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable) && (StartWidth * scale > usable.w || StartHeight * scale > usable.h * LargestShare))
            scale = MathF.Min((float)usable.w / StartWidth, LargestShare * usable.h / StartHeight);
        return (Maths.RoundToInt(StartWidth * scale), Maths.RoundToInt(StartHeight * scale));
    }
}
