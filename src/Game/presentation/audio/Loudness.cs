namespace DungeonDrift.Synth;

/// <summary>
/// Target loudness of each kind of sound, as the RMS of its loudest 50 ms. Effects sit together in one band;
/// sounds that repeat all the time sit lower, and music lowest, so that effects read over it.
/// </summary>
static class Loudness
{
    public const float Effect = 0.2f;
    public const float Frequent = 0.14f;
    public const float Loop = 0.09f;
    public const float MenuMusic = 0.11f;
    public const float PlayMusic = 0.075f;
}
