using DungeonDrift;
using Engine.Audio;
using SoundPreview;

// dotnet run --project tools/SoundPreview -- [folder] [--repeat N]: writes every game sound as a WAV file and
// prints length, peak and loudness; looping sounds are written N times over (default 2) so the seam can be heard
var folder = args.FirstOrDefault(a => !a.StartsWith("--") && !int.TryParse(a, out _)) ?? "sound-preview";
var repeatAt = Array.IndexOf(args, "--repeat");
var repeats = repeatAt >= 0 && repeatAt + 1 < args.Length && int.TryParse(args[repeatAt + 1], out var n) && n > 0 ? n : 2;

string[] loops =
[
    nameof(GameSounds.MusicMenu), nameof(GameSounds.MusicPlay1), nameof(GameSounds.MusicPlay2),
    nameof(GameSounds.HolyShieldActive), nameof(GameSounds.VorpalBladeActive),
    nameof(GameSounds.GhastMovingSlow), nameof(GameSounds.GhastMovingFast), nameof(GameSounds.WandererMoving),
];

Directory.CreateDirectory(folder);
var sounds = GameSounds.Create();
var clips = typeof(GameSounds).GetProperties()
    .Where(p => p.PropertyType == typeof(AudioClip))
    .Select(p => (clip: (AudioClip)p.GetValue(sounds)!, looping: loops.Contains(p.Name)));

Console.WriteLine($"{"clip",-28} {"seconds",8} {"peak",7} {"rms",7} {"rms dB",7}");
foreach (var (clip, looping) in clips)
{
    WavWriter.Write(Path.Combine(folder, clip.Name + ".wav"), clip, looping ? repeats : 1);
    var peak = clip.Samples.Max(MathF.Abs);
    var rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
    Console.WriteLine($"{clip.Name,-28} {clip.Length,8:F2} {peak,7:F3} {rms,7:F3} {20 * Math.Log10(rms),7:F1}");
}
Console.WriteLine($"written to {Path.GetFullPath(folder)}");
