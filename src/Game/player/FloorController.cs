using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// A floor tile. With the path-mark avatar power on, the avatar passing over it marks it with the level style's
/// path texture for the rest of the level.
/// </summary>
public sealed class FloorController : Component
{
    public MeshRenderer? childRenderer;
    /// <summary>One path-mark texture per level style.</summary>
    public Texture2D[] newTextures = [];
    public bool isColoring;
    public int levelStyle;

    protected override void Start()
    {
        var gameController = Scene.Find("GameController")?.GetComponent<GameController>();
        if (gameController == null) return;
        isColoring = gameController.gameData.isPowerupPathMarkActive;
        levelStyle = gameController.levelMaker?.levelStyle ?? 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isColoring || !other.GameObject.CompareTag("Player") || childRenderer?.Material is not { } shared) return;
        if (levelStyle < 0 || levelStyle >= newTextures.Length) return;
        if (shared.Texture == newTextures[levelStyle]) return;
        // the tile's own copy, so the other floors keep theirs; drawn on its own, out of the merged level mesh,
        // which would otherwise gain a piece per marked tile
        childRenderer.Material = new Material(shared.Name + " marked")
        {
            Color = shared.Color,
            Texture = newTextures[levelStyle],
            Transparent = shared.Transparent,
            Unlit = shared.Unlit,
        };
        childRenderer.IsStatic = false;
    }
}
