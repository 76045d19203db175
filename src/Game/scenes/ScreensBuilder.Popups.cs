/*
 * Builds the popups as children of the screens' root and hands them to UIController, which holds
 * the references. BuildPopups runs first and stores each popup in its own field; the
 * level-complete and death popups have their own builders because the controller also needs their
 * inner parts. Those builders lay out the whole tree first, then pick the parts out by name or
 * path under "Background", the frame inside a popup. A child's name is therefore part of the
 * wiring, and renaming one means changing its lookups too.
 */
using DungeonDrift.Presentation;
using Engine;
using Engine.UI;

namespace DungeonDrift;

// the popups: the ends of a level, the quit prompt, and those that can show over anything
public static partial class ScreensBuilder
{
    /// <summary>
    /// Shared by the popup frames, their title ribbons and the editor's new-level box, whose field
    /// widths are worked out from it: a full field there is 920 - 160 = 760 wide.
    /// </summary>
    const float PopupWidth = 920;

    /// <summary>
    /// Has to run before BuildPar, which looks up "Background" in ui.popupLevelComplete to add its
    /// own row there.
    /// </summary>
    static void BuildPopups(UiNode root, UIController ui)
    {
        ui.popupLevelComplete = LevelCompletePopup(root, ui);
        ui.popupLevelReplay = DeathPopup(root, ui);
        // Stretch takes left, bottom, right, top. Here the text keeps 300 from the bottom and 460
        // from the top, which leaves 900 - 300 - 460 = 140 for it, above the button's top edge at
        // 80 + 170 = 250.
        ui.popupLevelComingSoon = Modal(root, "Popup Level Coming Soon", PopupWidth, 900, f => f
            .RibbonTitle("Title", PopupWidth, t => t.Label("popupLevelComingSoonTitle", TypeScale.Heading, UiColors.Text))
            .Child("Icon", i => i.Anchor(0.5f, 1).At(0, -230).Size(200, 200).Picture(Skin.Icons.Trophy))
            .Child("Text", t => t.Stretch(70, 300, 70, 460).Label("popupLevelComingSoonText", TypeScale.Body, UiColors.Text))
            .Child("Button Map", b => b.Anchor(0.5f, 0).At(0, 80).Size(640, 170).PrimaryButton("popupLevelComingSoonButton", ui.KillLevel)));
        // The two buttons are stacked from the bottom: Confirm covers 80 to 220 and Deny starts at
        // 250, so making either one taller uses up the gap of 30.
        ui.popupLevelQuit = Modal(root, "Popup Level Quit", PopupWidth, 820, f => f
            .RibbonTitle("Title", PopupWidth, t => t.Label("popupLevelQuitTitle", TypeScale.Heading, UiColors.Text))
            .Child("Text", t => t.Stretch(70, 470, 70, 220).Label("popupLevelQuitText", TypeScale.Body, UiColors.Text))
            .Child("Button Deny", b => b.Anchor(0.5f, 0).At(0, 250).Size(640, 170).PrimaryButton("popupLevelQuitDeny", ui.QuitDeny, Skin.Icons.Play))
            .Child("Button Confirm", b => b.Anchor(0.5f, 0).At(0, 80).Size(640, 140).SecondaryButton("popupLevelQuitConfirm", ui.QuitConfirm)));
        // The deny button borrows the level-quit popup's label key, popupLevelQuitDeny, so a new
        // translation of that key changes both popups.
        ui.popupGameQuit = Modal(root, "Popup Game Quit", PopupWidth, 820, f => f
            .RibbonTitle("Title", PopupWidth, t => t.Label("popupGameQuitTitle", TypeScale.Heading, UiColors.Text))
            .Child("Text", t => t.Stretch(70, 470, 70, 220).Label("popupGameQuitText", TypeScale.Body, UiColors.Text))
            .Child("Button Deny", b => b.Anchor(0.5f, 0).At(0, 250).Size(640, 170).PrimaryButton("popupLevelQuitDeny", ui.CloseGameQuit, Skin.Icons.Play))
            .Child("Button Confirm", b => b.Anchor(0.5f, 0).At(0, 80).Size(640, 140).SecondaryButton("popupGameQuitConfirm", ui.QuitGame)));
        // Only the title and button have fixed labels. The description is built empty, so its text
        // has to be set before the popup has anything to say.
        ui.popupRubies = Modal(root, "Popup Rubies", PopupWidth, 780, f => f
            .RibbonTitle("Title", PopupWidth, t => t.Label("popupRubiesTitle", TypeScale.Heading, UiColors.Text))
            .Child("Icon", i => i.Anchor(0.5f, 1).At(0, -220).Size(180, 180).Picture(Skin.Icons.Ruby))
            .Child("Description", t => t.Stretch(60, 270, 60, 420).Text("", TypeScale.Body, UiColors.Text))
            .Child("Button OK", b => b.Anchor(0.5f, 0).At(0, 80).Size(520, 170).PrimaryButton("commonOk", ui.CloseRubies)));
        // Title, description and gold value start empty because they depend on the notification.
        // The collect button is likewise built with no action, so its handler has to be attached
        // separately.
        ui.popupPushNotification = Modal(root, "Popup Push Notification", PopupWidth, 900, f => f
            .RibbonTitle("Title", PopupWidth, t => t.Text("", TypeScale.Heading, UiColors.Text))
            .Child("Description", t => t.Stretch(70, 470, 70, 220).Text("", TypeScale.Body, UiColors.Text))
            .Child("Section Gold", s => s.Anchor(0.5f, 0).At(0, 300).Size(420, 130)
                .Child("Gold Icon", i => i.Anchor(0, 0.5f).At(0, 0).Size(120, 120).Picture(Skin.Icons.Gold))
                .Child("Gold Value", v => v.Stretch(140).Text("", TypeScale.Title, UiColors.TextGold, Alignment.MiddleLeft)))
            .Child("Button Collect", b => b.Anchor(0.5f, 0).At(0, 80).Size(560, 170).PrimaryButton("popupPushNotificationCollect", null)));
        ui.popupError = Modal(root, "Popup Error", PopupWidth, 720, f => f
            .RibbonTitle("Title", PopupWidth, t => t.Label("popupErrorTitle", TypeScale.Heading, UiColors.Text))
            .Child("Text", t => t.Stretch(70, 290, 70, 230).Label("popupErrorText", TypeScale.Body, UiColors.Text))
            .Child("Button OK", b => b.Anchor(0.5f, 0).At(0, 80).Size(520, 170).PrimaryButton("commonOk", ui.CloseError)));
    }

