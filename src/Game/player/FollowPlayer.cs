using System.Numerics;
using Engine;

namespace DungeonDrift;

/// <summary>
/// Keeps the camera at a fixed offset from the avatar, after all other per-frame work. A new avatar (a new level)
/// is picked up by its tag in its first frame, and the offset found then is kept.
/// </summary>
public sealed class FollowPlayer : Component
{
    const float ZoomStep = 7;

    public GameObject? player;
    /// <summary>Keeps the camera's height instead of following the avatar's.</summary>
    public bool lockY;
    /// <summary>Starts from a zero offset instead of the distance at the first sight of the avatar.</summary>
    public bool unlockZ;
    /// <summary>Camera position minus avatar position.</summary>
    public Vector3 offset;
    public bool isZoomedOut;
    /// <summary>Keeps the view over the maze once the follow has placed the camera; none follows freely.</summary>
    public MazeFraming? framing;

    protected override void LateUpdate()
    {
        if (player is { IsDestroyed: false })
        {
            var p = player.Transform.Position;
            Transform.Position = lockY ? new Vector3(p.X + offset.X, offset.Y, p.Z + offset.Z) : p + offset;
            framing?.Frame(p);
            return;
        }
        player = Scene.FindWithTag("Player");
        if (player == null) return;
        var own = Transform.Position;
        offset = unlockZ ? Vector3.Zero : own - player.Transform.Position;
        // with the height locked, offset.y is the height itself: the camera's own, or every new level would lift it
        // by the avatar's depth below the floor
        if (lockY) offset.Y = own.Y;
        framing?.Frame(player.Transform.Position);
    }

    /// <summary>Follows the avatar from where the camera stands now.</summary>
    public void SetOffset()
    {
        player = Scene.FindWithTag("Player");
        if (player != null) offset = Transform.Position - player.Transform.Position;
    }

    /// <summary>Moves the camera 7 units further back, once.</summary>
    public void ZoomOut()
    {
        if (isZoomedOut) return;
        offset.Z -= ZoomStep;
        isZoomedOut = true;
    }

    /// <summary>Moves the camera 7 units forward; the zoomed-out flag stays as it is.</summary>
    public void ZoomIn() => offset.Z += ZoomStep;

    /// <summary>Looks steeply down from close above, for recording videos.</summary>
    public void SetupForVideo()
    {
        Transform.LocalEulerAngles = new Vector3(70, 0, 0);
        offset = new Vector3(0, 6, -2);
    }
}
