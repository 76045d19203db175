namespace Engine.UI;

/// <summary>Where a graphic lands this frame: window pixels, y down.</summary>
/// <param name="Rect">The rectangle before rotation.</param>
/// <param name="Rotation">Degrees clockwise about the rectangle's centre.</param>
/// <param name="Scale">Window pixels per reference pixel along the object's y axis (text size follows it).</param>
/// <param name="Clip">The clip in force; what lies outside it is not drawn.</param>
/// <param name="TextScale">The player's text size, 1 for text as designed.</param>
readonly record struct UiPlacement(RectangleF Rect, float Rotation, float Scale, RectangleF Clip, float TextScale = 1);
