using Engine;

namespace DungeonDrift;

/// <summary>
/// Marks a widget that shows developer numbers (catalogue numbers, the advert test flag, the language code): it
/// shows only in a game started with --dev, which puts the developer overlay in the scene and names it among the
/// scene's services (a search of the whole tree for every marked widget would cost more than building the map).
/// </summary>
public sealed class DevOnly : Component
{
    protected override void Start()
    {
        if (!Scene.Services.TryGet<DevOverlay>(out _)) GameObject.SetActive(false);
    }
}
