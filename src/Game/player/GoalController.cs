using Engine.Audio;

namespace DungeonDrift;

/// <summary>The goal tile; reaching it plays its sound.</summary>
public sealed class GoalController : Foe
{
    public AudioSource? sfGoalobtained;

    public void Collect() => sfGoalobtained?.Play();
}