    /// <summary>
    /// Builds the popup, then fills the controller's fields for its title, gold, stars and next
    /// button. The returned object is what BuildPopups stores and BuildPar later extends.
    /// </summary>
    static GameObject LevelCompletePopup(UiNode root, UIController ui)
    {
        var skin = Skin;
        // Filled by Get(out ...) inside the layout callbacks. The compiler can't tell that those
        // callbacks run before Modal returns, hence the null! starting values.
        Text title = null!, gold = null!;
        // The frame keeps a band free for the par row: the stars end 1120 - 230 - 240 = 650 above
        // the bottom and the double-gold button ends at 300 + 200 = 500, while BuildPar's row
        // covers 520 to 640. Resizing any of the three means checking the others.
        var popup = Modal(root, "Popup Level Complete", PopupWidth, 1120, f => f
            .RibbonTitle("Title", PopupWidth, t => t.Text("", TypeScale.Heading, UiColors.Text).Get(out title))
            .Child("Stars", s => s.Anchor(0.5f, 1).At(0, -230).Size(660, 240)
                .Child("Star Left", l => l.Anchor(0.5f, 0.5f).At(-210, -20).Size(180, 180).Picture(skin.StarSlotEmpty))
                .Child("Star Center", c => c.Anchor(0.5f, 0.5f).At(0, 14).Size(220, 220).Picture(skin.StarSlotEmpty))
                .Child("Star Right", r => r.Anchor(0.5f, 0.5f).At(210, -20).Size(180, 180).Picture(skin.StarSlotEmpty)))
            // the double-gold video's button, owned by the advert component: it takes presses once the video is ready
            .Child("Button Double Gold", b => b.Anchor(0.5f, 0).At(0, 300).Size(700, 200).Image(skin.ButtonSecondary).Button()
                .Child("Video", i => i.Anchor(0, 0.5f).At(40, 6).Size(110, 110).Picture(skin.Icons.Video))
                .Child("Caption", c => c.Stretch(170, 100, 40, 20).Label("popupLevelCompleteVideo", TypeScale.Label, UiColors.TextOnSecondary, Alignment.MiddleLeft))
                .Child("Gold Icon", i => i.Anchor(0, 0).At(170, 30).Size(76, 76).Picture(skin.Icons.Gold))
                .Child("Gold Value", v => v.Stretch(262, 24, 40, 90).Text("0", TypeScale.Counter, UiColors.TextGold, Alignment.MiddleLeft).Get(out gold)))
            .Child("Button Map", b => b.Anchor(0, 0).At(70, 96).IconButton(skin.Icons.Map, ui.KillLevel, 150, ink: false))
            .Child("Button Next Level", b => b.Anchor(1, 0).At(-70, 80).Size(560, 180).PrimaryButton("popupLevelCompleteNext", ui.MoveToNextLevel, skin.Icons.Play)));
        ui.levelTextComplete = title;
        ui.levelTextCompleteGold = gold;
        // The path starts at the popup, so it includes the frame's name. This lookup has no check:
        // a renamed button would leave the field null and surface only when it is used.
        ui.buttonNextLevel = popup.GameObject.FindChild("Background/Button Next Level");
        // The order left, center, right sets the index of each star, so index 1 is the larger
        // middle one. A wrong name here fails at once, while the popup is being built.
        ui.levelCompleteStars = new[] { "Star Left", "Star Center", "Star Right" }
            .Select(n => popup.GameObject.FindChild("Background/Stars/" + n)!.GetComponent<Image>()!).ToArray();
        (ui.starNone, ui.starImage) = (skin.StarSlotEmpty, skin.StarSlotFilled);
        // Comes after the star array is set, because the tally takes that same array and the same
        // gold text as the controller. Both therefore act on the same widgets, and a change made
        // by one is seen by the other.
        popup.With<CompleteTally>(t => (t.stars, t.filled, t.empty, t.gold) = (ui.levelCompleteStars, skin.StarSlotFilled, skin.StarSlotEmpty, gold));
        return popup;
    }

