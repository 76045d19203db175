using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.RaylibBackend;

/// <summary>
/// The merged static level geometry on the GPU, rebuilt when the static renderers change. A static renderer that
/// only moves (a wall's short shove) costs no rebuild: its merged copy, and those of the blocks it touches, whose
/// faces against it were dropped, are folded away in place and merged apart in a small loose batch, at their
/// current places, until it is back where it was merged, or has stood still elsewhere long enough to be merged
/// there. A few renderers leaving the static set (a floor tile taking a look of its own, a wall while it is
/// shoved) are folded away the same way, without a rebuild, and unfolded when they come back.
/// </summary>
internal sealed class StaticBatch(ILog log) : IDisposable
{
    // frames a moved renderer stands still away from its merged place before the geometry is rebuilt around it
    const int SettleFrames = 30;
    // renderers that may leave the static set before the rest is merged anew rather than folded around
    const int MaxLeft = 256;

    readonly List<StaticPart> _parts = new();
    readonly List<StaticPart> _looseParts = new();
    readonly List<StaticPart> _allParts = new();
    readonly List<MergedChunk> _chunks = new();
    readonly List<StaticItem> _items = new();
    readonly List<MeshRenderer> _renderers = new();
    readonly List<int> _versions = new();
    readonly List<(int meshVersion, bool transparent)> _looks = new();
    // per item: where its vertices lie in the merged parts, and the items it presses faces with
    readonly List<List<(int part, int first, int count)>> _runs = new();
    readonly List<List<int>> _touching = new();
    // items away from their merged place, with the frame they last moved in; the items folded out of the merged
    // parts; and those no longer static, folded for good
    readonly Dictionary<int, long> _moved = new();
    readonly HashSet<int> _folded = new();
    readonly HashSet<int> _left = new();
    readonly List<int> _leaving = new(), _returning = new();
    long _fingerprint = -1;
    float _occlusion;
    long _frame;

    /// <summary>The merged geometry to draw this frame, loose batch included.</summary>
    public IReadOnlyList<StaticPart> Parts => _allParts;

    /// <summary>How long the last rebuild took, in milliseconds.</summary>
    public double LastBuildMs { get; private set; }

    /// <summary>Rebuilds so far.</summary>
    public int Rebuilds { get; private set; }

    public void Update(DrawList list)
    {
        _frame++;
        // nothing static now or before leaves nothing to merge, as in a scene's frames before its level is built:
        // the merge's first run is compiled on the spot, and need not hold up the first frame
        if (list.Static.Count == 0 && _renderers.Count == 0 && _looseParts.Count == 0) return;
        var occlusion = list.Lighting?.AmbientOcclusion ?? 0;
        var same = list.StaticFingerprint == _fingerprint || FollowLeavers(list.Static);
        _fingerprint = list.StaticFingerprint;
        if (!same || occlusion != _occlusion || !FollowMoves())
        {
            _occlusion = occlusion;
            Rebuild(list);
        }
        _allParts.Clear();
        _allParts.AddRange(_parts);
        _allParts.AddRange(_looseParts);
    }

    // true when the static set only lost a few renderers since the build, or got back some it lost (a wall at
    // rest again after its shove), and nothing else about it changed: the leavers are folded away, those back
    // are unfolded
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool FollowLeavers(List<MeshRenderer> now)
    {
        _leaving.Clear();
        _returning.Clear();
        var at = 0;
        for (var i = 0; i < _renderers.Count; i++)
        {
            if (at < now.Count && ReferenceEquals(now[at], _renderers[i]))
            {
                if (!SameLook(now[at], i)) return false;
                if (_left.Contains(i)) _returning.Add(i);
                at++;
                continue;
            }
            if (_left.Contains(i)) continue;
            _leaving.Add(i);
            if (_leaving.Count + _left.Count > MaxLeft) return false;
        }
        if (at != now.Count) return false;
        foreach (var item in _leaving)
        {
            _left.Add(item);
            _moved.Remove(item);
        }
        // back where it was merged it is simply unfolded; moved meanwhile, the next look at the moves finds it
        foreach (var item in _returning) _left.Remove(item);
        Refold();
        return true;
    }

    bool SameLook(MeshRenderer renderer, int item) =>
        ReferenceEquals(renderer.Mesh, _items[item].Mesh) && renderer.Mesh.Version == _looks[item].meshVersion &&
        ReferenceEquals(renderer.Material, _items[item].Material) && renderer.Material!.Transparent == _looks[item].transparent;

