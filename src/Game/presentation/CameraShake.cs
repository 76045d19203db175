using System.Numerics;
using Engine;

namespace DungeonDrift;

/// <summary>
/// A short shake of the camera, after its follow has placed it for the frame: strong at first, gone within
/// <see cref="Seconds"/>. Reduced motion keeps the camera still.
/// </summary>
public sealed class CameraShake : Component
{
    public const float Seconds = 0.3f;
    const float Strength = 0.22f, Turns = 9;

    float _elapsed = Seconds;

    /// <summary>True while the camera shakes.</summary>
    public bool IsShaking => _elapsed < Seconds;

    public void Shake()
    {
        if (!Presentation.ReducedMotion.IsOn(Engine.Platform)) _elapsed = 0;
    }

    protected override void LateUpdate()
    {
        if (!IsShaking) return;
        _elapsed += Time.DeltaTime;
        var left = Math.Clamp(1 - _elapsed / Seconds, 0, 1);
        var phase = _elapsed * Turns * MathF.Tau;
        Transform.Position += new Vector3(MathF.Sin(phase), MathF.Cos(phase * 1.3f) * 0.5f, 0) * Strength * left;
    }
}
