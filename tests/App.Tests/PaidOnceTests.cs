using System.Numerics;
using DungeonDrift;
using Engine;
using Engine.Hosting;
using Engine.Platform;
using Engine.UI;

namespace App.Tests;

/// <summary>
/// A data folder for the paid-once runs: the game is killed (SIGKILL, a child process) the moment a reward reaches
/// the save file, then started again and the same place tapped once more.
/// </summary>
sealed class RewardFolder : IDisposable
{
    public const int Gold = 10;
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    public string Path => _temp.Path;

    public PlatformServices Folder => MemoryPlatform.Create(_temp.Path, new SystemClock().Now);

    // a returning player whose third quest (five gold coins, 15 gold) waits to be collected
    public void SaveReturningPlayer()
    {
        var now = new SystemClock().Now;
        var data = new GameData(now) { isFirstRun = false, dailyBonusDate = now, gold = Gold };
        (data.quest0, data.quest1, data.quest2, data.quest2Count) = (0, 1, 2, 5);
        DataController.SaveGameData(Folder, data);
    }

    public int SavedGold() => DataController.LoadGameData(Folder).gold;

    public string Script(string text)
    {
        var path = _temp.File($"script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, text);
        return path;
    }

    // the game runs until its save file holds other gold than it started with, and is killed at once
    public void KillOnceGoldChanges(string[] args, IReadOnlyDictionary<string, string?>? environment)
    {
        using var app = AppProcess.Start(args, environment);
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!app.Process.HasExited && DateTime.UtcNow < deadline)
        {
            if (SavedGold() != Gold)
            {
                app.Process.Kill();
                break;
            }
            Thread.Sleep(2);
        }
        app.Process.WaitForExit();
        Assert.True(SavedGold() != Gold, $"the reward never reached the save file\n{app.Output}\n{app.Error}");
    }

    /// <summary>Where widgets stand in a 540 × 960 window, as script points: the scene built headless over a copy of the data folder.</summary>
    public static class Layout
    {
        public static (string, string) Of(string dataFolder, Action<UIController> setUp, Func<UIController, GameObject[]> widgets)
        {
            using var copy = new TempFolder();
            foreach (var file in Directory.GetFiles(dataFolder)) File.Copy(file, System.IO.Path.Combine(copy.Path, System.IO.Path.GetFileName(file)));
            var engine = new GameEngine(MemoryPlatform.Create(copy.Path, new SystemClock().Now)) { ScreenSize = new Vector2(540, 960) };
            engine.Register(PlayScene.Definition());
            engine.LoadScene(PlayScene.Name);
            var host = new HeadlessHost(engine);
            host.Step(2);
            var ui = engine.ActiveScene!.FindObjectOfType<UIController>()!;
            setUp(ui);
            host.Step(30);
            var points = widgets(ui).Select(w => Point(w, engine.ScreenSize)).ToArray();
            engine.UnloadScene();
            return (points[0], points[1]);
        }

        static string Point(GameObject widget, Vector2 screen)
        {
            var rect = widget.GetComponent<RectTransform>()!.WorldRect;
            var x = (rect.X + rect.Width / 2) / screen.X;
            var y = 1 - (rect.Y + rect.Height / 2) / screen.Y;
            return FormattableString.Invariant($"{x:0.0000} {y:0.0000}");
        }
    }
}

/// <summary>A quest collected just before the game is killed, in a window, where its card takes a while to fade.</summary>
public sealed class QuestPaidOnceTests(OwnDisplay display) : IDisposable, IClassFixture<OwnDisplay>
{
    readonly RewardFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AQuestCollectedJustBeforeTheGameIsKilledIsNotPaidAgainAfterARestart()
    {
        var environment = display.Require();
        _folder.SaveReturningPlayer();
        var (quests, collect) = RewardFolder.Layout.Of(_folder.Path, ui => ui.OpenPanel("quests"), ui =>
            [ui.hud.FindChild("Menu Rail/Button Quests")!, ((QuestsController)ui.questsController!).QuestById(2)!.buttonCollect!]);
        var script = _folder.Script($"wait 1s\nclick {quests}\nwait 1s\nclick {collect}\nwait 600s\n");

        // in the window the card takes a third of a second to fade, and the kill lands in it
        _folder.KillOnceGoldChanges(["--data-dir", _folder.Path, "--script", script], environment);
        var saved = DataController.LoadGameData(_folder.Folder);
        Assert.Equal(RewardFolder.Gold + 15, saved.gold);
        Assert.Equal(1, saved.quest2Index);

        var again = AppProcess.Run(["--headless", "--data-dir", _folder.Path, "--script", _folder.Script($"wait 1s\nclick {quests}\nwait 1s\nclick {collect}\nwait 1s\nquit\n")]);

        Assert.True(again.ExitCode == 0, again.ToString());
        Assert.Equal(RewardFolder.Gold + 15, _folder.SavedGold());
    }
}

/// <summary>A promotion collected just before the game is killed, headless.</summary>
public sealed class PromotionPaidOnceTests : IDisposable
{
    readonly RewardFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void APromotionCollectedJustBeforeTheGameIsKilledIsNotShownOrPaidAgain()
    {
        _folder.SaveReturningPlayer();
        File.WriteAllText(Path.Combine(_folder.Path, PromotionsFile.FileName),
            """{"winter": {"parameters": {"promoType": "GOLD", "promoValue": 250, "promoTitle": "Winter chest", "promoText": "A gift"}}}""");
        Directory.CreateDirectory(Path.Combine(_folder.Path, PushInbox.FolderName));
        File.WriteAllText(Path.Combine(_folder.Path, PushInbox.FolderName, "winter.json"), """{"promoID": "winter", "promoChannel": "push"}""");
        var (collect, _) = RewardFolder.Layout.Of(_folder.Path, ui => ui.ShowPushNotification("", "", 1), ui =>
            [ui.popupPushNotification.FindChild("Background/Button Collect")!, ui.hud]);
        var taps = $"wait 1s\nclick {collect}\n";

        _folder.KillOnceGoldChanges(["--headless", "--data-dir", _folder.Path, "--script", _folder.Script(taps + "wait 600s\n")], null);
        Assert.Equal(RewardFolder.Gold + 250, _folder.SavedGold());

        var again = AppProcess.Run(["--headless", "--data-dir", _folder.Path, "--script", _folder.Script(taps + "wait 1s\nquit\n")]);

        Assert.True(again.ExitCode == 0, again.ToString());
        Assert.Equal(RewardFolder.Gold + 250, _folder.SavedGold());
        Assert.True(File.Exists(Path.Combine(_folder.Path, PushInbox.FolderName, PushInbox.ProcessedFolder, "winter.json")));
    }
}
