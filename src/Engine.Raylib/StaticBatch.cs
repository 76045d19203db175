using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Platform;
using Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.RaylibBackend;

/// <summary>
/// The merged static level geometry on the GPU, rebuilt when the static renderers change. A static renderer that
/// only moves (a wall's short shove) costs no rebuild: its merged copy, and those of the blocks it touches, whose
/// faces against it were dropped, are folded away in place, and they are drawn whole on their own until it is back
/// where it was merged, or has stood still elsewhere long enough to be merged there.
/// </summary>
internal sealed class StaticBatch(ILog log) : IDisposable
{
    // frames a moved renderer stands still away from its merged place before the geometry is rebuilt around it
    const int SettleFrames = 30;

    readonly List<(Material material, RlMesh mesh)> _parts = new();
    readonly List<MergedChunk> _chunks = new();
    readonly List<StaticItem> _items = new();
    readonly List<MeshRenderer> _renderers = new();
    readonly List<int> _versions = new();
    // per item: where its vertices lie in the merged parts, and the items it presses faces with
    readonly List<List<(int part, int first, int count)>> _runs = new();
    readonly List<List<int>> _touching = new();
    // items away from their merged place, with the frame they last moved in; and the items drawn on their own
    readonly Dictionary<int, long> _moved = new();
    readonly HashSet<int> _folded = new();
    readonly HashSet<int> _wanted = new();
    readonly List<MeshRenderer> _loose = new();
    long _fingerprint = -1;
    float _occlusion;
    long _frame;

    public IReadOnlyList<(Material material, RlMesh mesh)> Parts => _parts;

    /// <summary>Static renderers taken out of the merged geometry this frame, to be drawn like moving ones.</summary>
    public IReadOnlyList<MeshRenderer> Loose => _loose;

    /// <summary>How long the last rebuild took, in milliseconds.</summary>
    public double LastBuildMs { get; private set; }

    public void Update(DrawList list)
    {
        _frame++;
        var occlusion = list.Lighting?.AmbientOcclusion ?? 0;
        if (list.StaticFingerprint != _fingerprint || occlusion != _occlusion || !FollowMoves())
        {
            _fingerprint = list.StaticFingerprint;
            _occlusion = occlusion;
            Rebuild(list);
        }
        _loose.Clear();
        foreach (var item in _folded) _loose.Add(_renderers[item]);
    }

    // false once a moved renderer has settled away from its merged place and the geometry should follow it
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool FollowMoves()
    {
        var changed = false;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var version = _renderers[i].Transform.Version;
            if (version == _versions[i]) continue;
            _versions[i] = version;
            changed = true;
            if (_renderers[i].Transform.LocalToWorld == _items[i].World) _moved.Remove(i);
            else _moved[i] = _frame;
        }
        if (changed) Refold();
        foreach (var movedIn in _moved.Values)
            if (_frame - movedIn >= SettleFrames) return false;
        return true;
    }

    // the moved items and everything they touch come out of the merged geometry; the rest goes back in
    void Refold()
    {
        _wanted.Clear();
        foreach (var item in _moved.Keys)
        {
            _wanted.Add(item);
            _wanted.UnionWith(_touching[item]);
        }
        foreach (var item in _folded)
            if (!_wanted.Contains(item)) Restore(item);
        foreach (var item in _wanted)
            if (!_folded.Contains(item)) Fold(item);
        _folded.Clear();
        _folded.UnionWith(_wanted);
    }

    // every vertex of the item's merged copy on its first one: the triangles shrink to nothing
    void Fold(int item)
    {
        foreach (var (part, first, count) in _runs[item])
        {
            var folded = new Vector3[count];
            Array.Fill(folded, _chunks[part].Positions[first]);
            Raylib_cs.Raylib.UpdateMeshBuffer(_parts[part].mesh, 0, (ReadOnlySpan<Vector3>)folded, first * Unsafe.SizeOf<Vector3>());
        }
    }

    void Restore(int item)
    {
        foreach (var (part, first, count) in _runs[item])
            Raylib_cs.Raylib.UpdateMeshBuffer(_parts[part].mesh, 0, (ReadOnlySpan<Vector3>)_chunks[part].Positions.AsSpan(first, count),
                first * Unsafe.SizeOf<Vector3>());
    }

    // rare but must not stall the frame it happens in: compiled fully optimised from the first call
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Rebuild(DrawList list)
    {
        var started = Stopwatch.GetTimestamp();
        Release();
        foreach (var renderer in list.Static)
        {
            _renderers.Add(renderer);
            _versions.Add(renderer.Transform.Version);
            _items.Add(new StaticItem(renderer.Mesh, renderer.Transform.LocalToWorld, renderer.Material!));
            _runs.Add(new List<(int, int, int)>());
            _touching.Add(new List<int>());
        }
        var merged = StaticGeometry.Merge(_items, _occlusion);
        if (merged.Skipped > 0) log.Error($"Renderer: {merged.Skipped} static meshes have more than {StaticGeometry.MaxVerticesPerChunk} vertices and are not drawn");
        foreach (var chunk in merged.Chunks)
        {
            foreach (var (item, first, count) in chunk.Sources) _runs[item].Add((_parts.Count, first, count));
            _parts.Add((chunk.Material, MeshUpload.Upload(chunk.Positions, chunk.Normals, chunk.Uvs, chunk.Indices, chunk.Shades)));
            _chunks.Add(chunk);
        }
        foreach (var (item, presser) in merged.Touching)
        {
            _touching[item].Add(presser);
            _touching[presser].Add(item);
        }
        LastBuildMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    void Release()
    {
        foreach (var (_, mesh) in _parts) Raylib_cs.Raylib.UnloadMesh(mesh);
        _parts.Clear();
        _chunks.Clear();
        _items.Clear();
        _renderers.Clear();
        _versions.Clear();
        _runs.Clear();
        _touching.Clear();
        _moved.Clear();
        _folded.Clear();
    }

    public void Dispose() => Release();
}
