namespace DungeonDrift.Tests;

/// <summary>The checker beside the editor grid: its answer after each stroke, worked out off the frame loop.</summary>
public class LiveCheckTests
{
    static LevelCheckPanel Panel(EditorWorld w) => w.Scene.FindObjectOfType<LevelCheckPanel>()!;

    // the answer comes from another thread, so frames are stepped until it is in, however busy the machine
    static DesignVerdict Answer(EditorWorld w)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Panel(w).verdict == null && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            w.Host.Step();
            Thread.Sleep(1);
        }
        Assert.True(Panel(w).verdict != null, "the check never answered");
        return Panel(w).verdict!;
    }

    [Fact]
    public void APaintedLevelThatCannotBeSolvedSaysWhyAndMendingItChangesTheAnswer()
    {
        using var w = new EditorWorld();
        w.CreateLevel("Live", rows: 5, cols: 7);
        w.Tool(Type.floor);
        w.Sweep((1, 1), (1, 5));
        w.Tool(Type.start);
        w.Paint(1, 1);
        w.Tool(Type.star);
        w.Paint(1, 2);
        w.Paint(1, 3);
        w.Paint(1, 4);
        w.Tool(Type.goal);
        w.Paint(3, 5);

        Assert.Equal("the goal cannot be reached", Answer(w).Headline);
        Assert.Equal("the goal cannot be reached", w.TextAt("Editor/Check Panel/Headline"));
        Assert.Empty(w.Scene.FindObjectOfType<RouteArrows>()!.Transform.Children);

        w.Tool(Type.floor);
        w.Paint(2, 5);

        var mended = Answer(w);
        Assert.True(mended.IsSolvable);
        Assert.Equal("solvable: goal in 2, all stars in 2 (par 2)", w.TextAt("Editor/Check Panel/Headline"));
        // the route is drawn once asked for, a numbered arrow a swipe
        w.Click("Editor/Check Panel/Button Route");
        Assert.NotNull(w.Scene.Find("Route/Step 2/Number"));
        Assert.Null(w.Scene.Find("Route/Step 3"));
    }

    [Fact]
    public void StrokesNeverWaitForACheckAndOnlyTheLatestGridIsAnswered()
    {
        using var w = new EditorWorld();
        w.CreateLevel("Busy", rows: 12, cols: 12);
        var panel = Panel(w);
        using var gate = new ManualResetEventSlim(false);
        var checkedGrids = new System.Collections.Concurrent.ConcurrentQueue<int[,]>();
        panel.check = grid =>
        {
            checkedGrids.Enqueue(grid);
            gate.Wait();
            return DesignCheck.Check(grid);
        };

        // a hundred strokes while the checker is held: were a frame to wait for it, this would never end
        for (var i = 0; i < 100; i++)
        {
            w.Tool(i % 2 == 0 ? Type.floor : Type.wall);
            w.Paint(1 + i % 10, 1 + i / 10);
        }
        Assert.Null(panel.verdict);
        Assert.Equal(w.TextAt("Editor/Check Panel/Headline"), I18n.Text(w.Platform, "editorChecking"));

        gate.Set();
        var answer = Answer(w);

        // the check held first, then the grid as the last stroke left it; none of the ones between
        Assert.True(checkedGrids.Count <= 2, $"{checkedGrids.Count} grids were checked");
        Assert.Equal(w.Grid(), checkedGrids.Last());
        Assert.Equal(DesignCheck.Check(w.Grid()).Headline, answer.Headline);
    }
}
