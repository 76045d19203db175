using Engine;
using Engine.UI;

namespace DungeonDrift.Tests;

/// <summary>
/// Every screen at the largest text size, in every language the game speaks, measured in the window's own font:
/// no text runs out of its box or is cut, and no two texts of one screen overlap.
/// </summary>
public class TextSizeLayoutTests
{
    public static TheoryData<string> Languages => new() { "English", "German", "Spanish", "French", "Portuguese", "Russian" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryScreenHoldsItsTextAt150Percent(string language)
    {
        if (!File.Exists(TrueTypeMeasurer.DejaVuSans)) Assert.Skip($"the window's font {TrueTypeMeasurer.DejaVuSans} is not installed");
        var measurer = new TrueTypeMeasurer(TrueTypeMeasurer.DejaVuSans);
        using var world = new ScreensWorld(d => (d.gold, d.levelNumHighest) = (500, 12), language, before: w =>
        {
            w.Host.Engine.TextMeasurer = measurer;
            w.Platform.Settings.SetInt(PlayerPreferences.TEXT_SIZE, 150);
            PlayerPreferences.ApplyToInterface(w.Scene);
        });
        var problems = new Dictionary<string, string>();
        void Look(string screen)
        {
            world.Host.Step(2);
            foreach (var problem in Problems(world.Scene)) problems.TryAdd(problem, screen);
        }

        Look("menu");
        foreach (var panel in new[] { "settings", "armory", "enchantments", "vault", "quests", "rewards", "trophies" })
        {
            world.UI.OpenPanel(panel);
            Look(panel);
            world.UI.OpenPanel(panel);
        }
        world.ShowTrophyTexts();
        Look("trophy descriptions");
        world.UI.OpenPanel("trophies");
        world.UI.ShowPushNotification("Treasure!", "A chest of gold for you", 250);
        Look("promotion");
        world.UI.Collect(250);
        world.UI.AddRubies(40);
        Look("rubies");
        world.UI.CloseRubies();
        world.UI.ShowError();
        Look("error");
        world.UI.CloseError();
        world.Play(12);
        Look("level start");
        world.UI.ShowPlay();
        Look("play");
        world.UI.QuitLevel();
        Look("quit prompt");
        world.UI.QuitDeny();
        // the death popup with its revive offers, then with the replay button alone
        world.UI.PlayerKilled();
        world.Wait(1.1);
        Look("death");
        world.Wait(3.1);
        Look("death, offers gone");
        foreach (var popup in new[] { world.UI.popupLevelComplete, world.UI.popupLevelComingSoon })
        {
            popup.SetActive(true);
            Look(popup.Name);
            popup.SetActive(false);
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Select(p => $"{p.Value}: {p.Key}")));
    }

    // texts drawn this frame that overflowed, and texts of one screen that overlap
    static IEnumerable<string> Problems(Scene scene)
    {
        scene.Ui.BuildDrawList([]);
        var canvas = scene.Find(ScreensBuilder.CanvasName)!;
        var shown = new List<(Text text, GameObject screen)>();
        foreach (var text in canvas.GetComponentsInChildren<Text>())
        {
            // a strip of the map one screen aside is not in view
            var bounds = text.ShownBounds;
            if (!text.IsActiveAndEnabled || bounds.Width <= 0 || bounds.Right <= 0 || bounds.X >= scene.Engine.ScreenSize.X) continue;
            // a text under a control drawn over it is not seen
            var over = scene.Ui.Raycast(new System.Numerics.Vector2(bounds.Center.X, scene.Engine.ScreenSize.Y - bounds.Center.Y));
            if (over != null && !text.Transform.IsChildOf(over.Transform)) continue;
            if (text.Overflowed) yield return $"\"{text.Value}\" ({Path(text.GameObject)}) does not fit its box at {text.ShownFontSize:F0}";
            var screen = text.GameObject;
            while (screen.Transform.Parent is { } parent && parent.GameObject != canvas) screen = parent.GameObject;
            shown.Add((text, screen));
        }
        for (var i = 0; i < shown.Count; i++)
            for (var j = i + 1; j < shown.Count; j++)
            {
                if (shown[i].screen != shown[j].screen) continue;
                var overlap = shown[i].text.ShownBounds.Intersect(shown[j].text.ShownBounds);
                if (overlap.Width > 1 && overlap.Height > 1)
                    yield return $"\"{shown[i].text.Value}\" ({Path(shown[i].text.GameObject)}) overlaps \"{shown[j].text.Value}\" ({Path(shown[j].text.GameObject)})";
            }
    }

    static string Path(GameObject obj) => obj.Transform.Parent is { } parent && parent.GameObject.Name != ScreensBuilder.CanvasName
        ? Path(parent.GameObject) + "/" + obj.Name
        : obj.Name;
}
