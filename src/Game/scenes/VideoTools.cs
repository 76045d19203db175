using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// Adds the desktop tools for video shots to the "Play" scene: the camera glide and the free camera on the main
/// camera, the shortcuts on an object of their own. Space glides the camera from over the far end of normal level 1
/// back to its place behind that level's start cell and, once F has found the knight, puts the knight there.
/// </summary>
public static class VideoTools
{
    // normal level 1: the start cell, and the row the glide starts over
    const float StartColumn = 5, StartRow = 1, FarRow = 20;
    // the main camera stands this far behind the avatar
    const float CameraBehind = 6;
    const float GlideSpeed = 4;

    /// <summary>The log line that tells the keys when the tools are on.</summary>
    public const string KeysLine =
        "Video tools: Space glides the camera (and resets the knight once F has found it), F frames the knight, T shows or hides the overlay, " +
        "arrows or W/A/S/D move the camera, the mouse wheel zooms";

    public static void Add(Scene scene)
    {
        var camera = scene.FindObjectOfType<Camera>()?.GameObject ??
            throw new InvalidOperationException("The video tools need a scene with a camera");
        // the play overlay: what stands over a level, hidden at the start
        var overlay = scene.FindObjectOfType<UIController>()?.overlayPlay;
        // the tools move the camera where the shot wants it, over the maze's edge too
        if (camera.GetComponent<MazeFraming>() is { } framing) framing.Enabled = false;
        camera.AddComponent<CameraMover>(m =>
        {
            (m.startX, m.startZ) = (StartColumn, FarRow - CameraBehind);
            (m.endX, m.endZ) = (StartColumn, StartRow - CameraBehind);
            m.speed = GlideSpeed;
            m.ui = overlay;
        });
        camera.AddComponent<MoveCamera>();
        scene.CreateObject("Video Setup").AddComponent<VideoSetup>(v =>
        {
            (v.startX, v.startZ) = (StartColumn, StartRow);
            v.overlay = overlay;
        });
        scene.Engine.Platform.Log.Info(KeysLine);
    }
}
