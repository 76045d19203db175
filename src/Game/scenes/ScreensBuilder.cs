using DungeonDrift.Presentation;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// Assembles the screens of the playing scene into one portrait canvas and wires them to the screen flow: the
/// menu backdrop, the level map, the head-up display, the play overlay, the level-start card, the side panels
/// (settings, armory, enchantments shop, vault, daily rewards, trophies, quests), the popups, the loading cover, the stand-in
/// advert video and the stand-in offerwall, drawn in that order. The display components sit on the canvas itself, which never hides, so
/// their slides finish whatever screen shows.
/// </summary>
public static partial class ScreensBuilder
{
    public const string CanvasName = "Screens";

    public static void Build(Scene scene, UIController ui, GameController gameController, LevelMaker levelMaker, AudioController audio)
    {
        var root = Ui.Canvas(scene, CanvasName);
        PlayerPreferences.ApplyToInterface(scene);
        ui.gameController = gameController;
        ui.levelMaker = levelMaker;
        ui.background = Ui.Panel(root, "Background").Stretch().Image(color: UiColors.Background)
            .With<MapBackdropController>(b => (b.gameController, b.levelMaker) = (gameController, levelMaker));
        ui.mapController = BuildMap(root, gameController);
        ui.map = root.GameObject.FindChild("Map")!;
        ui.hudController = BuildHud(root, ui, gameController);
        ui.hud = root.GameObject.FindChild("HUD")!;
        ui.overlayPlayController = BuildOverlayPlay(root, ui, gameController, levelMaker);
        ui.overlayPlay = root.GameObject.FindChild("Overlay Play")!;
        ui.popupLevelStart = BuildLevelStart(root, ui, levelMaker);
        ui.settingsController = BuildSettings(root, ui, audio);
        ui.armoryController = BuildArmory(root, ui);
        ui.enchantmentsController = BuildEnchantments(root, ui, gameController);
        ui.vaultController = BuildVault(root, ui, gameController);
        ui.rewardsController = BuildRewards(root, ui);
        ui.trophiesController = BuildTrophies(root, ui);
        ui.questsController = BuildQuests(root, ui);
        BuildPopups(root, ui);
        ui.overlayProgress = Ui.Panel(root, "Overlay Progress").Stretch().Image(color: UiColors.Background)
            .Child("Loading", l => l.Anchor(0.5f, 0.5f).Size(900, 120).Label("overlayProgressLoading", TypeScale.Heading, UiColors.TextMuted))
            .Active(false);
        BuildDeathFlash(root);
        BuildGoldFlight(root, ui, gameController, levelMaker);
        BuildAdverts(scene, root, ui, gameController);
        BuildOfferwall(root, gameController);
        ui.adsController.hintController = BuildHints(root, ui, gameController, levelMaker);
        BuildPar(root, ui, gameController, levelMaker);
        root.With<PauseWithGamepad>(p => p.ui = ui);
    }
}
