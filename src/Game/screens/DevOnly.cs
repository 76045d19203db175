using Engine;

namespace DungeonDrift;

/// <summary>
/// Marks a widget that shows developer numbers (catalogue numbers, the advert test flag, the language code): it
/// shows only in a game started with --dev, which puts the developer overlay in the scene.
/// </summary>
public sealed class DevOnly : Component
{
    protected override void Start()
    {
        if (Scene.FindObjectOfType<DevOverlay>(includeInactive: true) == null) GameObject.SetActive(false);
    }
}
