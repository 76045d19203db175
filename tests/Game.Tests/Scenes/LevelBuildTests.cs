/*
 * Checks how LevelMaker turns catalogue levels into scene objects, and how it tears them down and
 * rebuilds them. A level is chosen either through levelNum in the saved record, which is built at
 * start-up, or through Play on a running world. Objects are found by names of the form
 * Kind:rowR:colC, where the column is x and the row is z, so Silver:row4:col2 stands at (2, 0, 4).
 * After a removal the tests step the host once before looking at the scene.
 */
using System.Numerics;
using Engine.Rendering;

namespace DungeonDrift.Tests;

public class LevelBuildTests
{
    [Fact]
    public void AFreshStartShowsNormalLevel1WithTheAvatarOnItsStartAndTheCameraBehindIt()
    {
        using var world = new PlayWorld();

        var lm = world.LevelMaker;
        var avatar = world.Scene.FindWithTag("Player")!;
        Assert.Equal(new Vector3(5, -0.01f, 1), avatar.Transform.Position);
        Assert.Same(avatar, lm.playerController!.GameObject);
        Assert.Equal("1", lm.levelPlay!.Value);
        var camera = world.Scene.FindObjectOfType<Camera>()!.Transform.Position;
        // The camera shares the avatar's x of 5 and stands six units behind its z of 1.
        Assert.Equal(new Vector3(5, PlayScene.CameraHeight, -5), camera);
        // The expected totals come from the stored grid, so they follow the level if it is
        // redrawn. They match one to one only because the starting avatar has no silver doubling.
        var stored = lm.levelsNormal.GetLevel(1).data!.Cast<int>().ToList();
        Assert.Equal(
            (stored.Count(c => c == Type.gold), stored.Count(c => c == Type.silver), stored.Count(c => c == Type.star)),
            (lm.countGold, lm.countSilver, lm.countStars));
        // Each cell of the 25 × 15 grid yields one ground object, of one of these four kinds.
        Assert.Equal(25 * 15, world.Named("Wall:row").Count + world.Named("Floor:row").Count + world.Named("Ether:row").Count + world.Named("Goal:row").Count);
        Assert.Empty(world.Log.ErrorLines);
    }

    [Fact]
    public void Level6Builds24Walls11FloorsTheGoalAndThreeSpikesAsItsFoes()
    {
        using var world = new PlayWorld();
        world.Play(6);

        var lm = world.LevelMaker;
        // 24 walls + 11 floors + 1 goal = 36, which fills the 6 × 6 grid.
        Assert.Equal(24, world.Named("Wall:row").Count);
        Assert.Equal(11, world.Named("Floor:row").Count);
        Assert.Equal(11, lm.floors.Count);
        var goal = Assert.Single(world.Named("Goal:row"));
        Assert.Equal(new Vector3(3, 0, 2), goal.Transform.LocalPosition);
        Assert.Equal(new Vector3(3, 0, 2), lm.goalPos);
        Assert.Equal(["Spikes:row2:col4", "Spikes:row3:col1", "Spikes:row4:col3"], lm.foes.Select(f => f.Name).Order());
        Assert.Equal(new Vector3(1, -0.01f, 1), lm.playerController!.Transform.LocalPosition);
        // The label shows the catalogue number, not the position played: normal level 6 is
        // catalogue entry 14.
        Assert.Equal("14", lm.levelPlay!.Value);
        Assert.Equal((6, 6), (lm.rows, lm.cols));
    }

    /// <summary>
    /// From (1, 1) only the way up is open, so the other three slides return the starting cell. The
    /// slide up passes the spikes at x 1, z 3 and ends at z 4, since foes do not stop a slide.
    /// </summary>
    [Theory]
    [InlineData(SwipeDirection.Up, 1, 4)]
    [InlineData(SwipeDirection.Right, 1, 1)]
    [InlineData(SwipeDirection.Down, 1, 1)]
    [InlineData(SwipeDirection.Left, 1, 1)]
    public void TheBuilderAnswersSlidesFromTheStartOfLevel6(SwipeDirection direction, int x, int z)
    {
        using var world = new PlayWorld(d => d.levelNum = 6);

        var lm = world.LevelMaker;
        var start = lm.playerController!.Transform.LocalPosition;

        Assert.Equal(new Vector3(x, 0, z), lm.GetVector(start, direction));
        Assert.False(lm.CanMove(1, 1, -1, 0));
        // Arguments are x first, then z: (2, 1) is the wall right of the start. Read as row and
        // column it would name a floor cell that the slide up crosses.
        Assert.True(lm.OnWall(2, 1));
        Assert.False(lm.CheckSafeSpace(1, 3)); // spikes
        Assert.False(lm.CheckDestination(start)); // the start is not plain floor
    }

