using System.Numerics;

namespace Engine.RaylibBackend;

/// <summary>
/// Camera matrices in System.Numerics' row-vector form. The game's world is left-handed (x right, y up, z away
/// from the camera) while OpenGL's eye space is right-handed and looks down −z: flipping z after the camera's
/// inverse rotation maps one onto the other, so +x ends up on the right of the screen. That flip is a mirror,
/// which turns the cube faces the game winds clockwise into faces OpenGL would call back faces; the renderer
/// therefore culls front faces while it draws meshes.
/// </summary>
internal static class ViewMath
{
    /// <summary>World to eye space for a camera at a position and rotation.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) *
        Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation)) *
        Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>OpenGL's perspective projection (depth in [−1, 1]) for a vertical field of view in degrees.</summary>
    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1 / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>raylib takes its matrices as the transpose of System.Numerics' row-vector form.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);
}
