using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests;

/// <summary>Builds small physics scenes: boxes and bodies of unit size unless told, all writing to one log.</summary>
static class PhysicsScene
{
    /// <summary>A host whose frames are exactly one physics step long.</summary>
    public static HeadlessHost Host(Action<Scene> build) => TestEngine.Host(build, 0.02);

    public static BoxCollider Box(this Scene scene, string name, Vector3 position, List<string>? log = null,
        bool trigger = false, Vector3? size = null, Transform? parent = null)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        if (log != null) obj.AddComponent<ContactLog>(l => l.Log = log);
        return obj.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = trigger;
            b.Size = size ?? Vector3.One;
        });
    }

    /// <summary>A unit box with a rigid body that a <see cref="Thruster"/> keeps pushing (at rest by default).</summary>
    public static Thruster Body(this Scene scene, string name, Vector3 position, List<string>? log = null, Vector3 push = default)
    {
        var box = scene.Box(name, position, log);
        box.GameObject.AddComponent<Rigidbody>();
        return box.GameObject.AddComponent<Thruster>(t => t.Push = push);
    }
}