    // the death popup: two revive offers against a running bar, then the replay button; the map is always a way out
    static GameObject DeathPopup(UiNode root, UIController ui)
    {
        var skin = Skin;
        // The revive box runs from 210 to 540 below the top and the replay button from 280 to 460,
        // so they share one place and are meant to be shown in turn, not together. The bar sits
        // below both, from 580 to 636. Its fill is 760 - 2 * 6 = 748 wide and anchored at the
        // left, so a smaller width empties it towards the left.
        var popup = Modal(root, "Popup Level Replay", PopupWidth, 900, f => f
            .RibbonTitle("Title", PopupWidth, t => t.Label("popupLevelReplayTitle", TypeScale.Heading, UiColors.Text))
            .Child("Revive Box", box => box.Anchor(0.5f, 1).At(0, -210).Size(800, 330)
                .Child("Button Replay Gold", g => g.Anchor(0, 0.5f).At(0, 0).Size(385, 330).Image(skin.ButtonSecondary).Button(ui.PurchaseRevive)
                    .Child("Label", l => l.Anchor(0.5f, 1).At(0, -34).Size(365, 80).Label("popupLevelReplayRevive", TypeScale.Body, UiColors.TextOnSecondary))
                    .Child("Gold Image", i => i.Anchor(0.5f, 0.5f).At(-70, -16).Size(110, 110).Image(skin.Icons.Gold, raycastTarget: false))
                    .Child("Gold Value", v => v.Anchor(0.5f, 0.5f).At(60, -16).Size(170, 110).Text("", TypeScale.Title, Color32.White)))
                .Child("Button Watch", w => w.Anchor(1, 0.5f).At(0, 0).Size(385, 330).Image(skin.ButtonSecondary).Button()
                    .Child("Continue Text", l => l.Anchor(0.5f, 1).At(0, -34).Size(340, 80).Label("popupLevelReplayContinue", TypeScale.Body, UiColors.TextOnSecondary))
                    .Child("Video Image", i => i.Anchor(0.5f, 0.5f).At(0, -16).Size(130, 130).Image(skin.Icons.Video, raycastTarget: false))))
            .Child("Timer Bar", bar => bar.Anchor(0.5f, 1).At(0, -580).Size(760, 56).Image(skin.ProgressBack, raycastTarget: false)
                .Child("Fill", fill => fill.Anchor(0, 0.5f).At(6, 0).Size(748, 44).Image(skin.ProgressFill, raycastTarget: false)))
            .Child("Button Replay", b => b.Anchor(0.5f, 1).At(0, -280).Size(640, 180).PrimaryButton("popupLevelReplayReplay", ui.ReplayLevel, skin.Icons.Replay))
            .Child("Button Back", b => b.Anchor(0, 0).At(70, 60).IconButton(skin.Icons.Map, ui.GoBack, 150, ink: false)));
        var frame = popup.GameObject.FindChild("Background")!;
        // The gold offer is kept in a local because its value and image are looked up beneath it.
        var gold = frame.FindChild("Revive Box/Button Replay Gold")!;
        ui.levelReplayReviveBox = frame.FindChild("Revive Box");
        ui.buttonReplayGold = gold.GetComponent<Button>();
        ui.buttonReplayGoldValue = gold.FindChild("Gold Value")!.GetComponent<Text>();
        ui.buttonReplayGoldImage = gold.FindChild("Gold Image")!.GetComponent<Image>();
        // Built without an action, unlike the gold offer, which calls ui.PurchaseRevive. The
        // controller gets the Button component itself, so a handler can be attached to it.
        ui.levelReplayWatchButton = frame.FindChild("Revive Box/Button Watch")!.GetComponent<Button>();
        ui.levelReplayReplayButton = frame.FindChild("Button Replay");
        // Two handles for one bar: the whole bar, so it can be shown or hidden, and below it the
        // fill, so the time left can be drawn.
        ui.levelReplayTimerPercentBarGO = frame.FindChild("Timer Bar");
        ui.levelReplayTimerPercentBar = frame.FindChild("Timer Bar/Fill");
        return popup;
    }
}
