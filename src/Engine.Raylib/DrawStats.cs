namespace Engine.RaylibBackend;

/// <summary>What the last frame drew: our own draw calls by kind.</summary>
public sealed class DrawStats
{
    /// <summary>Meshes drawn (merged static chunks and moving renderers), one GPU draw call each.</summary>
    public int MeshDraws { get; internal set; }
    /// <summary>Sprite quads submitted to the batch.</summary>
    public int SpriteDraws { get; internal set; }
    /// <summary>3D labels drawn.</summary>
    public int LabelDraws { get; internal set; }
    /// <summary>Interface rectangles, pictures and text lines drawn.</summary>
    public int UiDraws { get; internal set; }
    /// <summary>Vertices in the merged static geometry.</summary>
    public int StaticVertices { get; internal set; }
    /// <summary>Chunks of the merged static geometry, drawn or left out of view.</summary>
    public int StaticChunks { get; internal set; }

    /// <summary>Bytes the managed heap gave out while the frame was drawn: the scene, its interface, the draw calls.</summary>
    public long AllocatedBytes { get; internal set; }

    /// <summary>Milliseconds the frame spent sending the scene and its interface to the driver.</summary>
    public double SendMs { get; internal set; }

    /// <summary>Milliseconds the frame spent showing itself: the driver finishing the picture and swapping it in.</summary>
    public double ShowMs { get; internal set; }

    /// <summary>All draw calls of the frame.</summary>
    public int Total => MeshDraws + SpriteDraws + LabelDraws + UiDraws;

    internal void Reset()
    {
        MeshDraws = SpriteDraws = LabelDraws = UiDraws = 0;
    }
}
