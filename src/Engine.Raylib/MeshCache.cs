using Engine.Platform;
using EngineMesh = Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.RaylibBackend;

/// <summary>GPU copies of the meshes that moving renderers draw, refreshed when a mesh's version changes.</summary>
internal sealed class MeshCache(ILog log) : IDisposable
{
    const long UnusedFramesBeforeRelease = 600;

    sealed class Entry
    {
        public RlMesh? Mesh;
        public int Version;
        public long LastUsed;
    }

    readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    long _frame;

    /// <summary>The GPU mesh, or null for a mesh too large to draw (logged once).</summary>
    public RlMesh? Get(EngineMesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry) || entry.Version != mesh.Version)
        {
            if (entry?.Mesh is { } old) Raylib_cs.Raylib.UnloadMesh(old);
            entry ??= new Entry();
            entry.Mesh = MeshUpload.Upload(mesh);
            entry.Version = mesh.Version;
            _entries[mesh] = entry;
            if (entry.Mesh == null && mesh.Vertices.Length > StaticGeometry.MaxVerticesPerChunk) log.Error($"Renderer: mesh {mesh.Name} has more than {StaticGeometry.MaxVerticesPerChunk} vertices and is not drawn");
        }
        entry.LastUsed = _frame;
        return entry.Mesh;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        foreach (var (mesh, entry) in _entries.ToArray())
        {
            if (_frame - entry.LastUsed <= UnusedFramesBeforeRelease) continue;
            if (entry.Mesh is { } gpu) Raylib_cs.Raylib.UnloadMesh(gpu);
            _entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            if (entry.Mesh is { } gpu) Raylib_cs.Raylib.UnloadMesh(gpu);
        _entries.Clear();
    }
}
