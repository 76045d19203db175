using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// Shortcuts for video shots, at most one a frame: Space puts the avatar on the start point, F finds the avatar and
/// has the main camera frame it for video, T shows or hides the overlay for clean shots.
/// </summary>
public sealed class VideoSetup : Component
{
    public float startX, startZ;
    /// <summary>The avatar's placement: set with the scene, or the avatar found by the last F.</summary>
    public Transform? playerPlacement;
    /// <summary>The main camera, taken at F.</summary>
    public Camera? camera2;
    /// <summary>The main camera's follow, taken at F.</summary>
    public FollowPlayer? fp;
    /// <summary>The interface object toggled by T.</summary>
    public GameObject? overlay;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Space)) PlacePlayer();
        else if (Input.GetKeyDown(Key.F)) FramePlayer();
        else if (Input.GetKeyDown(Key.T)) overlay?.SetActive(!overlay.ActiveSelf);
    }

    void PlacePlayer()
    {
        if (playerPlacement == null || playerPlacement.GameObject.IsDestroyed) return;
        playerPlacement.LocalPosition = new Vector3(startX, playerPlacement.LocalPosition.Y, startZ);
    }

    void FramePlayer()
    {
        var player = Scene.FindWithTag("Player");
        if (player != null) playerPlacement = player.Transform;
        camera2 = Scene.FindObjectOfType<Camera>();
        fp = camera2?.GetComponent<FollowPlayer>();
        fp?.SetupForVideo();
    }
}
