using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.RaylibBackend;

/// <summary>
/// What one frame draws, gathered in a single walk over the active objects: the first camera and light, the
/// static and moving meshes, sprites and 3D labels. The walk also fingerprints the static renderers, so the
/// merged level geometry is rebuilt only when one is added or removed or changes its look (moves are followed
/// by the static batch itself).
/// </summary>
internal sealed class DrawList
{
    public Camera? Camera { get; private set; }
    public SceneLighting? Lighting { get; private set; }
    public List<MeshRenderer> Static { get; } = new();
    public List<MeshRenderer> Moving { get; } = new();
    public List<SpriteRenderer> Sprites { get; } = new();
    public List<TextLabel3D> Labels { get; } = new();

    /// <summary>Changes whenever the set of static renderers or their mesh or material changes.</summary>
    public long StaticFingerprint { get; private set; }

    public void Collect(Scene scene)
    {
        Camera = null;
        Lighting = null;
        Static.Clear();
        Moving.Clear();
        Sprites.Clear();
        Labels.Clear();
        var hash = new HashCode();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], ref hash);
        StaticFingerprint = ((long)Static.Count << 32) ^ (uint)hash.ToHashCode();
    }

    void Walk(GameObject obj, ref HashCode hash)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            switch (c)
            {
                case MeshRenderer { Material: not null } mesh when mesh.IsStatic:
                    Static.Add(mesh);
                    hash.Add(RuntimeHelpers.GetHashCode(mesh));
                    hash.Add(RuntimeHelpers.GetHashCode(mesh.Mesh));
                    hash.Add(mesh.Mesh.Version);
                    hash.Add(RuntimeHelpers.GetHashCode(mesh.Material));
                    hash.Add(mesh.Material.Transparent);
                    break;
                case MeshRenderer { Material: not null } mesh:
                    Moving.Add(mesh);
                    break;
                case SpriteRenderer { Sprite: not null } sprite:
                    Sprites.Add(sprite);
                    break;
                case TextLabel3D label when label.Text.Length > 0:
                    Labels.Add(label);
                    break;
                case Camera camera:
                    Camera ??= camera;
                    break;
                case SceneLighting lighting:
                    Lighting ??= lighting;
                    break;
            }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i].GameObject, ref hash);
    }
}
