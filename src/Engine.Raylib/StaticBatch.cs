using System.Diagnostics;
using System.Runtime.CompilerServices;
using Engine.Platform;
using Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.RaylibBackend;

/// <summary>The merged static level geometry on the GPU, rebuilt when the static renderers change.</summary>
internal sealed class StaticBatch(ILog log) : IDisposable
{
    readonly List<(Material material, RlMesh mesh)> _parts = new();
    readonly List<StaticItem> _items = new();
    long _fingerprint = -1;
    float _occlusion;

    public IReadOnlyList<(Material material, RlMesh mesh)> Parts => _parts;

    /// <summary>How long the last rebuild took, in milliseconds.</summary>
    public double LastBuildMs { get; private set; }

    public void Update(DrawList list)
    {
        var occlusion = list.Lighting?.AmbientOcclusion ?? 0;
        if (list.StaticFingerprint == _fingerprint && occlusion == _occlusion) return;
        _fingerprint = list.StaticFingerprint;
        _occlusion = occlusion;
        Rebuild(list);
    }

    // rare but must not stall the frame it happens in: compiled fully optimised from the first call
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Rebuild(DrawList list)
    {
        var started = Stopwatch.GetTimestamp();
        Release();
        _items.Clear();
        foreach (var renderer in list.Static)
            _items.Add(new StaticItem(renderer.Mesh, renderer.Transform.LocalToWorld, renderer.Material!));
        var (chunks, skipped) = StaticGeometry.Merge(_items, _occlusion);
        if (skipped > 0) log.Error($"Renderer: {skipped} static meshes have more than {StaticGeometry.MaxVerticesPerChunk} vertices and are not drawn");
        foreach (var chunk in chunks)
            _parts.Add((chunk.Material, MeshUpload.Upload(chunk.Positions, chunk.Normals, chunk.Uvs, chunk.Indices, chunk.Shades)));
        LastBuildMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    void Release()
    {
        foreach (var (_, mesh) in _parts) Raylib_cs.Raylib.UnloadMesh(mesh);
        _parts.Clear();
    }

    public void Dispose() => Release();
}
