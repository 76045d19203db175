using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Hands the draws recorded so far to the GL driver without waiting for them. A software renderer (Mesa's
/// llvmpipe) only bins triangles on the calling thread and paints them on its own threads once the frame is
/// flushed; handed over at the end of each pass, the world is painted while this thread sends the rest of the
/// frame, instead of all of it after the last draw. Only at the ends of passes: each flush makes llvmpipe store and
/// reload its screen tiles, and a flush every few thousand vertices cost more than it gained (measured: the whole
/// level in view 5.0 × a bare frame with them, 4.0 × without). A GPU driver merely submits its commands earlier.
/// </summary>
internal sealed unsafe class DriverFlush
{
    // glFlush is core OpenGL 1.0, exported by every platform's GL library; without one the flush is left out
    static readonly string[] GlLibraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0"];

    static readonly delegate* unmanaged<void> GlFlush = Load();

    /// <summary>Sends raylib's pending batch, then flushes the driver.</summary>
    public void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (GlFlush != null) GlFlush();
    }

    static delegate* unmanaged<void> Load()
    {
        foreach (var name in GlLibraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
                return (delegate* unmanaged<void>)flush;
        return null;
    }
}
