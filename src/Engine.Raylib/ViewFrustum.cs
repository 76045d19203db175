using System.Numerics;
using Engine.Physics;

namespace Engine.RaylibBackend;

/// <summary>
/// The six planes of a camera's view volume in world space, taken from its view-projection matrix (OpenGL clip
/// space, row vectors): what lies wholly outside one of them cannot reach the screen and is not sent.
/// </summary>
internal readonly struct ViewFrustum
{
    readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    public ViewFrustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        (_left, _right, _bottom, _top, _near, _far) = (w + x, w - x, w + y, w - y, w + z, w - z);
    }

    /// <summary>False when the box lies wholly outside the view.</summary>
    public bool Sees(Bounds box) =>
        Inside(_left, box) && Inside(_right, box) && Inside(_bottom, box) && Inside(_top, box) && Inside(_near, box) && Inside(_far, box);

    /// <summary>False when the ball lies wholly outside the view.</summary>
    public bool Sees(Vector3 center, float radius) =>
        Distance(_left, center) >= -radius && Distance(_right, center) >= -radius && Distance(_bottom, center) >= -radius &&
        Distance(_top, center) >= -radius && Distance(_near, center) >= -radius && Distance(_far, center) >= -radius;

    // the box's corner farthest along the plane's normal decides
    static bool Inside(Vector4 plane, Bounds box)
    {
        var corner = new Vector3(plane.X >= 0 ? box.Max.X : box.Min.X, plane.Y >= 0 ? box.Max.Y : box.Min.Y, plane.Z >= 0 ? box.Max.Z : box.Min.Z);
        return Distance(plane, corner) >= 0;
    }

    // in units of the plane's (unnormalised) normal length, so a radius is compared after scaling
    static float Distance(Vector4 plane, Vector3 p)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        return (Vector3.Dot(normal, p) + plane.W) / normal.Length();
    }
}
