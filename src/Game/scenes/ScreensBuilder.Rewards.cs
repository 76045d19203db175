using System.Numerics;
using DungeonDrift.Presentation;
using DungeonDrift.Presentation.Ui;
using Engine;
using Engine.UI;

namespace DungeonDrift;

// the daily rewards panel: the week's eight day cards in two rows of four, and the glow of the menu's rewards button
public static partial class ScreensBuilder
{
    // the two rows fill the frame's height down to Done
    const float RewardCardWidth = 212, RewardCardHeight = 500, RewardCardGap = 24, RewardRowGap = 40, RewardSlotHeight = 96;
    static readonly Color32 ClaimedVeil = UiColors.PanelInset.WithAlpha(190);

    static RewardsController BuildRewards(UiNode root, UIController ui)
    {
        var skin = Skin;
        var panel = Ui.Panel(root, "Rewards").Stretch().Image(color: UiColors.Dim);
        panel.Add("Background").Anchor(0.5f, 0.5f).At(0, -PanelDrop).Size(1000, PanelHeight).Image(skin.Panel)
            .Child("Title", t => t.Anchor(0.5f, 1).At(0, -50).Size(860, 110).Label("rewardsTitle", TypeScale.Title, UiColors.TextGold))
            .Child("Hint", h => h.Anchor(0.5f, 1).At(0, -168).Size(920, 136).Label("rewardsHint", TypeScale.Caption, UiColors.TextMuted))
            .Child("Cards", c => c.Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -310).Size(4 * RewardCardWidth + 3 * RewardCardGap, 2 * RewardCardHeight + RewardRowGap)
                .Grid(new Vector2(RewardCardWidth, RewardCardHeight), new Vector2(RewardCardGap, RewardRowGap), columns: 4))
            .Child("Button Close", b => b.Anchor(0.5f, 0).At(0, 60).Size(560, 160).PrimaryButton("rewardsClose", () => ui.OpenPanel("rewards")));
        var cards = panel.GameObject.FindChild("Background/Cards")!;
        var glow = RewardsGlow(root);
        return root.GameObject.AddComponent<RewardsController>(r =>
        {
            r.mainPanel = panel;
            r.holder = cards;
            r.RewardTemplate = new Prefab("Reward", obj => RewardCard(Ui.Of(obj)));
            r.glowController = glow;
        });
    }

    // one day: its title, the picture with what it is worth, and the slot at the bottom that tells the day's state:
    // a lock for a later day, "tomorrow", the collect button today, a tick once claimed; the card itself is the button
    static void RewardCard(UiNode card)
    {
        var skin = Skin;
        var art = RewardArt.Shared;
        UiNode Slot(UiNode node) => node.Anchor(0.5f, 0).Pivot(0.5f, 0).At(0, 20).Size(RewardCardWidth - 28, RewardSlotHeight);
        card.Size(RewardCardWidth, RewardCardHeight).Image(skin.Card, UiColors.PanelInset).Button()
            .Child("Title", t => t.Anchor(0.5f, 1).At(0, -14).Size(RewardCardWidth - 16, 70).Text("", TypeScale.Label, UiColors.Text))
            .Child("Image", i => i.Anchor(0.5f, 1).At(0, -96).Size(184, 184).Image(raycastTarget: false))
            .Child("Amount", a => a.Anchor(0.5f, 1).At(0, -296).Size(RewardCardWidth - 16, 64).Text("", TypeScale.Body, UiColors.TextGold))
            .Child("Locked", l => Slot(l).Size(RewardCardWidth - 40, RewardSlotHeight - 12).At(0, 26).Picture(skin.ProgressBack)
                .Child("Icon", i => i.Anchor(0.5f, 0.5f).Size(64, 64).Picture(skin.Icons.Lock)))
            .Child("Tomorrow", t => Slot(t).Picture(skin.ButtonSecondary)
                .Child("Label", l => l.Stretch(3, 10, 3).Text("", 34, UiColors.TextOnSecondary)))
            .Child("Collected", c => c.Stretch()
                .Child("Veil", v => v.Stretch(10, RewardSlotHeight + 24, 10, 84).Picture(skin.Card, ClaimedVeil))
                .Child("Badge", b => Slot(b).Picture(skin.Card, UiColors.Success)
                    .Child("Tick", i => i.Anchor(0.5f, 0.5f).Size(80, 80).Picture(art.Tick))))
            .Child("Button Collect", b => b.Stretch()
                .Child("Frame", f => f.Stretch(-6, -6, -6, -6).Picture(art.TodayFrame))
                .Child("Button", p => Slot(p).Picture(skin.ButtonPrimary)
                    .Child("Label", l => l.Stretch(8, 14, 8).Text("", TypeScale.Label, UiColors.TextOnPrimary))));
    }

    // the light that turns behind the menu's rewards button while a day waits to be claimed: it rings the button,
    // under the icon
    static GlowController? RewardsGlow(UiNode root)
    {
        var button = root.GameObject.FindChild("HUD/Menu Rail/Button Rewards");
        if (button == null) return null;
        var glow = Ui.Of(button).Add("Glow").Anchor(0.5f, 0.5f).Size(CornerButton * 2, CornerButton * 2).Picture(GlowPainter.Halo);
        glow.GameObject.Transform.SetSiblingIndex(0);
        return button.AddComponent<GlowController>(g => g.glow = glow.GameObject);
    }
}
