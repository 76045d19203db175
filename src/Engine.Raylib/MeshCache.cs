/*
 * Get uploads a mesh on first use or after its version changes, and otherwise returns the stored
 * copy. Each Get stamps the entry with the current frame number, which EndFrame advances and uses
 * to release meshes left undrawn. The cache owns the GPU meshes it hands out, so callers must not
 * unload them or keep them across frames.
 */
using System.Numerics;
using Engine.Physics;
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
        public Bounds Bounds;
        public int Version;
        public long LastUsed;
    }

    readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineMesh> _unused = new();
    long _frame;

    /// <summary>The GPU mesh and the box around its vertices, or null for a mesh too large to draw (logged once).</summary>
    public (RlMesh Mesh, Bounds Bounds)? Get(EngineMesh mesh)
    {
        // When the lookup fails entry is null, and the code below makes a new one; when only the
        // version differs, the old entry is reused after its GPU mesh is unloaded.
        if (!_entries.TryGetValue(mesh, out var entry) || entry.Version != mesh.Version)
        {
            if (entry?.Mesh is { } old) Raylib_cs.Raylib.UnloadMesh(old);
            entry ??= new Entry();
            entry.Mesh = MeshUpload.Upload(mesh);
            entry.Bounds = BoundsOf(mesh.Vertices);
            // Stored even when the upload gave null, so an undrawable mesh is neither retried nor
            // logged again until its version changes.
            entry.Version = mesh.Version;
            _entries[mesh] = entry;
            if (entry.Mesh == null && mesh.Vertices.Length > StaticGeometry.MaxVerticesPerChunk) log.Error($"Renderer: mesh {mesh.Name} has more than {StaticGeometry.MaxVerticesPerChunk} vertices and is not drawn");
        }
        entry.LastUsed = _frame;
        return entry.Mesh is { } gpu ? (gpu, entry.Bounds) : null;
    }

    static Bounds BoundsOf(Vector3[] vertices)
    {
        if (vertices.Length == 0) return default;
        var (min, max) = (vertices[0], vertices[0]);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return new Bounds(min, max);
    }

    public void EndFrame()
    {
        _frame++;
        // Sweeps every 120th frame. A mesh last used at frame 0 survives the sweep at 600, because
        // 600 is not more than 600, and goes at 720.
        if (_frame % 120 != 0) return;
        _unused.Clear();
        foreach (var (mesh, entry) in _entries)
            if (_frame - entry.LastUsed > UnusedFramesBeforeRelease) _unused.Add(mesh);
        foreach (var mesh in _unused)
        {
            if (_entries[mesh].Mesh is { } gpu) Raylib_cs.Raylib.UnloadMesh(gpu);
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
