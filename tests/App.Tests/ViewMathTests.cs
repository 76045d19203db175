/*
 * Projects points through the view and projection matrices from ViewMath and checks where they
 * land. ToScreen does the projecting for both tests: the first moves a point along the camera's
 * own axes, the second reads the winding of a cube's triangles as the camera sees them.
 */
using System.Numerics;
using Engine;
using Engine.RaylibBackend;
using Engine.Rendering;

namespace App.Tests;

/// <summary>The camera matrices handed to OpenGL keep the game's left-handed world the right way round.</summary>
public sealed class ViewMathTests
{
    static Vector3 ToScreen(Vector3 world, Vector3 cameraPosition, Quaternion cameraRotation)
    {
        // System.Numerics multiplies row vectors from the left, so the view has to come before the
        // projection.
        var clip = Vector4.Transform(new Vector4(world, 1),
            ViewMath.View(cameraPosition, cameraRotation) * ViewMath.Projection(60, 9f / 16, 0.1f, 100));
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(55, 0)]
    [InlineData(30, 90)]
    public void RightUpAndDepthOfTheCameraShowOnScreenAsSuch(float pitch, float yaw)
    {
        var rotation = EulerAngles.ToQuaternion(new Vector3(pitch, yaw, 0));
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var ahead = Vector3.Transform(Vector3.UnitZ, rotation) * 5;

        var center = ToScreen(ahead, Vector3.Zero, rotation);
        Assert.True(ToScreen(ahead + right, Vector3.Zero, rotation).X > center.X + 0.1f, "+x of the camera must be on the right");
        Assert.True(ToScreen(ahead + up, Vector3.Zero, rotation).Y > center.Y + 0.1f, "+y of the camera must be up");
        Assert.True(ToScreen(ahead * 2, Vector3.Zero, rotation).Z > center.Z, "farther must be deeper");
        // This point is 0.1 ahead of the camera, on the near plane, which OpenGL puts at depth -1.
        Assert.InRange(ToScreen(ahead / 5 * 0.1f, Vector3.Zero, rotation).Z, -1.0001f, -0.9999f);
    }

    [Fact]
    public void ACubeFaceSeenFromOutsideIsClockwiseOnScreenSoTheRendererCullsFrontFaces()
    {
        var cube = Mesh.Cube();
        var camera = new Vector3(1.5f, 2.5f, -4);
        var rotation = EulerAngles.ToQuaternion(new Vector3(30, 0, 0));
        var facing = 0;
        for (var t = 0; t < cube.Indices.Length; t += 3)
        {
            var normal = cube.Normals[cube.Indices[t]];
            var a = ToScreen(cube.Vertices[cube.Indices[t]], camera, rotation);
            var b = ToScreen(cube.Vertices[cube.Indices[t + 1]], camera, rotation);
            var c = ToScreen(cube.Vertices[cube.Indices[t + 2]], camera, rotation);
            // Twice the signed area of the triangle; with y pointing up, a negative value means
            // clockwise.
            var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            // True when the camera is on the outer side of the face's plane.
            var seen = Vector3.Dot(camera - cube.Vertices[cube.Indices[t]], normal) > 0;
            // Tests both directions: a triangle facing the camera must be clockwise, and one
            // facing away must not be. OpenGL counts counterclockwise as front by default, so
            // culling front faces keeps the outside of the cube.
            Assert.True(seen == area < 0, $"triangle {t / 3} with normal {normal}: seen {seen}, signed area {area}");
            if (seen) facing++;
        }
        Assert.Equal(6, facing); // the front, top and right side of the cube, two triangles each
    }
}
