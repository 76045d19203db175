using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The least a program can do to show a window: open it, clear and show one frame, close it. Its time to the
/// first frame is the floor the game's start-up is measured against.
/// </summary>
public static class BareWindow
{
    /// <summary>Opens a window of the size, shows one cleared frame, closes it; throws <see cref="NoDisplayException"/> without a display.</summary>
    public static void ShowOneFrame(int width, int height, string title, Action shown)
    {
        if (DisplayCheck.Problem() is { } problem) throw new NoDisplayException(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(width, height, title);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        shown();
        Raylib.CloseWindow();
    }
}
