/*
 * Checks how local and world placement convert into each other through a parent, what reparenting
 * keeps, and how Euler angles map to quaternions. Root builds a scene and hands out an object from
 * it, and further objects are made from that one. The Near overloads compare within a tolerance,
 * as the rotations go through floating-point trigonometry.
 */
using System.Numerics;

namespace Engine.Tests;

public class TransformTests
{
    const float Precision = 1e-4f;

    static GameObject Root()
    {
        GameObject root = null!;
        TestEngine.Host(scene => root = scene.CreateObject("Root"));
        return root;
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Precision, $"expected {expected}, got {actual}");

    /// <summary>
    /// q and -q are the same rotation, so the sign of the dot product is ignored.
    /// </summary>
    static void Near(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - Precision, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPlacementComesThroughTheParentsPositionRotationAndScale()
    {
        var parent = Root();
        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = parent.CreateChild("Child");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.Transform.LocalEulerAngles = new Vector3(0, 90, 0);

        // a quarter turn about y takes +x to -z
        Near(new Vector3(1, 2, 1), child.Transform.Position);
        Near(new Vector3(0, 0, -1), parent.Transform.Right);
        // The quarter turns of parent and child add up: 90 + 90 = 180.
        Near(new Vector3(0, 180, 0), child.Transform.EulerAnglesWorld);
        Near(new Vector3(0, 0, -1), child.Transform.Forward);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);

        // Setting a world position has to undo the parent. (1, 2, 7) lies (0, 0, 4) from it;
        // turned back that is (-4, 0, 0), and halved by the scale (-2, 0, 0).
        child.Transform.Position = new Vector3(1, 2, 7);
        Near(new Vector3(-2, 0, 0), child.Transform.LocalPosition);
        // Cancelling the parent's 90 takes a local turn of -90, which reads back as 270.
        child.Transform.Rotation = Quaternion.Identity;
        Near(new Vector3(0, 270, 0), child.Transform.LocalEulerAngles);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsTheWorldPlacementUnlessTold(bool worldPositionStays)
    {
        var parent = Root();
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // The scale is uniform because an uneven one would shear a turned child, and no local
        // scale could then restore its world shape.
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var obj = parent.Scene.CreateObject("Obj");
        obj.Transform.LocalPosition = new Vector3(1, 1, 1);
        obj.Transform.LocalEulerAngles = new Vector3(30, 0, 0);
        // Both placements are taken before the move, since SetParent changes one of them.
        var world = (obj.Transform.Position, obj.Transform.Rotation, obj.Transform.LossyScale);
        var local = (obj.Transform.LocalPosition, obj.Transform.LocalRotation, obj.Transform.LocalScale);

        obj.Transform.SetParent(parent.Transform, worldPositionStays);

        Assert.Same(parent.Transform, obj.Transform.Parent);
        Assert.DoesNotContain(obj, parent.Scene.Roots);
        if (worldPositionStays)
        {
            Near(world.Position, obj.Transform.Position);
            Near(world.Rotation, obj.Transform.Rotation);
            Near(world.LossyScale, obj.Transform.LossyScale);
        }
        else
        {
            Near(local.LocalPosition, obj.Transform.LocalPosition);
            Near(local.LocalRotation, obj.Transform.LocalRotation);
            Near(local.LocalScale, obj.Transform.LocalScale);
        }

        // The object is now below the parent, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(obj.Transform));
        obj.Transform.SetParent(null);
        Assert.Contains(obj, parent.Scene.Roots);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(45, 0, 0)]
    [InlineData(0, 0, 270)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 200, 10)]
    public void EulerAnglesComeBackAsTheyWereSet(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        Near(q, EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q)));
        // With x from 90 to 270 another triple can give the same rotation, so there only the
        // quaternions are compared. 350 counts as a tilt of -10 and must come back as 350.
        if (x is < 90 or > 270) Near(new Vector3(x, y, z), EulerAngles.FromQuaternion(q));
    }

    [Fact]
    public void EulerAnglesTurnAboutZThenXThenY()
    {
        // The order shows in forward: turned about y first it would go to +x, and the turn about x
        // would leave it there.
        var q = EulerAngles.ToQuaternion(new Vector3(90, 90, 0));
        // forward first tips down about x (to -y), then the turn about y leaves it pointing down
        Near(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, q));
        // right is untouched by x, then turned about y to -z
        Near(new Vector3(0, 0, -1), Vector3.Transform(Vector3.UnitX, q));
    }
}
