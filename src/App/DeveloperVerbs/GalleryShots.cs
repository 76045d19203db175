using DungeonDrift.Presentation;
using static DungeonDrift.App.GalleryFixture;

namespace DungeonDrift.App;

/// <summary>One picture: the file it is saved as, and the steps that bring the scene to it from where the last left it.</summary>
sealed record GalleryShot(string File, Action<GalleryStage> Prepare);

/// <summary>
/// What the gallery shows, in order: the first screen, a level of each style, the hint and the par route, every avatar in close-up and a few
/// sliding, the foes and hazards at work, deaths and the popups of a level's end, the other popups, the map and
/// the side panels. Each shot starts from the state the one before left. A new screen gets its shot here: bring
/// the scene to it through the game's own calls, as the popups and panels do.
/// </summary>
static class GalleryShots
{
    const int LevelsPerStyle = 20;
    // a level of each style; styles 4 and 5 are never reached by the catalogue, so they dress two of its mazes
    static readonly (int levelNum, int? forced)[] StyleLevels = [(1, null), (23, null), (49, null), (68, null), (11, 4), (6, 5)];
    static readonly int[] SlidingAvatars = [1, 8, 11, 15];
    static readonly int[] HintLevels = [2, 30, 49];
    const int FlamingAvatar = 15;
    // levels played so far on the map, with the stars each earned
    const int LevelsPlayed = 9;

    public static IEnumerable<GalleryShot> All(GameArt art, UIController ui)
    {
        // a fresh record's first run opens level 1 at once, with its start card
        yield return new("screen-level-start.png", s => s.Run(0.8));

        foreach (var (levelNum, forced) in StyleLevels)
        {
            var style = forced ?? (levelNum - 1) / LevelsPerStyle;
            yield return new($"style-{style + 1}-{Slug(art.Levels[style].Name)}.png", s =>
            {
                s.SelectAvatar(1);
                s.PlayLevel(levelNum, forced);
                s.UI.ShowPlay();
                s.Run(0.8);
            });
        }

        // the hint's arrow on the floor of three styles, and the par route gliding through the last of them
        foreach (var levelNum in HintLevels)
            yield return new($"hint-style-{(levelNum - 1) / LevelsPerStyle + 1}.png", s =>
            {
                s.SelectAvatar(1);
                s.PlayLevel(levelNum);
                s.UI.ShowPlay();
                s.Run(0.3);
                s.AskHint();
                s.Run(0.5);
            });
        yield return new("par-route.png", s =>
        {
            s.Find<ParRouteReplay>().Show();
            s.Run(4);
        });
        // a slide along the row by the front edge, which the walls in front stand between the camera and
        yield return new("hint-front-row.png", s =>
        {
            s.Find<ParRouteReplay>().Skip();
            s.PlayFixture(FrontRow, style: 4);
            s.UI.ShowPlay();
            s.Run(0.3);
            s.AskHint();
            s.Run(0.5);
        });

        foreach (var avatar in art.Avatars)
            yield return new($"avatar-{avatar.Number:00}-{Slug(avatar.Name)}.png", s =>
            {
                s.SelectAvatar(avatar.Number);
                // the styles in turn, an order that sets no figure on a floor of its own colours
                s.PlayFixture(Room, style: avatar.Number * 5 % art.Levels.Count);
                s.UI.ShowPlay();
                s.CloseUp(true);
                s.Run(0.6);
            });

        foreach (var number in SlidingAvatars)
            yield return new($"slide-{number:00}-{Slug(art.Avatars[number - 1].Name)}.png", s =>
            {
                s.SelectAvatar(number);
                s.PlayFixture(Corridor);
                s.CloseUp(false);
                // past the avatar's first two seconds, so the walls it passes are shoved
                s.Run(2.2);
                s.Swipe(SwipeDirection.Right);
                s.Run(0.15);
            });

        yield return new("foes-1.png", s =>
        {
            s.SelectAvatar(1);
            s.PlayFixture(Hall, style: 1);
            s.Run(0.5);
            // the first swipe wakes the foes' second phase; the pocket keeps the avatar where it is
            s.Swipe(SwipeDirection.Down);
            s.Run(1);
        });
        yield return new("foes-2.png", s => s.Run(1.2));
        // the same hall with the high-contrast outlines under every hazard and foe
        yield return new("foes-high-contrast.png", s =>
        {
            var settings = s.Scene.Engine.Platform.Settings;
            settings.SetInt(PlayerPreferences.HIGH_CONTRAST, 1);
            s.PlayFixture(Hall, style: 1);
            s.Run(0.5);
            s.Swipe(SwipeDirection.Down);
            s.Run(1);
            settings.SetInt(PlayerPreferences.HIGH_CONTRAST, 0);
        });

        yield return new("death.png", FallIntoThePit(1, style: 2));
        yield return new("popup-level-replay.png", s => s.Run(1.2));
        yield return new("death-fire.png", FallIntoThePit(FlamingAvatar, style: 4));

        yield return new("popup-level-quit.png", s =>
        {
            // back to the map first, as the death popup's map button does, so that popup never comes
            s.UI.GoBack();
            s.SelectAvatar(1);
            s.PlayLevel(1);
            s.UI.ShowPlay();
            s.Run(0.5);
            s.UI.QuitLevel();
            s.Run(0.4);
        });
        yield return new("popup-level-complete.png", s =>
        {
            s.UI.QuitDeny();
            s.PlayFixture(ToTheGoal, style: 3);
            s.Run(0.3);
            s.Swipe(SwipeDirection.Right);
            s.Run(1.5);
        });
        yield return new("popup-coming-soon.png", s =>
        {
            s.UI.ShowComingSoon();
            s.Run(0.4);
        });

        yield return new("menu-map.png", s =>
        {
            s.GiveProgress(LevelsPlayed);
            s.UI.KillLevel();
            s.Run(0.6);
        });
        yield return new("popup-rubies.png", s =>
        {
            s.UI.AddRubies(200);
            s.Run(0.4);
        });
        yield return new("popup-promotion.png", s =>
        {
            s.UI.CloseRubies();
            s.UI.ShowPushNotification("A gift from the dungeon", "Gold for the road ahead", 150);
            s.Run(0.4);
        });
        yield return new("popup-error.png", s =>
        {
            s.UI.Collect(0);
            s.UI.ShowError();
            s.Run(0.4);
        });

        // every side panel the screens have
        foreach (var (name, panel) in Panels(ui))
        {
            if (panel == null) continue;
            yield return new($"panel-{name}.png", s =>
            {
                s.UI.CloseError();
                s.UI.OpenPanel(name);
                s.Run(0.6);
            });
        }
    }

    // caught in the fall, before the death popup comes
    static Action<GalleryStage> FallIntoThePit(int avatar, int style) => s =>
    {
        s.SelectAvatar(avatar);
        s.PlayFixture(IntoThePit, style: style);
        s.Run(0.3);
        s.Swipe(SwipeDirection.Right);
        s.Run(0.3);
    };

    static (string name, PanelController? panel)[] Panels(UIController ui) =>
    [
        ("settings", ui.settingsController), ("armory", ui.armoryController), ("enchantments", ui.enchantmentsController),
        ("vault", ui.vaultController), ("quests", ui.questsController), ("trophies", ui.trophiesController),
        ("rewards", ui.rewardsController),
    ];

    static string Slug(string name) =>
        System.Text.RegularExpressions.Regex.Replace(name.ToLowerInvariant(), "[^a-z0-9]+", "-").Trim('-');
}
