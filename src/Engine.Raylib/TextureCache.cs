using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.RaylibBackend;

/// <summary>
/// GPU copies of the game's textures: uploaded on first use, refreshed when their version changes, and released
/// when no frame has used them for a while (scenes make new textures when they load).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    const long UnusedFramesBeforeRelease = 600;

    sealed class Entry
    {
        public RlTexture Texture;
        public int Version;
        public long LastUsed;
    }

    readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    long _frame;

    /// <summary>The GPU texture for a game texture, uploading it as needed.</summary>
    public RlTexture Get(EngineTexture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Texture = Upload(texture), Version = texture.Version };
            _entries[texture] = entry;
        }
        else if (entry.Version != texture.Version)
        {
            Raylib.UpdateTexture(entry.Texture, texture.Pixels);
            ApplySampling(entry.Texture, texture);
            entry.Version = texture.Version;
        }
        entry.LastUsed = _frame;
        return entry.Texture;
    }

    /// <summary>Counts a frame and releases textures that have gone unused.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        List<EngineTexture>? stale = null;
        foreach (var (texture, entry) in _entries)
            if (_frame - entry.LastUsed > UnusedFramesBeforeRelease) (stale ??= new()).Add(texture);
        if (stale == null) return;
        foreach (var texture in stale)
        {
            Raylib.UnloadTexture(_entries[texture].Texture);
            _entries.Remove(texture);
        }
    }

    static unsafe RlTexture Upload(EngineTexture texture)
    {
        RlTexture result;
        // the pixels stay owned by the game: wrap them for the upload and never free them through raylib
        fixed (Color32* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            result = Raylib.LoadTextureFromImage(image);
        }
        ApplySampling(result, texture);
        return result;
    }

    static void ApplySampling(RlTexture gpu, EngineTexture texture)
    {
        Raylib.SetTextureFilter(gpu, texture.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
    }
}
