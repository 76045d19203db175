namespace Engine.Rendering;

/// <summary>
/// A picture made in code: RGBA pixels, row 0 at the top. The host uploads it on first use and again whenever
/// <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D
{
    /// <summary>A transparent texture of the given size.</summary>
    public Texture2D(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size");
        Name = name;
        Width = width;
        Height = height;
        Pixels = new Color32[width * height];
    }

    /// <summary>The texture's name, for logs and galleries.</summary>
    public string Name { get; }
    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }
    /// <summary>Pixels row by row from the top left.</summary>
    public Color32[] Pixels { get; }
    /// <summary>Sampled without smoothing, for crisp pixel art.</summary>
    public bool PointFilter { get; set; }
    /// <summary>Repeats outside [0, 1] instead of clamping.</summary>
    public bool Repeat { get; set; }
    /// <summary>Changes when the pixels change; call <see cref="Apply"/> after editing them.</summary>
    public int Version { get; private set; }

    /// <summary>The pixel at x, y from the top left.</summary>
    public Color32 this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;
}
