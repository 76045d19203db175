using Engine;

namespace DungeonDrift;

/// <summary>Mirrors its object whenever another one is mirrored: the side flames follow the figure's facing.</summary>
public sealed class MirrorFollower : Component
{
    public Transform? source;

    protected override void LateUpdate()
    {
        if (source == null) return;
        var scale = Transform.LocalScale;
        var x = MathF.Abs(scale.X);
        Transform.LocalScale = scale with { X = source.LocalScale.X < 0 ? -x : x };
    }
}