    // false once a moved renderer has settled away from its merged place and the geometry should follow it
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool FollowMoves()
    {
        var changed = false;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var version = _renderers[i].Transform.Version;
            if (version == _versions[i] || _left.Contains(i)) continue;
            _versions[i] = version;
            var home = _renderers[i].Transform.LocalToWorld == _items[i].World;
            if (home && !_moved.Remove(i)) continue;
            if (!home) _moved[i] = _frame;
            changed = true;
        }
        if (changed) Refold();
        foreach (var movedIn in _moved.Values)
            if (_frame - movedIn >= SettleFrames) return false;
        return true;
    }

    // the moved items and everything they touch come out of the merged parts into the loose batch; the rest goes
    // back in, and what left the static set stays out of both
    void Refold()
    {
        var wanted = new HashSet<int>();
        foreach (var item in _moved.Keys)
        {
            wanted.Add(item);
            wanted.UnionWith(_touching[item]);
        }
        wanted.ExceptWith(_left);
        foreach (var item in _folded)
            if (!wanted.Contains(item) && !_left.Contains(item)) Restore(item);
        foreach (var item in wanted.Concat(_left))
            if (!_folded.Contains(item)) Fold(item);
        _folded.Clear();
        _folded.UnionWith(wanted);
        _folded.UnionWith(_left);
        MergeLoose(wanted);
    }

    // the loose items where they stand now; the blocks around them still hide their faces and shade them
    void MergeLoose(HashSet<int> loose)
    {
        ReleaseLoose();
        if (loose.Count == 0) return;
        var items = new List<StaticItem>();
        foreach (var item in loose) items.Add(_items[item] with { World = _renderers[item].Transform.LocalToWorld });
        var around = new HashSet<int>();
        foreach (var item in loose) around.UnionWith(_touching[item]);
        around.ExceptWith(loose);
        around.ExceptWith(_left);
        foreach (var item in around) items.Add(_items[item]);
        var merged = StaticGeometry.Merge(items, _occlusion, drawn: loose.Count);
        foreach (var chunk in merged.Chunks)
            _looseParts.Add(StaticPart.Upload(chunk));
    }

    // every vertex of the item's merged copy on its first one: the triangles shrink to nothing
    void Fold(int item)
    {
        Span<Vector3> room = stackalloc Vector3[64];
        foreach (var (part, first, count) in _runs[item])
        {
            var folded = count <= room.Length ? room[..count] : new Vector3[count];
            folded.Fill(_chunks[part].Positions[first]);
            Raylib_cs.Raylib.UpdateMeshBuffer(_parts[part].Mesh, 0, (ReadOnlySpan<Vector3>)folded, first * Unsafe.SizeOf<Vector3>());
        }
    }

    void Restore(int item)
    {
        foreach (var (part, first, count) in _runs[item])
            Raylib_cs.Raylib.UpdateMeshBuffer(_parts[part].Mesh, 0, (ReadOnlySpan<Vector3>)_chunks[part].Positions.AsSpan(first, count),
                first * Unsafe.SizeOf<Vector3>());
    }

    // rare but must not stall the frame it happens in: compiled fully optimised from the first call
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Rebuild(DrawList list)
    {
        var started = Stopwatch.GetTimestamp();
        Rebuilds++;
        Release();
        foreach (var renderer in list.Static)
        {
            _renderers.Add(renderer);
            _versions.Add(renderer.Transform.Version);
            _looks.Add((renderer.Mesh.Version, renderer.Material!.Transparent));
            _items.Add(new StaticItem(renderer.Mesh, renderer.Transform.LocalToWorld, renderer.Material!));
            _runs.Add(new List<(int, int, int)>());
            _touching.Add(new List<int>());
        }
        var merged = StaticGeometry.Merge(_items, _occlusion);
        if (merged.Skipped > 0) log.Error($"Renderer: {merged.Skipped} static meshes have more than {StaticGeometry.MaxVerticesPerChunk} vertices and are not drawn");
        foreach (var chunk in merged.Chunks)
        {
            foreach (var (item, first, count) in chunk.Sources) _runs[item].Add((_parts.Count, first, count));
            _parts.Add(StaticPart.Upload(chunk));
            _chunks.Add(chunk);
        }
        foreach (var (item, presser) in merged.Touching)
        {
            _touching[item].Add(presser);
            _touching[presser].Add(item);
        }
        LastBuildMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    void ReleaseLoose()
    {
        foreach (var part in _looseParts) Raylib_cs.Raylib.UnloadMesh(part.Mesh);
        _looseParts.Clear();
    }

    void Release()
    {
        ReleaseLoose();
        foreach (var part in _parts) Raylib_cs.Raylib.UnloadMesh(part.Mesh);
        _parts.Clear();
        _chunks.Clear();
        _items.Clear();
        _renderers.Clear();
        _versions.Clear();
        _looks.Clear();
        _runs.Clear();
        _touching.Clear();
        _moved.Clear();
        _folded.Clear();
        _left.Clear();
    }

    public void Dispose() => Release();
}

/// <summary>A merged chunk on the GPU: its material, its mesh and the box around it.</summary>
internal readonly record struct StaticPart(Material Material, RlMesh Mesh, Bounds Bounds)
{
    public static StaticPart Upload(MergedChunk chunk) =>
        new(chunk.Material, MeshUpload.Upload(chunk.Positions, chunk.Normals, chunk.Uvs, chunk.Indices, chunk.Shades), chunk.Bounds);
}
