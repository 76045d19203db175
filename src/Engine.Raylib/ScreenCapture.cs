using Engine.Platform;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Saves the frame being drawn, interface included, as a PNG.</summary>
internal static class ScreenCapture
{
    /// <summary>Must run before the frame ends; true when the file was written.</summary>
    public static bool Save(string path, ILog log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            // the interface still sits in raylib's batch until it is flushed
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var saved = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (saved) log.Info($"Screenshot saved to {full}");
            else log.Error($"Screenshot: cannot write {full}");
            return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Screenshot: cannot write {path}: {e.Message}");
            return false;
        }
    }
}
