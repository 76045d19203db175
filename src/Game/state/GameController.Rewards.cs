namespace DungeonDrift;

// what the daily rewards grant beyond gold and powerup charges
public sealed partial class GameController
{
    /// <summary>
    /// An avatar given as a daily reward. Every avatar is open to the player already, so the record only gets
    /// saved; the attribution event is sent and the armory hears of it.
    /// </summary>
    public void GrantAvatar()
    {
        SendAttribution(AttributionTokens.AVATAR_GRANTED);
        DataChanged();
        avatarEmitter?.Invoke();
    }
}
