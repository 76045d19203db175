using Engine;

namespace DungeonDrift;

/// <summary>The playing scene's start-up object: the last to wake, it starts the adverts once everything else exists.</summary>
public sealed class AdsStartUp : Component
{
    public GameController gameController = null!;

    protected override void Awake() => gameController.StartAds();
}
