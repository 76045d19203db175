using Engine.Rendering;

namespace Engine.UI;

/// <summary>A picture: a sprite (nine-sliced by its border) or a plain rectangle of its colour.</summary>
public sealed class Image : Graphic
{
    float _fillAmount = 1;
    Sprite? _cropSource;
    Sprite? _crop;
    float _cropFill;

    /// <summary>The picture, or null for a plain rectangle.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>
    /// Share of the rectangle drawn, from the left, 0 to 1 (progress bars). A plain sprite is cropped with it; a
    /// nine-sliced one keeps its ends.
    /// </summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0, 1); }

    internal override void Draw(List<UiDrawCommand> into, in UiPlacement placement, Color32 color, ITextMeasurer measurer)
    {
        var rect = placement.Rect;
        var sprite = Sprite;
        if (_fillAmount < 1)
        {
            rect = rect with { Width = rect.Width * _fillAmount };
            if (sprite != null && sprite.Border == default) sprite = Cropped(sprite);
        }
        var visible = rect.Intersect(placement.Clip);
        if (visible.Width <= 0 || visible.Height <= 0) return;
        into.Add(new UiDrawCommand(UiDrawKind.Image, rect, color, sprite, Rotation: placement.Rotation, Scale: placement.Scale));
    }

    // made again only when the sprite or the fill changes, so a bar costs nothing per frame at rest
    Sprite Cropped(Sprite sprite)
    {
        if (_cropSource != sprite || _cropFill != _fillAmount)
        {
            _cropSource = sprite;
            _cropFill = _fillAmount;
            _crop = sprite with { Width = Math.Max(1, (int)MathF.Round(sprite.Width * _fillAmount)) };
        }
        return _crop!;
    }
}