    [Fact]
    public void ObjectsAreNamedByKindRowAndColumnUnderTheirHolders()
    {
        using var world = new PlayWorld(d => d.levelNum = 6);

        var level = world.Scene.Find("Level")!;
        var ground = level.FindChild("WallsAndFloors")!;
        var onTop = level.FindChild("PlayerAndFoes")!;
        Assert.Same(ground, world.LevelMaker.wallsAndFloorsHolder);
        Assert.Same(ground, ground.FindChild("Floor:row1:col1")!.Transform.Parent!.GameObject);
        Assert.NotNull(ground.FindChild("Wall:row0:col0"));
        Assert.NotNull(onTop.FindChild("Star:row4:col1"));
        Assert.NotNull(onTop.FindChild("Gold:row4:col4"));
        Assert.Equal(new Vector3(4, 0, 4), onTop.FindChild("Gold:row4:col4")!.Transform.LocalPosition);
        Assert.Same(ground.FindChild("Floor:row4:col4"), world.LevelMaker.tiles[4, 4]);
        // Walls carry a Foe component too, yet they are not listed in LevelMaker.foes, which holds
        // just the three spikes on this level.
        var wall = ground.FindChild("Wall:row2:col2")!.GetComponent<Foe>()!;
        Assert.Equal((2, 2, world.LevelMaker), (wall.row, wall.col, wall.levelMaker));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(10)]
    public void HardLevelNBuildsCatalogueNumberN(int n)
    {
        // Hard levels are played in catalogue order, so position and number agree, unlike normal
        // level 6 with its number 14.
        using var world = new PlayWorld();
        world.Play(n, Constants.MODE_HARD);

        var lm = world.LevelMaker;
        Assert.Same(lm.levelsHard, lm.levels);
        Assert.Equal(n.ToString(), lm.levelPlay!.Value);
        // The built grid is the stored one after LevelGrid.Invert, so the raw entry would not
        // compare equal.
        Assert.Equal(LevelGrid.Invert(lm.levelsHard.unorderedLevels[n]), lm.currentLevelData);
    }

    [Fact]
    public void TheCatalogueFollowsEveryModeChangeAndAnUnknownModeKeepsIt()
    {
        using var world = new PlayWorld();
        var lm = world.LevelMaker;

        world.GameController.SetMode(Constants.MODE_HARD);
        Assert.Same(lm.levelsHard, lm.levels);
        // Starting from hard makes the check meaningful: a fallback to the normal catalogue would
        // show up here.
        world.GameController.SetMode("MODE_SIDEWAYS");
        Assert.Same(lm.levelsHard, lm.levels);
        world.GameController.SetMode(Constants.MODE_NORMAL);
        Assert.Same(lm.levelsNormal, lm.levels);
    }

    /// <summary>
    /// A mode without a catalogue gives -1, which cannot be mistaken for an empty catalogue.
    /// </summary>
    [Theory]
    [InlineData(Constants.MODE_NORMAL, 68)]
    [InlineData(Constants.MODE_HARD, 10)]
    [InlineData(Constants.MODE_NONE, -1)]
    [InlineData("", -1)]
    public void LevelCountsByMode(string mode, int count)
    {
        using var world = new PlayWorld();

        Assert.Equal(count, world.LevelMaker.GetLevelCount(mode));
    }

    [Fact]
    public void CatalogueEntriesAreReadByMode()
    {
        using var world = new PlayWorld();
        var lm = world.LevelMaker;

        Assert.Equal(14, lm.ReadLevelData(6, Constants.MODE_NORMAL).num);
        Assert.Equal(6, lm.ReadLevelData(6, Constants.MODE_HARD).num);
        var unknown = lm.ReadLevelData(6, Constants.MODE_NONE);
        // An unknown mode yields an empty entry rather than an exception, so callers must be ready
        // for null data.
        Assert.Equal((0, null), (unknown.num, unknown.data));
        Assert.Same(lm.levelsNormal.unorderedLevels[1], lm.ReadLevel(1));
    }

