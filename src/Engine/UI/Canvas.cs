using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The root of an interface tree, laid out at a reference resolution (portrait 1080 × 1920) and scaled to the
/// window by the smaller of the two ratios, so the whole reference area is always visible: 540 × 960 and
/// 1080 × 1920 show exactly the reference layout at half and full size; a wider or taller window gives the
/// canvas more room on that axis, which stretched anchors take up. The canvas places its own transform at the
/// window's centre with the scale as its local scale, so interface world positions are window pixels from the
/// bottom left. Canvases draw in <see cref="SortOrder"/>, later ones on top. A canvas inside another canvas's
/// tree is laid out and drawn as an ordinary part of that tree.
/// </summary>
public sealed class Canvas : Component
{
    RectTransform? _rectTransform;

    /// <summary>The size the screens are designed for, in reference pixels.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>Higher orders draw later, over lower ones, and get the pointer first; equal orders go by creation.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels per reference pixel.</summary>
    public float ScaleFactor { get; private set; } = 1;

    /// <summary>The canvas's rectangle: the whole window, in reference pixels.</summary>
    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    internal int RegistrationOrder { get; set; }

    /// <summary>True unless the canvas lies inside another canvas's tree.</summary>
    internal bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() == null;

    /// <inheritdoc />
    protected internal override void Awake() => FitToScreen();

    /// <inheritdoc />
    protected internal override void OnEnable() => Scene.Ui.Register(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Scene.Ui.Unregister(this);

    /// <summary>Follows the window's size; a window of no size (minimised) keeps the last layout.</summary>
    internal void FitToScreen()
    {
        var screen = Engine.ScreenSize;
        if (!IsRoot || screen.X <= 0 || screen.Y <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return;
        var scale = Math.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
        ScaleFactor = scale;
        var rect = RectTransform;
        var centred = new Vector2(0.5f);
        if (rect.AnchorMin != centred || rect.AnchorMax != centred || rect.Pivot != centred)
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = centred;
        var size = screen / scale;
        if (rect.SizeDelta != size) rect.SizeDelta = size;
        var centre = new Vector3(screen / 2, 0);
        if (Transform.Position != centre) Transform.Position = centre;
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        var localScale = new Vector3(scale) / parentScale;
        if (Transform.LocalScale != localScale) Transform.LocalScale = localScale;
    }
}
