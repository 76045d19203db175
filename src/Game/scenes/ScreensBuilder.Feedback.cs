/*
 * Builds two layers on a screen root: a flash tied to the scene's camera shake, and the coins,
 * gold counter and gain card of a gold flight. Both methods lay out their nodes first, then attach
 * a component, DeathFlash or GoldFlight, that receives them. BuildGoldFlight takes its neighbours
 * from the UIController, so the controllers, level-start popup and progress overlay must be
 * assigned there beforehand.
 */
using DungeonDrift.Presentation;
using Engine.UI;

namespace DungeonDrift;

// the moments that show what the player earned, over every screen and never in the way of a press
public static partial class ScreensBuilder
{
    const int FlyingCoins = 8;

    // the death's flash over the whole screen, and the camera's shake with it
    static void BuildDeathFlash(UiNode root)
    {
        Image flash = null!;
        Ui.Panel(root, "Death Flash").Stretch()
            .Child("Flash", f => f.Stretch().Image(color: Engine.Color32.Clear, raycastTarget: false).Get(out flash))
            .With<DeathFlash>(d => (d.flash, d.shake) = (flash, root.GameObject.Scene.FindObjectOfType<CameraShake>()));
    }

    static void BuildGoldFlight(UiNode root, UIController ui, GameController gameController, LevelMaker levelMaker)
    {
        var skin = Skin;
        Text pillValue = null!, gain = null!, reason = null!;
        var layer = Ui.Panel(root, "Gold Flight").Stretch();
        // Anchored to the layer's lower left corner with a central pivot, so a coin's position is
        // simply where its middle stands on the layer.
        for (var i = 0; i < FlyingCoins; i++)
            layer.Child($"Coin {i}", c => c.Anchor(0, 0).Pivot(0.5f, 0.5f).Size(84, 84).Picture(skin.Icons.Gold));
        layer.Child("Pill", p => p.Anchor(0.5f, 1).At(0, -BarMargin).Size(420, 120).Picture(skin.Panel)
                .Child("Gold", g => g.Stretch(36, 0, 24).Counter(skin.Icons.Gold, UiColors.TextGold, out pillValue)))
            .Child("Words", w => w.Anchor(0, 0).Pivot(0.5f, 0.5f).Size(520, 170).Image(skin.Card, UiColors.PanelInset, raycastTarget: false)
                .Child("Gain", g => g.Anchor(0.5f, 1).At(0, -10).Size(480, 90).Text("", TypeScale.Title, UiColors.TextGold).Get(out gain))
                .Child("Reason", r => r.Anchor(0.5f, 0).At(0, 14).Size(480, 60).Text("", TypeScale.Label, UiColors.Text).Get(out reason)));
        layer.With<GoldFlight>(f =>
        {
            f.gameController = gameController;
            f.levelMaker = levelMaker;
            (f.hud, f.overlay) = (ui.hudController, ui.overlayPlayController);
            // Finds the coins by the names given in the loop above, in order 0 to 7; the name
            // pattern and FlyingCoins must agree in both places.
            f.coins = Enumerable.Range(0, FlyingCoins).Select(i => layer.GameObject.FindChild($"Coin {i}")!).ToArray();
            f.pill = layer.GameObject.FindChild("Pill");
            (f.pillValue, f.gain, f.reason) = (pillValue, gain, reason);
            f.words = layer.GameObject.FindChild("Words");
            f.keepClear = ui.popupLevelStart.FindChild("Card");
            f.loading = ui.overlayProgress;
        });
    }
}
