using System.Numerics;
using Engine;
using Engine.UI;

namespace DungeonDrift.Tests;

/// <summary>What the shop tests do as a player would: open a panel from the menu rail and drag its list.</summary>
static class Shops
{
    /// <summary>Taps the rail button named after the panel ("Armory", "Enchantments", "Vault") and lets the panel show.</summary>
    public static T Open<T>(ScreensWorld world, string button) where T : PanelController
    {
        world.Click(world.UI.hud, $"Menu Rail/Button {button}");
        world.Host.Step();
        var panel = Assert.IsAssignableFrom<T>(world.UI.currentPanel);
        Assert.True(panel.mainPanel!.ActiveInHierarchy);
        return panel;
    }

    /// <summary>Drags the list that holds <paramref name="widget"/> until the widget lies wholly in view.</summary>
    public static void ScrollIntoView(ScreensWorld world, GameObject widget)
    {
        var view = widget.GetComponentInParent<ScrollRect>()!.Viewport!;
        for (var attempt = 0; attempt < 5 && !InView(widget, view); attempt++)
        {
            var shown = view.WorldRect;
            var rect = widget.GetComponent<RectTransform>()!.WorldRect;
            var from = new Vector2(shown.X + shown.Width / 2, shown.Y + shown.Height / 2);
            // the list follows the pointer: dragging up brings up what lies below
            world.Host.Drag(from, from + new Vector2(0, from.Y - (rect.Y + rect.Height / 2)), 10);
            world.Host.Step();
        }
        Assert.True(InView(widget, view), $"{widget.Name} never came into view");
    }

    static bool InView(GameObject widget, RectTransform view)
    {
        var rect = widget.GetComponent<RectTransform>()!.WorldRect;
        var shown = view.WorldRect;
        return rect.Y >= shown.Y - 0.5f && rect.Y + rect.Height <= shown.Y + shown.Height + 0.5f;
    }
}
