namespace Engine.RaylibBackend;

/// <summary>Where a window stands on the desktop: its top-left corner and its size in pixels, and whether it fills its display.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen = false)
{
    /// <summary>
    /// The same window kept within the displays that exist (each given as a placement): on the display that holds
    /// its centre, or else centred on the first one; no larger than that display and wholly on it.
    /// </summary>
    public WindowPlacement Within(IReadOnlyList<WindowPlacement> displays)
    {
        if (displays.Count == 0) return this;
        var centreX = X + Width / 2;
        var centreY = Y + Height / 2;
        var display = displays.FirstOrDefault(d => centreX >= d.X && centreX < d.X + d.Width && centreY >= d.Y && centreY < d.Y + d.Height);
        var found = display.Width > 0;
        if (!found) display = displays[0];
        var width = Math.Clamp(Width, 1, display.Width);
        var height = Math.Clamp(Height, 1, display.Height);
        var x = found ? Math.Clamp(X, display.X, display.X + display.Width - width) : display.X + (display.Width - width) / 2;
        var y = found ? Math.Clamp(Y, display.Y, display.Y + display.Height - height) : display.Y + (display.Height - height) / 2;
        return this with { X = x, Y = y, Width = width, Height = height };
    }
}
