using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// Fades a scrolling list out at an edge where more of it lies beyond, so a card cut by the edge reads as "more
/// this way" rather than as a broken card.
/// </summary>
public sealed class ScrollEdgeFade : Component
{
    // less than a pixel beyond the edge is no more list
    const float Slack = 1;

    public ScrollRect? scroll;
    public GameObject? fadeTop, fadeBottom;

    protected override void LateUpdate()
    {
        if (scroll?.Content is not { } content || scroll.Viewport is not { } viewport) return;
        RectangleF list = content.WorldRect, view = viewport.WorldRect;
        // world rectangles are y up: Y is the bottom edge and Bottom the top
        Show(fadeTop, list.Bottom > view.Bottom + Slack);
        Show(fadeBottom, list.Y < view.Y - Slack);
    }

    static void Show(GameObject? fade, bool shown)
    {
        if (fade != null && fade.ActiveSelf != shown) fade.SetActive(shown);
    }
}
