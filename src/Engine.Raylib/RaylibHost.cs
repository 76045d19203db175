using System.Diagnostics;
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The game's window: opens it, reads the devices into the engine's input each frame, runs the engine's frame,
/// draws the scene and its interface, plays the mixer's sounds, and saves screenshots. F11 switches between the
/// window and borderless full screen; <see cref="Placement"/> tells where the window stands, to open it there
/// next time. The constructor throws <see cref="NoDisplayException"/> where no window
/// can be opened.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    readonly GameEngine _engine;
    readonly InputSampler _input = new();
    readonly TextureCache _textures = new();
    readonly FontSet _fonts;
    readonly SceneRenderer _renderer;
    readonly UiRenderer _ui;
    readonly AudioOutput? _audio;
    readonly List<UiDrawCommand> _uiCommands = new();
    readonly List<string> _screenshots = new();
    readonly Action<Scene> _draw;
    readonly double? _fixedFrameSeconds;
    bool _shown;
    bool _disposed;
    WindowPlacement _windowed;

    /// <summary>Opens the window for an engine.</summary>
    public RaylibHost(GameEngine engine, HostOptions options)
    {
        if (DisplayCheck.Problem() is { } problem) throw new NoDisplayException(problem);
        _engine = engine;
        var log = engine.Platform.Log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (options.Antialiasing) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady()) throw new NoDisplayException("The window could not be opened on this display.");
        Raylib.SetWindowMinSize(160, 160);
        if (options.Icon is { } icon) SetIcon(icon);
        if (options.Placement is { } placement) Place(placement with { Width = options.Width, Height = options.Height });
        _windowed = Windowed();
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        // Escape belongs to the game (back, pause), not to raylib's quit shortcut
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.TargetFps);
        _fonts = new FontSet(options.FontPath, log);
        engine.TextMeasurer = _fonts;
        _renderer = new SceneRenderer(_textures, _fonts, log);
        _ui = new UiRenderer(_textures, _fonts);
        _audio = options.Sound ? new AudioOutput(log) : null;
        _draw = Draw;
        _fixedFrameSeconds = options.FixedFrameSeconds;
        log.Info($"Window {options.Width}x{options.Height}, text in {_fonts.Source}");
    }

    /// <summary>Called each frame with the devices' reading before the engine takes it (a script player feeds it).</summary>
    public Action<InputFrame>? InputFeed { get; set; }


    /// <summary>Called as each frame goes on screen, before the scene's end-of-frame work.</summary>
    public Action? FrameShown { get; set; }

    /// <summary>Draw calls of the last frame.</summary>
    public DrawStats Stats { get; } = new();

    /// <summary>Milliseconds the last rebuild of the merged static geometry took.</summary>
    public double LastStaticBuildMs => _renderer.LastStaticBuildMs;

    /// <summary>Rebuilds of the merged static geometry so far: each level build makes one, little else should.</summary>
    public int StaticRebuilds => _renderer.StaticRebuilds;

    /// <summary>Screenshots that could not be written.</summary>
    public int FailedScreenshots { get; private set; }

    /// <summary>
    /// True once the game asked to quit. The window's close button does not end the run by itself: it reaches the
    /// game as a close request, which quits unless the scene holds it back.
    /// </summary>
    public bool ShouldClose => _engine.QuitRequested;

    /// <summary>Where the window stands now; in full screen, the window it came from and will go back to.</summary>
    public WindowPlacement Placement => IsFullscreen ? _windowed with { Fullscreen = true } : Windowed();

    static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    static WindowPlacement Windowed()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    static void Place(WindowPlacement wanted)
    {
        var displays = new List<WindowPlacement>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            displays.Add(new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        var fitted = wanted.Within(displays);
        if (fitted.Width != Raylib.GetScreenWidth() || fitted.Height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(fitted.Width, fitted.Height);
        Raylib.SetWindowPosition(fitted.X, fitted.Y);
    }

    static unsafe void SetIcon(Engine.Rendering.Texture2D icon)
    {
        fixed (Color32* pixels = icon.Pixels)
        {
            // the system copies the picture, so it need only stay put for the call
            var image = new Raylib_cs.Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }

    /// <summary>Saves the current frame (or the next, between frames) as a PNG, creating its folder.</summary>
    public void SaveScreenshot(string path) => _screenshots.Add(path);

    /// <summary>Runs frames until the window closes, the game quits, or <paramref name="maxFrames"/> have run; returns how many ran.</summary>
    public int Run(int? maxFrames = null)
    {
        var ran = 0;
        for (; (maxFrames == null || ran < maxFrames) && !ShouldClose; ran++) RunFrame();
        return ran;
    }

    /// <summary>Reads input, runs one engine frame and shows it.</summary>
    public void RunFrame() => RunFrame(show: true);

    /// <summary>
    /// Reads input and runs one engine frame without drawing it: for tools that step game time on to the one frame
    /// they look at, where the software renderer's work for every frame on the way would be thrown away.
    /// </summary>
    public void RunUnseenFrame() => RunFrame(show: false);

    void RunFrame(bool show)
    {
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _engine.ScreenSize = size;
        _engine.HasFocus = Raylib.IsWindowFocused();
        var frame = _input.Sample(size.Y);
        // raylib raises the flag for the one frame after the close button was pressed
        frame.CloseRequested = Raylib.WindowShouldClose();
        InputFeed?.Invoke(frame);
        _engine.Input.Apply(frame);
        // read from the engine's input, so a script's "key f11" switches too
        if (_engine.Input.GetKeyDown(Key.F11))
        {
            if (!IsFullscreen) _windowed = Windowed();
            Raylib.ToggleBorderlessWindowed();
        }

        if (!show)
        {
            _engine.RunFrame(_fixedFrameSeconds ?? Raylib.GetFrameTime());
            return;
        }
        Stats.Reset();
        _shown = false;
        Raylib.BeginDrawing();
        _engine.RunFrame(_fixedFrameSeconds ?? Raylib.GetFrameTime(), _draw);
        if (!_shown)
        {
            Raylib.ClearBackground(Color.Black);
            Show();
        }

        _textures.EndFrame();
        _audio?.Sync(_engine.Audio, _engine.ActiveScene);
    }

    /// <summary>
    /// A frame that only clears the window and shows it: the least any frame costs in this window, which the
    /// benchmarks measure beside the game's frames.
    /// </summary>
    public void RunBareFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }

    // the frame goes on screen as soon as it is drawn: the scene's end-of-frame work (a level build behind a
    // loading cover) comes after, instead of holding the drawn frame back
    void Draw(Scene scene)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var sending = Stopwatch.GetTimestamp();
        _renderer.Draw(scene, new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), Stats);
        _uiCommands.Clear();
        scene.Ui.BuildDrawList(_uiCommands);
        _ui.Draw(_uiCommands, Stats);
        Stats.SendMs = Stopwatch.GetElapsedTime(sending).TotalMilliseconds;
        Stats.AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Show();
    }

    void Show()
    {
        _shown = true;
        foreach (var path in _screenshots)
            if (!ScreenCapture.Save(path, _engine.Platform.Log)) FailedScreenshots++;
        _screenshots.Clear();
        var showing = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        Stats.ShowMs = Stopwatch.GetElapsedTime(showing).TotalMilliseconds;
        FrameShown?.Invoke();
    }

    /// <summary>Closes the sound device and the window.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _audio?.Dispose();
        _renderer.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        Raylib.CloseWindow();
    }
}
