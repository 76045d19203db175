using System.Numerics;
using Engine;
using Engine.Input;

namespace DungeonDrift;

/// <summary>
/// A camera glide for video shots: Space puts the camera over the start point at its own height and glides it to
/// the end point, with the interface hidden on the way. Space during a glide starts it over. The camera's follow
/// rests while it glides and afterwards follows the avatar from the end point.
/// </summary>
public sealed class CameraMover : Component
{
    public float startX, startZ, endX, endZ;
    /// <summary>Units per second.</summary>
    public float speed;
    public bool isMoving;
    /// <summary>The glide's target.</summary>
    public Vector3 newEnd;
    /// <summary>The interface object hidden during a glide.</summary>
    public GameObject? ui;

    FollowPlayer? _follow;
    // shown again on arrival only if it was shown when the glide began: a glide over the menu must not bring up
    // the play overlay
    bool _uiWasShown;

    protected override void Awake() => _follow = GetComponent<FollowPlayer>();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Space)) Begin();
        if (isMoving) Glide();
    }

    void Begin()
    {
        if (!isMoving)
        {
            _uiWasShown = ui is { ActiveSelf: true };
            if (_follow != null) _follow.Enabled = false;
        }
        ui?.SetActive(false);
        var height = Transform.LocalPosition.Y;
        Transform.LocalPosition = new Vector3(startX, height, startZ);
        newEnd = new Vector3(endX, height, endZ);
        isMoving = true;
    }

    void Glide()
    {
        var position = Transform.LocalPosition;
        var toEnd = newEnd - position;
        var step = speed * Time.DeltaTime;
        Transform.LocalPosition = toEnd.Length() <= step ? newEnd : position + Vector3.Normalize(toEnd) * step;
        if (Transform.LocalPosition.X != endX || Transform.LocalPosition.Z != endZ) return;
        isMoving = false;
        if (_uiWasShown) ui?.SetActive(true);
        if (_follow == null) return;
        _follow.Enabled = true;
        _follow.SetOffset();
    }
}
