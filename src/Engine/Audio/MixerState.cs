#pragma warning disable CS1591 // the member names say it all

namespace Engine.Audio;

/// <summary>Which groups of sound are heard.</summary>
public enum MixerState { AllOn, MusicOnly, EffectsOnly, AllOff }

/// <summary>The group a sound source belongs to.</summary>
public enum AudioGroup { Effects, Music }
