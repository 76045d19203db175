using Engine;

namespace DungeonDrift;

/// <summary>
/// A free camera for video shots: the horizontal and vertical input axes (arrows or W/A/S/D) move it along its own
/// right and up vectors, the mouse wheel zooms it along its forward axis within ±<see cref="MaxToClamp"/> steps.
/// While the camera follows the avatar the follow's offset moves with it, so the camera stays where it was moved.
/// </summary>
public sealed class MoveCamera : Component
{
    /// <summary>This frame's horizontal input.</summary>
    public float inputX;
    /// <summary>This frame's vertical input.</summary>
    public float inputZ;
    public float speed = 20;
    /// <summary>The accumulated zoom, within ±<see cref="MaxToClamp"/>.</summary>
    public float ZoomAmount;
    public float MaxToClamp = 10;
    /// <summary>Units moved per wheel step.</summary>
    public float ROTSpeed = 10;

    FollowPlayer? _follow;

    protected override void Awake() => _follow = GetComponent<FollowPlayer>();

    protected override void Update()
    {
        var before = Transform.Position;
        inputX = Input.GetAxis("Horizontal");
        inputZ = Input.GetAxis("Vertical");
        if (inputX != 0) Transform.Translate(Transform.Right * inputX * Time.DeltaTime * speed);
        if (inputZ != 0) Transform.Translate(Transform.Up * inputZ * Time.DeltaTime * speed);
        Zoom(Input.GetAxis("Mouse ScrollWheel"));
        if (_follow is { Enabled: true }) _follow.offset += Transform.Position - before;
    }

    // the camera moves by what the clamp let the zoom change: a wheel turn past the bound moves only up to it, and
    // from the bound the zoom works again at once in the other direction
    void Zoom(float wheel)
    {
        if (wheel == 0) return;
        var before = ZoomAmount;
        ZoomAmount = Math.Clamp(ZoomAmount + wheel, -MaxToClamp, MaxToClamp);
        Transform.Translate(Transform.Forward * (ZoomAmount - before) * ROTSpeed);
    }
}
