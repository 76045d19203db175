using Engine.Platform;
using Engine.RaylibBackend;

namespace DungeonDrift.App;

/// <summary>The window as the player left it, in the settings store: its place, its size and full screen.</summary>
static class WindowSettings
{
    public const string WINDOW_X = "WINDOW_X";
    public const string WINDOW_Y = "WINDOW_Y";
    public const string WINDOW_WIDTH = "WINDOW_WIDTH";
    public const string WINDOW_HEIGHT = "WINDOW_HEIGHT";
    public const string WINDOW_FULLSCREEN = "WINDOW_FULLSCREEN";
    const int Smallest = 160, Largest = 16384;

    /// <summary>The window to open: the one stored, with a size given on the command line taking the stored one's place.</summary>
    public static HostOptions Apply(ISettingsStore settings, AppOptions options, HostOptions host)
    {
        var stored = settings.HasKey(WINDOW_X) && settings.HasKey(WINDOW_Y);
        var width = options.WindowGiven ? options.Width : Side(settings.GetInt(WINDOW_WIDTH, options.Width), options.Width);
        var height = options.WindowGiven ? options.Height : Side(settings.GetInt(WINDOW_HEIGHT, options.Height), options.Height);
        return host with
        {
            Width = width,
            Height = height,
            Placement = stored ? new WindowPlacement(settings.GetInt(WINDOW_X), settings.GetInt(WINDOW_Y), width, height) : null,
            Fullscreen = settings.GetInt(WINDOW_FULLSCREEN) == 1,
        };
    }

    // a stored size out of the window's range is not used
    static int Side(int stored, int fallback) => stored is >= Smallest and <= Largest ? stored : fallback;

    /// <summary>Keeps where the window stands for the next run.</summary>
    public static void Store(ISettingsStore settings, WindowPlacement window)
    {
        settings.SetInt(WINDOW_X, window.X);
        settings.SetInt(WINDOW_Y, window.Y);
        settings.SetInt(WINDOW_WIDTH, window.Width);
        settings.SetInt(WINDOW_HEIGHT, window.Height);
        settings.SetInt(WINDOW_FULLSCREEN, window.Fullscreen ? 1 : 0);
    }
}
