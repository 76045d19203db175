using System.Numerics;
using DungeonDrift.Presentation;
using DungeonDrift.Presentation.Ui;
using Engine;
using Engine.UI;

namespace DungeonDrift;

// the quests panel: three quest cards under the title, each with its description, reward, progress bar and
// collect button, and the glow of the menu's quests button
public static partial class ScreensBuilder
{
    // the cards fill the frame's height down to Done
    const float QuestCardWidth = 860, QuestCardHeight = 340, QuestCardSpacing = 60;
    // the bar is laid out in the quest's own units (a fill of 222 plus its margin) and drawn this much larger
    const float QuestBarScale = 1.9f;

    static QuestsController BuildQuests(UiNode root, UIController ui)
    {
        var skin = Skin;
        var panel = Ui.Panel(root, "Quests").Stretch().Image(color: UiColors.Dim);
        var frame = panel.Add("Background").Anchor(0.5f, 0.5f).At(0, -PanelDrop).Size(940, PanelHeight).Image(skin.Panel)
            .Child("Title", t => t.Anchor(0.5f, 1).At(0, -50).Size(800, 110).Label("questsTitle", TypeScale.Title, UiColors.TextGold))
            .Child("Holder", h => h.Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -200)
                .Size(QuestCardWidth, QuestsController.SlotCount * (QuestCardHeight + QuestCardSpacing))
                .VerticalLayout(QuestCardSpacing, alignment: Alignment.UpperCenter))
            .Child("Button Close", b => b.Anchor(0.5f, 0).At(0, 60).Size(560, 160).PrimaryButton("questsClose", () => ui.OpenPanel(QuestsController.PanelName)));
        var glow = QuestsGlow(root);
        return root.GameObject.AddComponent<QuestsController>(q =>
        {
            q.mainPanel = panel;
            q.holder = frame.GameObject.FindChild("Holder")!;
            q.QuestTemplate = QuestCard();
            q.glowController = glow;
        });
    }

    // the card of one quest; the quest finds its parts by these names
    static Prefab QuestCard() => new("Quest", card =>
    {
        var skin = Skin;
        var collect = I18n.Text(card.Scene.Engine.Platform, "questsCollect");
        Ui.Of(card).Size(QuestCardWidth, QuestCardHeight).Image(skin.Card, UiColors.PanelInset).CanvasGroup()
            .Child("Quest Icon", i => i.Anchor(0, 0.5f).At(22, 0).Size(124, 124).Picture(skin.Icons.Quests))
            .Child("Description", d =>
            {
                d.Anchor(new Vector2(0.17f, 0.52f), new Vector2(0.78f, 1)).Text("", TypeScale.Label, UiColors.Text, Alignment.LowerLeft);
                d.Rect.SetOffsets(Vector2.Zero, new Vector2(0, -16));
            })
            .Child("Progress Bar", bar =>
            {
                bar.Anchor(0.17f, 0.27f).Pivot(0, 0.5f).Size(246, 24).Image(QuestBarPainter.Well, raycastTarget: false)
                    .Child("Foreground", f => f.Anchor(0, 0.5f).At(6, 0).Size(12, 12).Picture(QuestBarPainter.Bar))
                    // the count stands over the bar's right end, clear of the fill
                    .Child("Progress Text", t => t.Anchor(1, 1).Pivot(1, 0).At(0, 2).Size(120, 20).Text("", 18, UiColors.TextMuted, Alignment.LowerRight));
                bar.GameObject.Transform.LocalScale = new Vector3(QuestBarScale, QuestBarScale, 1);
            })
            .Child("Button Collect", b => b.Anchor(0.17f, 0.27f).Pivot(0, 0.5f).Size(400, 116).Image(skin.ButtonPrimary).Button()
                .Child("Label", l => l.Stretch(24, 14, 24).Text(collect, TypeScale.Body, UiColors.TextOnPrimary)))
            .Child("Reward Image", i => i.Anchor(0.865f, 0.64f).Pivot(0.5f, 0.5f).Size(124, 124).Picture(skin.Icons.Gold))
            .Child("Reward Value", v => v.Anchor(0.865f, 0.3f).Pivot(0.5f, 0.5f).Size(210, 80).Text("", TypeScale.Counter, UiColors.TextGold));
    });

    // a halo on the menu's quests button: under its icon, over its face, letting presses through
    static GlowController? QuestsGlow(UiNode root)
    {
        if (root.GameObject.FindChild("HUD/Menu Rail/Button Quests") is not { } button) return null;
        var glow = new UiNode(button).Add("Glow").Anchor(0.5f, 0.5f).Size(2 * CornerButton, 2 * CornerButton).Picture(GlowPainter.Halo);
        glow.GameObject.Transform.SetSiblingIndex(0);
        glow.Active(false);
        return button.AddComponent<GlowController>(g => g.glow = glow);
    }
}
