using System.Linq.Expressions;
using System.Numerics;
using Engine;

namespace Benchmarks;

/// <summary>
/// The floor of a level build: the same objects as a built level (names, places, parents and component types),
/// made bare under an inactive root, so that no component wakes and no game rule runs.
/// </summary>
sealed class BareObjects
{
    readonly record struct Shape(int Parent, string Name, Vector3 Position, Func<Component>[] Components);

    readonly List<Shape> _shapes = new();

    /// <summary>Reads the shape of a built tree, its root first.</summary>
    public BareObjects(GameObject root)
    {
        var makers = new Dictionary<Type, Func<Component>>();
        Read(root, -1, makers);
    }

    void Read(GameObject obj, int parent, Dictionary<Type, Func<Component>> makers)
    {
        var components = obj.Components.Select(c => c.GetType()).Select(t =>
        {
            if (!makers.TryGetValue(t, out var make))
                makers[t] = make = Expression.Lambda<Func<Component>>(Expression.New(t)).Compile();
            return make;
        }).ToArray();
        var index = _shapes.Count;
        _shapes.Add(new Shape(parent, obj.Name, obj.Transform.LocalPosition, components));
        foreach (var child in obj.Transform.Children) Read(child.GameObject, index, makers);
    }

    /// <summary>How many objects a build makes.</summary>
    public int Count => _shapes.Count;

    /// <summary>Makes the objects, the root inactive; returns the root.</summary>
    public GameObject Make(Scene scene)
    {
        // made anew like the level's own grid of tiles, and let go of with the objects
        var made = new GameObject[_shapes.Count];
        for (var i = 0; i < _shapes.Count; i++)
        {
            var shape = _shapes[i];
            var obj = made[i] = scene.CreateObject(new string(shape.Name.AsSpan()), shape.Parent < 0 ? null : made[shape.Parent].Transform);
            if (i == 0) obj.SetActive(false);
            obj.Transform.LocalPosition = shape.Position;
            foreach (var make in shape.Components) obj.AddComponent(make());
        }
        return made[0];
    }
}
