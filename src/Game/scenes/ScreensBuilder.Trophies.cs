using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.UI;

namespace DungeonDrift;

// the trophies panel: a framed, scrolling grid of the 35 trophies under a ribbon title, a tap showing how one is earned
public static partial class ScreensBuilder
{
    const float TrophiesWidth = 960, TrophyCell = 196, TrophySpacing = 18;
    static readonly Color32 TrophyBubble = UiColors.PanelInset.WithAlpha(240);
    static readonly Color32 LockBadge = new(36, 32, 44, 235);

    static TrophiesController BuildTrophies(UiNode root, UIController ui)
    {
        var skin = Skin;
        var panel = Ui.Panel(root, "Trophies").Stretch().Image(color: UiColors.Dim);
        panel.Child("Background", frame => frame.Anchor(0.5f, 0.5f).At(0, -PanelDrop).Size(TrophiesWidth, PanelHeight).Image(skin.Popup)
            .Child("Ribbon", r => r.Anchor(0.5f, 1).At(0, 40).Size(TrophiesWidth - 40, 170).Picture(skin.Ribbon))
            .RibbonTitle("Title", TrophiesWidth, t => t.Label("trophiesTitle", TypeScale.Heading, UiColors.Text))
            .Child("Hint", h => h.Anchor(0.5f, 1).At(0, -166).Size(TrophiesWidth - 120, 100).Label("trophiesHint", TypeScale.Label, UiColors.TextMuted))
            // the well the trophies scroll in; its image takes the drags
            .Child("View", v => v.Stretch(44, 270, 44, 290).Image(skin.Card, UiColors.PanelInset)
                .Child("Holder", h => h.Anchor(new Vector2(0, 1), Vector2.One).Pivot(0.5f, 1).Size(0, 0)
                    .Grid(new Vector2(TrophyCell, TrophyCell), new Vector2(TrophySpacing, TrophySpacing), columns: 4,
                        padding: new Padding(24, 24, 26, 26), alignment: Alignment.UpperCenter, fitHeight: true))
                .ScrollRect("Holder").EdgeFades(UiColors.PanelInset))
            .Child("Button Close", b => b.Anchor(0.5f, 0).At(0, 60).Size(560, 160).PrimaryButton("trophiesClose", () => ui.OpenPanel("trophies"))));
        var holder = panel.GameObject.FindChild("Background/View/Holder")!;
        return root.GameObject.AddComponent<TrophiesController>(t =>
        {
            t.mainPanel = panel;
            t.holder = holder;
            t.pictures = GameArt.Shared.Trophies;
            t.TrophyTemplate = new Prefab("Trophy", obj => TrophyCard(Ui.Of(obj)));
        });
    }

    // a trophy: its picture is the button, with a padlock while not earned; the description bubble covers it while open and lets taps through to it
    static void TrophyCard(UiNode trophy) =>
        trophy.Size(TrophyCell, TrophyCell).Image().Button()
            // a locked trophy wears a padlock on a dark badge over its darkened picture
            .Child("Lock", l => l.Anchor(1, 1).Pivot(1, 1).At(-2, -2).Size(78, 78).Picture(Skin.RoundButton, LockBadge)
                .Child("Icon", i => i.Stretch(14, 12, 14, 16).Picture(Skin.Icons.Lock)))
            .Child("Popup", p => p.Stretch(-6, -6, -6, -6).Picture(Skin.Card, UiColors.Trim)
                .Child("Bubble", b => b.Stretch(5, 5, 5, 5).Picture(Skin.Card, TrophyBubble))
                .Child("Description", d => d.Stretch(16, 12, 16, 12).Text("", TypeScale.Caption, UiColors.Text)));
}
