using Engine.Input;
using Engine.Platform;

namespace DungeonDrift.Tests;

/// <summary>
/// Catalogue levels played on the real game loop with the checker's best all-stars run as key presses. A slide
/// that slays a wanderer stops on its cell, so the knight swipes the same way again, as a player would. Spikes,
/// blades and walking wanderers need timing: when a slide kills the knight or ends short of where the checker
/// lands it, the level is started over from the map in the same game with another pause before that slide,
/// until every slide lands. A ghast drifts towards a waiting knight, so pauses cannot dodge it: the ghast levels are played as the
/// Lich King, the avatar ghasts cannot harm. The levels are dealt out to classes of three, so that
/// they play side by side.
/// </summary>
public abstract class CataloguePlaythroughTests<TShare> where TShare : IPlaythroughShare
{
    const int LichKing = 10;

    // every level of both catalogues: each hazard and foe kind where it is met first, the largest level, and
    // the last level of each catalogue, after which the coming-soon screen shows; this class plays every
    // Shares-th of them
    public static TheoryData<string, int> Levels() => DealtLevels.Hand(IPlaythroughShare.Shares, TShare.Index);

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheCheckersBestRunTakesThreeStarsToTheGoalOnTheRealLoop(string mode, int levelNum)
    {
        var plan = Plan.Of(mode, levelNum);
        var pauses = new SlidePauses();
        using var table = new Table(mode, levelNum, plan.HasGhasts);
        while (true)
        {
            var run = table.Play(plan, pauses);
            if (run.Missed is not { } slide)
            {
                Assert.True(run.ReachedGoal, $"level {levelNum} ended its run short of the goal");
                Assert.Equal(3, run.Stars);
                return;
            }
            Assert.True(pauses.TryNext(slide),
                $"slide {slide + 1} of {plan.Swipes.Count} ({plan.Swipes[slide]}) misses its landing after every pause up to {SlidePauses.Longest} s");
        }
    }

    /// <summary>The checker's best all-stars run, the built cell (column, row) each slide ends on, and whether ghasts haunt the level.</summary>
    sealed record Plan(IReadOnlyList<SwipeDirection> Swipes, List<(int x, int z)> Landings, bool HasGhasts)
    {
        public static Plan Of(string mode, int levelNum)
        {
            var log = new MemoryLog();
            Levels catalogue = mode == Constants.MODE_HARD ? new LevelsHard(log) : new LevelsNormal(log);
            var stored = CatalogueCheck.Levels(catalogue, mode).Single(l => l.LevelNum == levelNum).Stored;
            var level = new CheckedLevel(stored);
            var graph = StateGraph.Explore(level, recordPaths: false);
            var route = RouteFinder.Find(graph, level.StarsNeeded) ?? throw new InvalidOperationException($"level {levelNum} has no all-stars run");
            var landings = route.Edges.Select(e => SlideState.Cell(graph.End(e))).Select(c => (c % level.Cols, c / level.Cols)).ToList();
            return new Plan(route.Swipes, landings, LevelContents.Count(stored).Ghasts > 0);
        }
    }

    /// <param name="ReachedGoal">Whether the knight came to the goal.</param>
    /// <param name="Stars">The stars collected by the end of the run.</param>
    /// <param name="Missed">The first slide that killed the knight or ended off its landing.</param>
    sealed record Run(bool ReachedGoal, int Stars, int? Missed);

    /// <summary>One game kept for every try at a level, listening for the goal and for slain foes.</summary>
    sealed class Table : IDisposable
    {
        readonly ScreensWorld _world;
        readonly string _mode;
        readonly int _levelNum;
        bool _reached, _started;
        int _slain;

        public Table(string mode, int levelNum, bool asLichKing)
        {
            (_mode, _levelNum) = (mode, levelNum);
            _world = new ScreensWorld(d =>
            {
                (d.levelNumHighest, d.levelNumHighestHard) = (levelNum, levelNum);
                if (asLichKing) d.avatarIndex = LichKing;
            });
            EventManager.StartListening(_world.Scene, EventManager.LEVEL_COMPLETED, () => _reached = true);
            EventManager.StartListening(_world.Scene, EventManager.WANDERER_VANQUISHED, () => _slain++);
            EventManager.StartListening(_world.Scene, EventManager.ARMORED_VANQUISHED, () => _slain++);
        }

        /// <summary>Plays the swipes from the level's start, each after its pause; stops at the first slide that misses.</summary>
        public Run Play(Plan plan, SlidePauses pauses)
        {
            var world = _world;
            // a try after the first leaves the level for the map and picks it again, as a player would
            if (_started) world.UI.KillLevel();
            _started = true;
            world.GameController.SetMode(_mode);
            world.Play(_levelNum);
            _reached = false;
            var player = world.LevelMaker.playerController!;
            for (var i = 0; i < plan.Swipes.Count; i++)
            {
                world.Host.StepSeconds(pauses.Before(i));
                // a rest beside blades or in a wanderer's way can kill during the pause: the slide there needs other timing
                if (!player.isAlive) return new Run(false, player.countStarsCollected, Math.Max(0, i - 1));
                int slainBefore;
                do
                {
                    slainBefore = _slain;
                    world.Host.PressKey(KeyOf(plan.Swipes[i]));
                    Assert.True(world.Host.StepUntil(() => !player.isMoving || !player.isAlive, 600), "the slide never ended");
                } while (_slain > slainBefore && player.isAlive && !_reached);
                if (_reached) break;
                if (!player.isAlive || CellOf(player) != plan.Landings[i]) return new Run(false, player.countStarsCollected, i);
            }
            var stars = player.countStarsCollected;
            world.Wait(1.1);
            var ui = world.UI;
            Assert.True(!_reached || ui.popupLevelComplete.ActiveInHierarchy || ui.popupLevelComingSoon.ActiveInHierarchy,
                "the goal was reached but no level-complete screen came");
            return new Run(_reached, stars, null);
        }

