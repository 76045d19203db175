using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.UI;

namespace DungeonDrift;

// the frame the armory, the enchantments shop and the vault share: the settings panel's frame and gold title,
// a scrolling column of cards, and the button that closes the panel again
public static partial class ScreensBuilder
{
    const float ShopWidth = 940, ShopInset = 40, ShopTop = 190, ShopBottom = 260, ShopCardWidth = ShopWidth - 2 * ShopInset;

    /// <summary>
    /// A shop panel named <paramref name="name"/> (its panel name in lower case): the dimmed screen, the framed
    /// "Background" with its title, and the view whose content "Slider" is handed out to be laid out; the close
    /// button opens the panel's name again, which takes the player back to the map.
    /// </summary>
    static UiNode ShopPanel(UiNode root, UIController ui, string name, string titleKey, out UiNode slider)
    {
        var panel = Ui.Panel(root, name).Stretch().Image(color: UiColors.Dim);
        var panelName = name.ToLowerInvariant();
        panel.Add("Background").Anchor(0.5f, 0.5f).At(0, -PanelDrop).Size(ShopWidth, PanelHeight).Image(Skin.Panel)
            .Child("Title", t => t.Anchor(0.5f, 1).At(0, -50).Size(800, 110).Label(titleKey, TypeScale.Title, UiColors.TextGold))
            // the view's top is its pivot, so the slider's offsets count from the top of the list
            .Child("View", v => v.Pivot(0.5f, 1).Stretch(ShopInset, ShopBottom, ShopInset, ShopTop).Image(color: Color32.Clear)
                .Child("Slider", s => s.Anchor(new Vector2(0, 1), Vector2.One).Pivot(0.5f, 1).Size(0, 0))
                .ScrollRect("Slider").EdgeFades(UiColors.Panel))
            .Child("Button Close", b => b.Anchor(0.5f, 0).At(0, 60).Size(560, 160).PrimaryButton("shopClose", () => ui.OpenPanel(panelName)));
        slider = Ui.Of(panel.GameObject.FindChild("Background/View/Slider")!);
        return panel;
    }

    /// <summary>Stacks a shop's cards down its slider.</summary>
    static UiNode ShopList(this UiNode slider) =>
        slider.VerticalLayout(spacing: 28, padding: ShopListPadding, alignment: Alignment.UpperCenter, fitHeight: true);

    static readonly Padding ShopListPadding = new(0, 0, 10, 30);

    /// <summary>A card of a shop's list, as high as given; the list sets its width.</summary>
    static UiNode ShopCard(this UiNode slider, string name, float height, Action<UiNode> content)
    {
        var card = slider.Add(name).Size(ShopCardWidth, height).Image(Skin.Card, UiColors.PanelInset);
        content(card);
        return slider;
    }
}
