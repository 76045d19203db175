namespace DungeonDrift.Presentation.Audio;

/// <summary>The oscillator shapes of the synth.</summary>
public enum Waveform { Sine, Square, Triangle, Saw, Noise }
