using System.Net.Sockets;

namespace Engine.RaylibBackend;

/// <summary>
/// Looks for a display before raylib tries to open a window: without one the native library crashes the
/// whole process instead of reporting an error.
/// </summary>
public static class DisplayCheck
{
    const string Hint = "Start it under a virtual display: xvfb-run -a <the same command>.";

    /// <summary>Why no window can be opened here, or null when a display is available.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11))
            return string.IsNullOrEmpty(wayland) ? $"No display: neither DISPLAY nor WAYLAND_DISPLAY is set. {Hint}" : null;
        return LocalServerAnswers(x11) ? null : $"No display: no X server answers on DISPLAY={x11}. {Hint}";
    }

    /// <summary>
    /// Whether the X server of a local display ":N" or ":N.S" accepts a connection on its socket in /tmp/.X11-unix;
    /// remote displays are left to the library and count as answering.
    /// </summary>
    public static bool LocalServerAnswers(string display)
    {
        if (!display.StartsWith(':')) return true;
        var number = display[1..].Split('.')[0];
        if (!int.TryParse(number, out _)) return true;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
