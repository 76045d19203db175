using DungeonDrift.Presentation;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace DungeonDrift;

// the pieces every screen is made of: translated labels, the two kinds of button, round icon buttons, modal popups
public static partial class ScreensBuilder
{
    static UiSkin Skin => GameArt.Shared.Ui;

    // every side panel's frame is this high and stands this far below the middle, just under the top bar, so
    // each one's Done button stands at the same place
    const float PanelHeight = 1700, PanelDrop = 70;

    /// <summary>A label whose text comes from the language file under <paramref name="key"/>.</summary>
    static UiNode Label(this UiNode node, string key, float size, Color32 color, Alignment alignment = Alignment.MiddleCenter) =>
        node.Text(key, size, color, alignment).With<I18nTextTranslator>(t => t.TextId = key);

    /// <summary>A picture that lets the pointer through to what holds it.</summary>
    static UiNode Picture(this UiNode node, Sprite sprite, Color32? color = null) => node.Image(sprite, color, raycastTarget: false);

    /// <summary>The gold main-action button with a translated label.</summary>
    static UiNode PrimaryButton(this UiNode node, string key, Action? onClick, Sprite? icon = null) =>
        node.Image(Skin.ButtonPrimary).Button(onClick).ButtonLabel(key, TypeScale.Heading, UiColors.TextOnPrimary, icon);

    /// <summary>The blue secondary button with a translated label.</summary>
    static UiNode SecondaryButton(this UiNode node, string key, Action onClick, Sprite? icon = null) =>
        node.Image(Skin.ButtonSecondary).Button(onClick).ButtonLabel(key, TypeScale.Body, UiColors.TextOnSecondary, icon);

    // the label sits a little above the middle: the button's lip takes the bottom
    static UiNode ButtonLabel(this UiNode node, string key, float size, Color32 color, Sprite? icon)
    {
        if (icon == null) return node.Child("Label", l => l.Stretch(24, 14, 24).Label(key, size, color));
        return node
            .Child("Icon", i => i.Anchor(0, 0.5f).At(36, 4).Size(96, 96).Picture(icon, color))
            .Child("Label", l => l.Stretch(130, 14, 24).Label(key, size, color));
    }

    /// <summary>A round pale button with an icon on it; light icons are inked dark so they read on the pale face.</summary>
    static UiNode IconButton(this UiNode node, Sprite icon, Action onClick, float size = 140, bool ink = true) =>
        node.Size(size, size).Image(Skin.RoundButton).Button(onClick)
            .Child("Icon", i => i.Anchor(0.5f, 0.5f).At(0, 4).Size(size * 0.6f, size * 0.6f).Picture(icon, ink ? UiColors.PanelInset : null));

    /// <summary>
    /// A modal popup: the screen dimmed behind it (taking every press) and a framed "Background" in the middle
    /// with a ribbon for its title; <paramref name="content"/> fills the frame. The popup starts hidden.
    /// </summary>
    static UiNode Modal(GameObject parent, string name, float width, float height, Action<UiNode> content)
    {
        var popup = Ui.Panel(parent, name).Stretch().Image(color: UiColors.Dim);
        popup.Child("Background", frame =>
        {
            frame.Anchor(0.5f, 0.5f).Size(width, height).Image(Skin.Popup)
                .Child("Ribbon", r => r.Anchor(0.5f, 1).At(0, 40).Size(width - 40, 170).Picture(Skin.Ribbon));
            content(frame);
        });
        popup.With<PopupAppear>(a => a.frame = popup.GameObject.FindChild("Background"));
        return popup.Active(false);
    }

    /// <summary>The title on a popup's ribbon.</summary>
    static UiNode RibbonTitle(this UiNode frame, string name, float width, Action<UiNode> text) =>
        frame.Child(name, t =>
        {
            t.Anchor(0.5f, 1).At(0, 24).Size(width - 220, 120);
            text(t);
        });

    /// <summary>
    /// Fades the scrolling list of this view into <paramref name="tint"/> at the top and bottom edges, wherever
    /// more of it lies beyond the edge.
    /// </summary>
    static UiNode EdgeFades(this UiNode view, Color32 tint)
    {
        const float depth = 90;
        view.Child("Fade Top", f => f.Anchor(new System.Numerics.Vector2(0, 1), System.Numerics.Vector2.One).Pivot(0.5f, 1).Size(0, depth).Picture(Skin.FadeEdge, tint))
            .Child("Fade Bottom", f => f.Anchor(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1, 0)).Pivot(0.5f, 1).Size(0, depth).Picture(Skin.FadeEdge, tint));
        var bottom = view.GameObject.FindChild("Fade Bottom")!;
        // the bottom fade is the top one turned over about its lower edge
        bottom.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 180);
        return view.With<ScrollEdgeFade>(f =>
        {
            f.scroll = view.GameObject.GetComponent<ScrollRect>();
            (f.fadeTop, f.fadeBottom) = (view.GameObject.FindChild("Fade Top"), bottom);
        });
    }

    /// <summary>A coin, gem or star with its amount beside it.</summary>
    static UiNode Counter(this UiNode node, Sprite icon, Color32 color, out Text value, float iconSize = 84)
    {
        Text shown = null!;
        node.Child("Icon", i => i.Anchor(0, 0.5f).Size(iconSize, iconSize).Picture(icon))
            .Child("Value", v => v.Stretch(iconSize + 16).Text("0", TypeScale.Counter, color, Alignment.MiddleLeft).Get(out shown));
        value = shown;
        return node;
    }
}
