/*
 * Redraws the gold and silver counters from the game controller's current balances when the
 * matching emitter fires, while the star count is passed in by the caller.
 */
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>The play overlay's counters: the gold and silver balances and the stars picked up in this level.</summary>
public sealed class OverlayPlayController : Component
{
    /// <summary>
    /// Must be set before Awake, which subscribes through it.
    /// </summary>
    public GameController gameController = null!;
    public Text? goldValue, silverValue, starValue;

    protected override void Awake()
    {
        gameController.goldEmitter += UpdateGold;
        gameController.silverEmitter += UpdateSilver;
    }

    protected override void OnDestroy()
    {
        // Without this removal the emitters would keep calling a destroyed component.
        gameController.goldEmitter -= UpdateGold;
        gameController.silverEmitter -= UpdateSilver;
    }

    public void UpdateGold()
    {
        if (goldValue != null) goldValue.Value = gameController.GetGold().ToString();
    }

    public void UpdateSilver()
    {
        if (silverValue != null) silverValue.Value = gameController.GetSilver().ToString();
    }

    public void UpdateStars(int stars)
    {
        if (starValue != null) starValue.Value = stars.ToString();
    }
}
