namespace Engine.Platform;

/// <summary>Haptic feedback.</summary>
public interface IHaptics
{
    /// <summary>One light tap.</summary>
    void Tap();
}