        public void Dispose() => _world.Dispose();
    }

    static (int x, int z) CellOf(PlayerController player) =>
        ((int)MathF.Round(player.Transform.Position.X), (int)MathF.Round(player.Transform.Position.Z));

    static Key KeyOf(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Up => Key.Up,
        SwipeDirection.Down => Key.Down,
        SwipeDirection.Left => Key.Left,
        _ => Key.Right,
    };
}

/// <summary>Which share of the catalogue levels a playthrough class plays.</summary>
public interface IPlaythroughShare
{
    const int Shares = 26;

    static abstract int Index { get; }
}

public sealed class CataloguePlaythroughShare0 : CataloguePlaythroughTests<CataloguePlaythroughShare0>, IPlaythroughShare { public static int Index => 0; }
public sealed class CataloguePlaythroughShare1 : CataloguePlaythroughTests<CataloguePlaythroughShare1>, IPlaythroughShare { public static int Index => 1; }
public sealed class CataloguePlaythroughShare2 : CataloguePlaythroughTests<CataloguePlaythroughShare2>, IPlaythroughShare { public static int Index => 2; }
public sealed class CataloguePlaythroughShare3 : CataloguePlaythroughTests<CataloguePlaythroughShare3>, IPlaythroughShare { public static int Index => 3; }
public sealed class CataloguePlaythroughShare4 : CataloguePlaythroughTests<CataloguePlaythroughShare4>, IPlaythroughShare { public static int Index => 4; }
public sealed class CataloguePlaythroughShare5 : CataloguePlaythroughTests<CataloguePlaythroughShare5>, IPlaythroughShare { public static int Index => 5; }
public sealed class CataloguePlaythroughShare6 : CataloguePlaythroughTests<CataloguePlaythroughShare6>, IPlaythroughShare { public static int Index => 6; }
public sealed class CataloguePlaythroughShare7 : CataloguePlaythroughTests<CataloguePlaythroughShare7>, IPlaythroughShare { public static int Index => 7; }
public sealed class CataloguePlaythroughShare8 : CataloguePlaythroughTests<CataloguePlaythroughShare8>, IPlaythroughShare { public static int Index => 8; }
public sealed class CataloguePlaythroughShare9 : CataloguePlaythroughTests<CataloguePlaythroughShare9>, IPlaythroughShare { public static int Index => 9; }
public sealed class CataloguePlaythroughShare10 : CataloguePlaythroughTests<CataloguePlaythroughShare10>, IPlaythroughShare { public static int Index => 10; }
public sealed class CataloguePlaythroughShare11 : CataloguePlaythroughTests<CataloguePlaythroughShare11>, IPlaythroughShare { public static int Index => 11; }
public sealed class CataloguePlaythroughShare12 : CataloguePlaythroughTests<CataloguePlaythroughShare12>, IPlaythroughShare { public static int Index => 12; }
public sealed class CataloguePlaythroughShare13 : CataloguePlaythroughTests<CataloguePlaythroughShare13>, IPlaythroughShare { public static int Index => 13; }
public sealed class CataloguePlaythroughShare14 : CataloguePlaythroughTests<CataloguePlaythroughShare14>, IPlaythroughShare { public static int Index => 14; }
public sealed class CataloguePlaythroughShare15 : CataloguePlaythroughTests<CataloguePlaythroughShare15>, IPlaythroughShare { public static int Index => 15; }
public sealed class CataloguePlaythroughShare16 : CataloguePlaythroughTests<CataloguePlaythroughShare16>, IPlaythroughShare { public static int Index => 16; }
public sealed class CataloguePlaythroughShare17 : CataloguePlaythroughTests<CataloguePlaythroughShare17>, IPlaythroughShare { public static int Index => 17; }
public sealed class CataloguePlaythroughShare18 : CataloguePlaythroughTests<CataloguePlaythroughShare18>, IPlaythroughShare { public static int Index => 18; }
public sealed class CataloguePlaythroughShare19 : CataloguePlaythroughTests<CataloguePlaythroughShare19>, IPlaythroughShare { public static int Index => 19; }
public sealed class CataloguePlaythroughShare20 : CataloguePlaythroughTests<CataloguePlaythroughShare20>, IPlaythroughShare { public static int Index => 20; }
public sealed class CataloguePlaythroughShare21 : CataloguePlaythroughTests<CataloguePlaythroughShare21>, IPlaythroughShare { public static int Index => 21; }
public sealed class CataloguePlaythroughShare22 : CataloguePlaythroughTests<CataloguePlaythroughShare22>, IPlaythroughShare { public static int Index => 22; }
public sealed class CataloguePlaythroughShare23 : CataloguePlaythroughTests<CataloguePlaythroughShare23>, IPlaythroughShare { public static int Index => 23; }
public sealed class CataloguePlaythroughShare24 : CataloguePlaythroughTests<CataloguePlaythroughShare24>, IPlaythroughShare { public static int Index => 24; }
public sealed class CataloguePlaythroughShare25 : CataloguePlaythroughTests<CataloguePlaythroughShare25>, IPlaythroughShare { public static int Index => 25; }
