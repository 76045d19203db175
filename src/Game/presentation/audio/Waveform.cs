namespace DungeonDrift.Synth;

/// <summary>The oscillator shapes of the synth.</summary>
public enum Waveform { Sine, Square, Triangle, Saw, Noise }
