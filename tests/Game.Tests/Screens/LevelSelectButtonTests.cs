/*
 * Builds a small scene holding one button with a LevelSelectButtonController, runs it on a
 * headless host and clicks it. Setup hands the controller both the screen to report to and the
 * level file, so it has to come before the click.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Platform;
using Engine.UI;

namespace DungeonDrift.Tests;

/// <summary>The level editor's level-file button, on a canvas of its own.</summary>
public class LevelSelectButtonTests
{
    /// <summary>
    /// Stands in for the select screen and keeps the name from every call, so comparing with a
    /// one-name list also catches a press reported twice.
    /// </summary>
    sealed class Chooser : ILevelSelect
    {
        public readonly List<string> Chosen = new();
        public void SelectLevel(LevelData levelData) => Chosen.Add(levelData.name);
    }

    [Fact]
    public void TheButtonShowsTheFileSNameAndAPressHandsTheFileToTheSelectScreen()
    {
        var engine = new GameEngine(MemoryPlatform.Create());
        LevelSelectButtonController selector = null!;
        engine.Register(new SceneDefinition("Select", scene =>
        {
            var canvas = Ui.Canvas(scene, "Canvas");
            Ui.Panel(canvas, "Level Button").Anchor(0.5f, 0.5f).Size(600, 200).Image().Button()
                .Child("Text", t => t.Stretch().Text(""))
                .With<LevelSelectButtonController>(c =>
                {
                    // The controller's references are wired by hand here, as the scene is built in
                    // code.
                    c.button = c.GetComponent<Button>();
                    c.text = c.GameObject.FindChild("Text")!.GetComponent<Text>();
                })
                .Get(out selector);
        }));
        engine.LoadScene("Select");
        var host = new HeadlessHost(engine);
        host.Step();
        var chooser = new Chooser();

        selector.Setup(chooser, new LevelData { name = "Level7.txt", rows = 5, cols = 5 });
        // The point falls inside the button, which is anchored at the canvas's middle.
        host.Click(new Vector2(270, 480));

        Assert.Equal("Level7.txt", selector.text!.Value);
        Assert.Equal(["Level7.txt"], chooser.Chosen);
    }
}
