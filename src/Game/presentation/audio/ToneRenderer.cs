using System.Runtime.CompilerServices;

namespace DungeonDrift.Presentation.Audio;

/// <summary>
/// Renders tones into sample arrays. Square and saw edges are smoothed with PolyBLEP so that high notes do not
/// fold back into harsh, inharmonic whistles. Sines come from a table, glides from a running product, and
/// loudness and vibrato are worked out once every few samples: the catalogue is built at start-up, so the inner
/// loop has to be cheap.
/// </summary>
static class ToneRenderer
{
    const int TableSize = 4096;
    const int ControlBlock = 16;
    static readonly float[] SineTable = BuildSineTable();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(Tone tone, float[] into, int start, int sampleRate)
    {
        var sine = SineTable;
        start += (int)(tone.Delay * sampleRate);
        var total = Math.Min((int)(tone.TotalSeconds * sampleRate), into.Length - start);
        var heldSamples = Math.Max(1, (int)(tone.Seconds * sampleRate));
        var dt = 1f / sampleRate;
        var step = (double)tone.Frequency / sampleRate;
        var glide = Math.Pow(tone.EndFrequency / tone.Frequency, 1.0 / heldSamples);
        var (wave, duty) = (tone.Wave, tone.Duty);
        var noise = tone.Seed == 0 ? 1u : tone.Seed;
        var phase = 0.0;
        // loudness and vibrato move slowly next to the wave: they are worked out once a block, the loudness
        // drawn straight between blocks and the vibrato held through each
        var next = Gain(tone, 0f);
        for (var block = 0; block < total; block += ControlBlock)
        {
            var level = next;
            var end = Math.Min(block + ControlBlock, total);
            // the last block heads for the last sample's level, not the silence after it
            next = Gain(tone, (end == total ? end - 1 : end) * dt);
            var slope = (next - level) / (end - block);
            var vibrato = Vibrato(tone, block * dt);
            for (var i = block; i < end; i++, level += slope)
            {
                var advance = step * vibrato;
                var at = start + i;
                if (at >= 0) into[at] += level * Sample(wave, phase, (float)advance, duty, sine, ref noise);
                phase += advance;
                if (phase >= 1.0) phase -= Math.Floor(phase);
                if (i < heldSamples) step *= glide;
            }
        }
    }

    static float Gain(Tone tone, float t)
    {
        var gain = tone.Volume * tone.Envelope.Level(t, tone.Seconds);
        if (tone.TremoloDepth == 0f) return gain;
        return gain * (1f - tone.TremoloDepth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * tone.TremoloHz * t)));
    }

    static double Vibrato(Tone tone, float t) => tone.VibratoSemitones == 0f
        ? 1.0
        : Math.Pow(2.0, tone.VibratoSemitones / 12.0 * Math.Sin(Math.Tau * tone.VibratoHz * t));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Sample(Waveform wave, double phase, float step, float duty, float[] sine, ref uint noise)
    {
        var p = (float)phase;
        return wave switch
        {
            Waveform.Sine => Sine(sine, phase),
            Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            Waveform.Saw => 2f * p - 1f - Blep(p, step),
            Waveform.Square => (p < duty ? 1f : -1f) + Blep(p, step) - Blep(p < duty ? p - duty + 1f : p - duty, step),
            _ => NextNoise(ref noise),
        };
    }

    static float Sine(float[] table, double phase)
    {
        var x = phase * TableSize;
        var i = (int)x;
        var frac = (float)(x - i);
        return table[i] + frac * (table[i + 1] - table[i]);
    }

    static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++) table[i] = MathF.Sin(MathF.Tau * i / TableSize);
        return table;
    }

    // the PolyBLEP correction around a jump of the wave at phase 0
    static float Blep(float p, float step)
    {
        if (p < step)
        {
            var x = p / step;
            return x + x - x * x - 1f;
        }
        if (p > 1f - step)
        {
            var x = (p - 1f) / step;
            return x * x + x + x + 1f;
        }
        return 0f;
    }

    static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