    [Fact]
    public void WithTheSilverDoublePowerEachSilverCellGivesTwoCoinsOffCentre()
    {
        using var world = new PlayWorld(d => (d.levelNum, d.avatarIndex) = (6, 7));
        world.GameController.SelectAvatar(7);
        // The level is built again because the number of coins is decided while building;
        // selecting the power does not alter coins already placed.
        world.Play(6);

        var lm = world.LevelMaker;
        // Three silver cells × 2 coins; countSilver counts coins, not cells.
        Assert.Equal(6, lm.countSilver);
        var coins = world.Named("Silver:row");
        Assert.Equal(6, coins.Count);
        // the silver cells of level 6 built: (x 2, z 4), (x 1, z 2), (x 4, z 1)
        var cell = coins.Where(c => c.Name == "Silver:row4:col2").Select(c => c.Transform.LocalPosition).OrderBy(p => p.X).ToList();
        // The pair sits 0.1 to either side of the cell centre (2, 4) on both axes. Sorting by x
        // makes the comparison independent of creation order.
        Assert.Equal([new Vector3(1.9f, 0, 3.9f), new Vector3(2.1f, 0, 4.1f)], cell);
    }

    [Fact]
    public void WithoutThePowerASilverCellGivesOneCoinOnItsCentre()
    {
        using var world = new PlayWorld(d => d.levelNum = 6);

        Assert.Equal(3, world.LevelMaker.countSilver);
        Assert.Equal(new Vector3(2, 0, 4), Assert.Single(world.Named("Silver:row4:col2")).Transform.LocalPosition);
    }

    [Fact]
    public void Level11PlacesThreeWanderersEachOnAWaypointOfItsPatrol()
    {
        using var world = new PlayWorld(d => d.levelNum = 11);
        var lm = world.LevelMaker;

        Assert.Equal(3, lm.countWanderers);
        Assert.Equal(6, lm.waypointsAll.Count);
        // Two waypoints share each patrol number, and a wanderer belongs to the patrol with the
        // same waypointNum.
        Assert.Equal([0, 0, 1, 1, 2, 2], lm.waypointsAll.Select(w => w.GetComponent<WaypointController>()!.waypointNum).Order());
        var wanderers = lm.foes.Select(f => f.GetComponent<WandererController>()!).ToList();
        Assert.Equal([0, 1, 2], wanderers.Select(w => w.waypointNum).Order());
        Assert.All(wanderers, w => Assert.Equal((WandererController.WANDERER_SPEED, false), (w.moveSpeed, w.isArmored)));
        Assert.All(world.Named("Wanderer:row"), w => Assert.Equal("Wanderer", w.Tag));
        // Building the level is enough to save the kind of foe as found; the player need not meet
        // it.
        Assert.True(world.SavedRecord().isFoundWanderer);
        Assert.False(world.SavedRecord().isFoundArmored);
    }

    [Fact]
    public void BuildingALevelStopsAtTheComingSoonPopupPastTheLastLevel()
    {
        using var world = new PlayWorld();
        // The normal catalogue has 68 levels, so 69 is the first number past its end.
        world.Play(69);

        var lm = world.LevelMaker;
        Assert.True(world.UI.popupLevelComingSoon!.ActiveSelf);
        var level = world.Scene.Find("Level")!;
        // Both holders are still created, but they stay empty and no avatar is placed.
        Assert.Equal(["WallsAndFloors", "PlayerAndFoes"], level.Transform.Children.Select(c => c.GameObject.Name));
        Assert.All(level.Transform.Children, c => Assert.Equal(0, c.ChildCount));
        Assert.Null(world.Scene.FindWithTag("Player"));
        var records = world.Analytics().Select(r => r.name).ToList();
        Assert.Equal(["avatarSelected", "levelsAllComplete", "avatarSelected", "levelsAllComplete"], records.TakeLast(4));
        // The last four records form two pairs, so ^3 is the earlier levelsAllComplete and ^1 the
        // later. The first reports true and the repeat reports error.
        Assert.Equal("completed=text:error", world.Analytics()[^1].parameters[0]);
        Assert.Equal("completed=text:true", world.Analytics()[^3].parameters[0]);
    }

