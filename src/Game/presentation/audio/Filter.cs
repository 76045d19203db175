using System.Runtime.CompilerServices;

namespace DungeonDrift.Presentation.Audio;

/// <summary>What a filter lets through.</summary>
public enum FilterMode { LowPass, HighPass, BandPass }

/// <summary>
/// A state-variable filter (trapezoidal form, stable while its cutoff moves), run over a span of samples with a
/// cutoff that glides from one frequency to another in even musical steps.
/// </summary>
public static class Filter
{
    const int CoefficientStride = 32;

    /// <param name="samples"></param>

    /// <param name="mode"></param>
    /// <param name="fromHz"></param>
    /// <param name="toHz"></param>    /// <param name="resonance">Q: 0.707 is flat, higher rings at the cutoff.</param>
    /// <param name="sampleRate"></param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(Span<float> samples, FilterMode mode, float fromHz, float toHz, float resonance, int sampleRate)
    {
        var k = 1f / Math.Max(resonance, 0.05f);
        var ratio = MathF.Log(toHz / fromHz);
        var sweeping = ratio != 0f;
        float ic1 = 0f, ic2 = 0f, a1 = 0f, a2 = 0f, a3 = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i == 0 || (sweeping && i % CoefficientStride == 0))
            {
                var hz = fromHz * MathF.Exp(ratio * i / Math.Max(samples.Length - 1, 1));
                var g = MathF.Tan(MathF.PI * Math.Min(hz, sampleRate * 0.45f) / sampleRate);
                a1 = 1f / (1f + g * (g + k));
                a2 = g * a1;
                a3 = g * a2;
            }
            var v0 = samples[i];
            var v3 = v0 - ic2;
            var v1 = a1 * ic1 + a2 * v3;
            var v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2f * v1 - ic1;
            ic2 = 2f * v2 - ic2;
            samples[i] = mode switch
            {
                FilterMode.LowPass => v2,
                FilterMode.BandPass => v1,
                _ => v0 - k * v1 - v2,
            };
        }
    }
}
