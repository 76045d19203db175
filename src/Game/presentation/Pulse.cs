using System.Numerics;
using Engine;

namespace DungeonDrift;

/// <summary>Swells and settles an interface object gently while it asks for a press; still otherwise.</summary>
public sealed class Pulse : Component
{
    const float Amount = 0.1f, PerSecond = 1.4f;

    public bool isPulsing;

    float _elapsed;

    protected override void Update()
    {
        _elapsed = isPulsing ? _elapsed + Time.DeltaTime : 0;
        var size = 1 + Amount * (0.5f - 0.5f * MathF.Cos(_elapsed * PerSecond * MathF.Tau));
        var scale = new Vector3(size, size, 1);
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
    }
}
