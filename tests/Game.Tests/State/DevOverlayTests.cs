/*
 * Plays the developer overlay through real key presses and mouse clicks on a headless host. The
 * constructor saves a returning player with known gold, builds the play scene with the overlay
 * added, and steps the host until it is ready. Tests then open the panel, click the centre of a
 * button's rectangle and compare the status text with the saved record. Order matters: a button
 * can be hit only once the panel is showing and has been laid out.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.UI;

namespace DungeonDrift.Tests;

/// <summary>The developer overlay over the real "Play" scene: F1 shows it, its buttons run the developer operations.</summary>
public sealed class DevOverlayTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly HeadlessHost _host;
    readonly PlatformServices _platform;

    public DevOverlayTests()
    {
        _platform = MemoryPlatform.Create(_folder.Path);
        // Saved before the host starts, because the scene loads its record at start-up; 5 and 7
        // differ so that the outcomes can be told apart.
        PlayHost.SaveReturningPlayer(_platform, _platform.Clock.Now, data =>
        {
            data.gold = 5;
            data.goldCurrentLevel = 7;
        });
        _host = PlayHost.Start(_platform, new SceneDefinition(PlayScene.Name, scene =>
        {
            PlayScene.Build(scene);
            DevOverlayScreen.Add(scene);
        }));
        _host.Step(2);
    }

    /// <summary>
    /// This and the properties below search the scene on every use, so no test holds on to an
    /// object from before an operation.
    /// </summary>
    Scene Scene => _host.Engine.ActiveScene!;
    GameController GameController => Scene.FindObjectOfType<GameController>()!;
    GameObject Panel => Scene.Find("DevOverlay")!.FindChild("Panel Developer")!;
    string Status => Panel.FindChild("Status")!.GetComponent<Text>()!.Value;

    public void Dispose()
    {
        // The scene goes first, while the folder it saves to still exists.
        _host.Engine.UnloadScene();
        _folder.Dispose();
    }

    // the panel is laid out in the frame after it shows
    void Open()
    {
        _host.PressKey(Key.F1);
        _host.Step();
    }

    void Click(string button)
    {
        var rect = Panel.FindChild(button)!.GetComponent<RectTransform>()!.WorldRect;
        _host.Click(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
    }

    [Fact]
    public void F1ShowsAndHidesThePanelAndAHiddenButtonDoesNothing()
    {
        Assert.False(Panel.ActiveInHierarchy);

        Open();
        Assert.True(Panel.ActiveInHierarchy);
        Assert.Equal("Gold 5   Rubies 0\nOpen levels: normal 1, hard 1", Status);
        // Taken while the panel is open and laid out, to click the same spot once it is hidden.
        var refill = Panel.FindChild("Button Refill")!.GetComponent<RectTransform>()!.WorldRect;

        _host.PressKey(Key.F1);
        _host.Click(new Vector2(refill.X + refill.Width / 2, refill.Y + refill.Height / 2));

        Assert.False(Panel.ActiveInHierarchy);
        // A refill would have made this 10005.
        Assert.Equal(5, GameController.GetGold());
    }

    /// <summary>
    /// Refill adds 10000 to the 5 gold, and EarnDouble adds the last level's 7 once more, giving
    /// 12.
    /// </summary>
    [Theory]
    [InlineData("Button Refill", "Gold 10005   Rubies 0\nOpen levels: normal 1, hard 1")]
    [InlineData("Button Unlock", "Gold 5   Rubies 0\nOpen levels: normal 69, hard 11")]
    [InlineData("Button EarnDouble", "Gold 12   Rubies 0\nOpen levels: normal 1, hard 1")]
    [InlineData("Button Clear", "Gold 0   Rubies 0\nOpen levels: normal 1, hard 1")]
    public void EachButtonRunsItsOperationAndShowsTheOutcome(string button, string status)
    {
        Open();

        Click(button);

        Assert.Equal(status, Status);
        var saved = DataController.LoadGameData(_platform);
        // Rebuilds the status from the saved record, so an operation that changed the display
        // without saving would fail. Rubies are a fixed 0, as none of these buttons gives any.
        Assert.Equal(status, $"Gold {saved.gold}   Rubies 0\nOpen levels: normal {saved.levelNumHighest}, hard {saved.levelNumHighestHard}");
    }

    [Fact]
    public void GivenRubiesShowOnceTheLedgerReportsThem()
    {
        Open();

        Click("Button GiveRubies");
        // The request is answered in a later step, so the status can show the 200 rubies only
        // after the host has moved on.
        GameController.offerwallController.GetRubies();
        // the ledger answers on the main loop
        _host.Step(2);

        Assert.StartsWith("Gold 5   Rubies 200\n", Status);
    }
}
