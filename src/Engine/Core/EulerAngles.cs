/*
 * Converts between degrees and quaternions; FromQuaternion expects a unit quaternion and may
 * return different angles from those that built it, though for the same rotation.
 */
using System.Numerics;

namespace Engine;

/// <summary>Euler angles in degrees, applied about z, then x, then y.</summary>
public static class EulerAngles
{
    const float ToRadians = MathF.PI / 180f;

    /// <summary>The rotation for the given angles.</summary>
    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * ToRadians, degrees.X * ToRadians, degrees.Z * ToRadians);

    /// <summary>Angles in [0, 360) that give the rotation.</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        var sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        // Near x = ±90° the y and z turns share an axis, so z is set to 0 and y takes the whole
        // turn. This also keeps rounding above 1 out of Asin, which would give NaN.
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            x = MathF.CopySign(MathF.PI / 2, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1 - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1 - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap(x / ToRadians), Wrap(y / ToRadians), Wrap(z / ToRadians));
    }

    static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0) d += 360f;
        // Rounding noise such as -0.0001 becomes 359.9999 above, and reads as 0 here.
        return d >= 359.9995f ? 0 : d;
    }
}
