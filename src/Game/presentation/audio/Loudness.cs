namespace DungeonDrift.Presentation.Audio;

/// <summary>
/// Target loudness of each kind of sound, as the RMS of its loudest 400 ms. Effects sit together in one band;
/// sounds that repeat all the time sit a little lower, the hums of running foes and powerups lower still, and
/// the music lowest, the play tunes most of all, so that effects read over them.
/// </summary>
static class Loudness
{
    public const float Effect = 0.12f;
    public const float Frequent = 0.09f;
    public const float Loop = 0.06f;
    public const float MenuMusic = 0.07f;
    public const float PlayMusic = 0.045f;
}
