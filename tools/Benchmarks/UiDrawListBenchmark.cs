using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.UI;

namespace Benchmarks;

/// <summary>Lays out and lists the draw commands of a full screen: a scrolled grid of 100 cards of three widgets each.</summary>
sealed class UiDrawListBenchmark : IBenchmark
{
    public string Name => "ui";

    public void Run(TextWriter output)
    {
        var engine = new GameEngine(MemoryPlatform.Create());
        engine.Register(new SceneDefinition("Cards", scene =>
        {
            var canvas = Ui.Canvas(scene, "Canvas");
            var content = Ui.Panel(canvas, "Scroll").Stretch(0, 200, 0, 200).Image()
                .Add("Viewport").Stretch()
                .Add("Content").Anchor(new Vector2(0, 1), Vector2.One).Pivot(0.5f, 1).Size(0, 0)
                .Grid(new Vector2(500, 240), new Vector2(20, 20), 2, Padding.All(20), Alignment.UpperCenter, fitHeight: true);
            for (var i = 0; i < 100; i++)
                content.Child("Card " + i, card => card.Image()
                    .Child("Title", t => t.Stretch(20, 120, 20, 20).Text("Level " + i + " of the dungeon", 48))
                    .Child("Button", b => b.Anchor(0.5f, 0).At(0, 20).Size(300, 80).Image().Button()));
            Ui.Of(canvas.GameObject.FindChild("Scroll")!).ScrollRect("Viewport/Content");
        }));
        engine.LoadScene("Cards");
        engine.RunFrame(1.0 / 60);
        var ui = engine.ActiveScene!.Ui;
        var commands = new List<UiDrawCommand>();
        // long warm-ups: the walk is short, so the runtime's tiered compiling would otherwise dominate

        Measure.Report(output, "draw list of 300 widgets", Measure.Time(() => ui.BuildDrawList(commands), 2000, 1000));
        output.WriteLine($"{commands.Count} draw commands");
        void Frame()
        {
            engine.RunFrame(1.0 / 60);
            ui.BuildDrawList(commands);
        }
        Measure.Report(output, "frame with pointer routing and draw list", Measure.Time(Frame, 2000, 1000));
        // the keyboard's focus on a card: each frame finds what a press could reach and rings the focused control
        ui.SetFocus(engine.ActiveScene.Find("Canvas")!.FindChild("Scroll/Viewport/Content/Card 3/Button")!.GetComponent<Button>());
        Measure.Report(output, "the same frame with the focus ring shown", Measure.Time(Frame, 2000, 1000));
        ui.SetFocus(null);
        ui.TextScale = 1.5f;
        Measure.Report(output, "the same frame at 150 % text", Measure.Time(Frame, 2000, 1000));
    }
}
