namespace DungeonDrift;

/// <summary>
/// Rules of the slide that can be switched off, to see whether a level needs them: without pits a pit is plain
/// floor, without spikes a rest on spikes is safe, without blades a blade wall is a plain wall, without gates a
/// gate never closes, without knights a knight is not there.
/// </summary>
[Flags]
public enum SlideRule
{
    None = 0,
    Pits = 1,
    Spikes = 2,
    Blades = 4,
    Gates = 8,
    Knights = 16,
}