    [Fact]
    public void ABuiltLevelRecordsLevelStartAfterTheAvatarSelection()
    {
        using var world = new PlayWorld(d => (d.levelNum, d.gold) = (6, 42));

        var records = world.Analytics();
        Assert.Equal("avatarSelected", records[^2].name);
        Assert.Equal(["avatarType=text:eldrich"], records[^2].parameters);
        Assert.Equal("levelStart", records[^1].name);
        // levelNum is the position played and internalNum the catalogue number. The comparison
        // also fixes the order of the parameters.
        Assert.Equal(
            ["levelNum=text:6", "internalNum=text:14", "gameMode=text:normal", "goldCurrent=integer:42", "avatarType=text:eldrich"],
            records[^1].parameters);
    }

    [Fact]
    public void KillingTheLevelRemovesEveryObjectAndEmptiesTheLists()
    {
        using var world = new PlayWorld(d => d.levelNum = 6);
        var lm = world.LevelMaker;
        // Copied out first, because KillLevel empties lm.foes and the stopped spikes could not be
        // reached afterwards.
        var spikes = lm.foes.Select(f => f.GetComponent<Foe>()!).ToList();
        Assert.All(spikes, s => Assert.True(s.isRunning));

        lm.KillLevel();
        world.Host.Step();

        Assert.Null(world.Scene.Find("Level"));
        Assert.Null(world.Scene.FindWithTag("Player"));
        Assert.Empty(lm.floors);
        Assert.Empty(lm.foes);
        Assert.Null(lm.playerController);
        Assert.All(spikes, s => Assert.False(s.isRunning));
        // The full list of remaining roots catches any level object left behind outside the Level
        // root.
        Assert.Equal(["AdsController", "AudioController", "Endless Level", "EventManager", "GameController", "Input", "LevelMaker", "Light", "Main Camera", "Screens", "Start Up", "UIController"], world.Scene.Roots.Select(r => r.Name).Order());

        // Both calls now find nothing to remove; they must pass quietly and leave the builder able
        // to make a level.
        lm.KillPlayer();
        lm.KillLevel();
        lm.MakeLevel();
        world.Host.Step();
        Assert.Single(world.Scene.FindObjectsWithTag("Player"));
    }

    [Fact]
    public void BuildingAgainReplacesTheLevelAndANewAvatarReplacesTheOldOne()
    {
        using var world = new PlayWorld(d => d.levelNum = 6);
        var lm = world.LevelMaker;
        var first = world.Scene.Find("Level");

        // MakeLevel is called with the old level still standing, so it has to remove that itself.
        // Lists that were not reset would hold 6 foes and 22 floors.
        lm.MakeLevel();
        world.Host.Step();

        Assert.True(first!.IsDestroyed);
        Assert.Single(world.Scene.FindObjectsWithTag("Player"));
        Assert.Equal(3, lm.foes.Count);
        Assert.Equal(11, lm.floors.Count);

        lm.KillPlayer();
        world.Host.Step();
        Assert.Null(world.Scene.FindWithTag("Player"));
        // Removing the avatar stops the foes but leaves them in the list and the level in place.
        Assert.All(lm.foes, f => Assert.False(f.GetComponent<Foe>()!.isRunning));
        lm.CreatePlayer(3);
        world.Host.Step();
        Assert.Equal(new Vector3(1, -0.01f, 1), Assert.Single(world.Scene.FindObjectsWithTag("Player")).Transform.Position);
    }

    [Fact]
    public void RevivingRestartsEveryFoe()
    {
        using var world = new PlayWorld(d => d.levelNum = 6);
        var lm = world.LevelMaker;
        // Sets up the state after a death by hand, so the revive is tested without playing a fatal
        // slide.
        lm.StopFoes();
        lm.playerController!.isAlive = false;

        lm.RevivePlayer();

        Assert.True(lm.playerController.isAlive);
        Assert.All(lm.foes, f => Assert.True(f.GetComponent<Foe>()!.isRunning));
    }

    [Fact]
    public void CreatingTheSceneLoadsTheRecordClearsTheDeveloperSwitchAndSaves()
    {
        using var world = new PlayWorld(d => (d.isBuilding, d.gold, d.mode) = (true, 50, Constants.MODE_HARD));

        // Loading keeps the gold but resets two fields: isBuilding goes to false and the saved
        // hard mode returns to normal.
        Assert.Equal((false, 50, Constants.MODE_NORMAL), (world.GameController.gameData.isBuilding, world.GameController.gameData.gold, world.GameController.gameData.mode));
        Assert.False(world.SavedRecord().isBuilding);
        Assert.True(world.GameController.isTracking);
    }
}
