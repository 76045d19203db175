using DungeonDrift.Presentation;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// The level checker beside the editor grid. After each stroke the grid goes to the checker on a worker thread,
/// so a frame never waits for it; one check runs at a time, and a grid painted meanwhile waits for the next, so
/// only the answer for the latest grid is ever shown. The panel says whether the level can be solved and in how
/// many swipes, or why not, with the checker's measures and the catalogue rules the level breaks.
/// </summary>
public sealed class LevelCheckPanel : Component
{
    const int MostRulesShown = 3;
    static readonly Color32 Solvable = new(140, 230, 140);
    static readonly Color32 NotSolvable = new(255, 130, 130);

    public BuildController build = null!;
    public Text? headline, details;
    public RouteArrows? route;
    /// <summary>The check run on each grid, off the main thread; the checker's own by default.</summary>
    public Func<int[,], DesignVerdict> check = grid => DesignCheck.Check(grid);

    /// <summary>The answer shown, for the grid as it is now; null while it is being worked out.</summary>
    public DesignVerdict? verdict;

    int _seenRevision = -1;
    int[,]? _waiting;
    int _waitingRevision;
    Task<DesignVerdict>? _running;
    int _runningRevision;

    protected override void LateUpdate()
    {
        // a stroke is checked once it ends, not at every cell it paints
        if (build.revision != _seenRevision && !build.isPainting && !build.isPainting2)
        {
            _seenRevision = build.revision;
            _waiting = build.CurrentGrid();
            _waitingRevision = _seenRevision;
            ShowChecking();
        }
        if (_running is { IsCompleted: true } done)
        {
            _running = null;
            if (_runningRevision == _seenRevision) Show(done);
        }
        if (_running == null && _waiting != null)
        {
            var grid = _waiting;
            _waiting = null;
            _runningRevision = _waitingRevision;
            var run = check;
            // a thread of its own: a long check never waits behind other work, nor holds a pool thread
            _running = Task.Factory.StartNew(() => run(grid), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
    }

    void ShowChecking()
    {
        verdict = null;
        route?.Show([]);
        if (headline != null)
        {
            headline.Value = I18n.Text(Engine.Platform, "editorChecking");
            headline.Color = UiColors.TextMuted;
        }
    }

    void Show(Task<DesignVerdict> done)
    {
        if (done.IsFaulted)
        {
            var reason = done.Exception?.GetBaseException().Message ?? "";
            Engine.Platform.Log.Error($"LevelCheckPanel - the check of the grid failed: {reason}");
            if (headline != null) headline.Value = I18n.Text(Engine.Platform, "editorCheckFailed").Replace("#", reason);
            return;
        }
        verdict = done.Result;
        route?.Show(verdict.Route);
        if (headline != null)
        {
            headline.Value = verdict.Headline;
            headline.Color = verdict.IsSolvable ? Solvable : NotSolvable;
        }
        if (details != null) details.Value = Details(verdict);
    }

    string Details(DesignVerdict shown)
    {
        var lines = new List<string>();
        lines.AddRange(shown.Problems.Skip(1));
        if (shown.Report is { } report) lines.Add(string.Join(" · ", ReportMeasures.Of(report)));
        var rules = shown.RulesBroken;
        if (rules.Count > 0)
        {
            lines.Add(I18n.Text(Engine.Platform, "editorRulesBroken"));
            lines.AddRange(rules.Take(MostRulesShown).Select(r => "• " + r));
            if (rules.Count > MostRulesShown) lines.Add($"• … +{rules.Count - MostRulesShown}");
        }
        return string.Join("\n", lines);
    }
}
