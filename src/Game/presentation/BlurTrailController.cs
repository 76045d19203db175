using System.Numerics;
using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// The avatar's blur trail: a streak lying behind the figure while it slides, its head at the figure and its
/// length growing with the speed; at rest it is hidden.
/// </summary>
public sealed class BlurTrailController : Component
{
    // below this speed a streak would only flicker at the start and the stop of a slide
    const float ShownFromSpeed = 1;

    public PlayerController? player;
    public SpriteRenderer? streak;
    /// <summary>Length of the streak at the top speed, in cells.</summary>
    public float fullLength = 2.5f;

    protected override void LateUpdate()
    {
        if (player == null || streak == null) return;
        var velocity = player.rb?.Velocity ?? Vector3.Zero;
        var flat = velocity with { Y = 0 };
        var speed = flat.Length();
        streak.Enabled = player.isMoving && player.isAlive && speed > ShownFromSpeed;
        if (!streak.Enabled) return;
        // the picture's head is on its left (-x): turn +x to point back along the slide
        var back = -flat / speed;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-back.Z, back.X));
        Transform.LocalScale = new Vector3(fullLength * MathF.Min(1, speed / player.limitSpeed), 1, 1);
    }
}
