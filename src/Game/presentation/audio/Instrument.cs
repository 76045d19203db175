namespace DungeonDrift.Presentation.Audio;

/// <summary>What a note of a tune sounds like: the tones for a pitch held for a number of seconds.</summary>
/// <param name="hz">The note's pitch, or 0 for a hit ("x") on an unpitched track.</param>
/// <param name="seconds"></param>
public delegate IEnumerable<Tone> Instrument(float hz, float seconds);
