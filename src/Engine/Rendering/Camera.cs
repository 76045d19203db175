using System.Numerics;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>A perspective camera at its object's transform, looking along its forward (+z) direction.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    /// <summary>Near clip distance.</summary>
    public float NearClip { get; set; } = 0.1f;
    /// <summary>Far clip distance.</summary>
    public float FarClip { get; set; } = 500f;
    /// <summary>Colour behind everything.</summary>
    public Color32 Background { get; set; } = new(12, 10, 16);

    /// <summary>The ray from the camera through a screen point (pixels, origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var size = Engine.ScreenSize;
        var ndcX = size.X > 0 ? screenPoint.X / size.X * 2 - 1 : 0;
        var ndcY = size.Y > 0 ? screenPoint.Y / size.Y * 2 - 1 : 0;
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var aspect = size.Y > 0 ? size.X / size.Y : 1;
        var local = Vector3.Normalize(new Vector3(ndcX * tan * aspect, ndcY * tan, 1));
        return new Ray(Transform.Position, Vector3.Normalize(Vector3.Transform(local, Transform.Rotation)));
    }

    /// <summary>The screen point (pixels, origin bottom left) of a world position, and whether it is in front.</summary>
    public (Vector2 point, bool inFront) WorldToScreenPoint(Vector3 world)
    {
        var size = Engine.ScreenSize;
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        if (local.Z <= 0) return (Vector2.Zero, false);
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var aspect = size.Y > 0 ? size.X / size.Y : 1;
        var ndc = new Vector2(local.X / (local.Z * tan * aspect), local.Y / (local.Z * tan));
        return (new Vector2((ndc.X + 1) / 2 * size.X, (ndc.Y + 1) / 2 * size.Y), true);
    }
}
