/*
 * Checks the materials of a built level's cells and the animations of the avatar, by running the
 * Play scene in an Arena and comparing object references with the entries of GameArt.Shared. One
 * test builds the same grid under several styles and gathers its cells by name prefix. The other
 * slides an avatar down a corridor and looks at it before, during and after the slide. The host
 * has to be stepped after an action, since the checks read what the last frame left.
 */
using DungeonDrift.Presentation;
using Engine;
using Engine.Input;
using Engine.Rendering;

namespace DungeonDrift.Tests;

/// <summary>The Play scene dresses each level in its style's painted looks, and the avatar in its own pictures.</summary>
public class LevelLookTests
{
    // every kind of ground a style dresses: walls, floors, a waypoint, the goal, a pit, blades and the ether
    const string AllGrounds = """
        #########
        #@.w..G.#
        #.O...B.#
        #########
                 
        """;

    static GameArt Art => GameArt.Shared;

    static Material LookOf(GameObject cell, string child) => cell.FindChild(child)!.GetComponent<MeshRenderer>()!.Material!;

    /// <summary>
    /// The rows fit (levelNum - 1) / roomsInLevel in whole numbers: level 21 with 20 rooms gives 20
    /// / 20 = 1, and level 61 with 12 rooms gives 60 / 12 = 5.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 0)]
    [InlineData(21, 20, 1)]
    [InlineData(41, 20, 2)]
    [InlineData(61, 20, 3)]
    [InlineData(61, 15, 4)]
    [InlineData(61, 12, 5)]
    public void EveryGroundOfALevelWearsTheLooksOfTheLevelSStyle(int levelNum, int roomsInLevel, int style)
    {
        using var arena = new Arena(AllGrounds, levelNum: levelNum);
        // Has to be set before PlayLevel, because the level built there takes its style from it.
        arena.LevelMaker.roomsInLevel = roomsInLevel;
        arena.UI.PlayLevel(levelNum);
        arena.Host.Step(2);
        var looks = Art.Levels[style];
        Assert.Equal(style, arena.LevelMaker.levelStyle);
        var cells = PlayWorld.Descendants(arena.Scene.Find("Level")!).Where(o => o.Name.Contains(":row")).ToList();
        GameObject[] Cells(string prefix) => cells.Where(o => o.Name.StartsWith(prefix, StringComparison.Ordinal)).ToArray();

        // The B of the grid also builds an object named Wall, so it is fetched by its place and
        // taken out of the plain walls below, whose look check it would fail.
        var blades = arena.At("Wall", 6, 2)!;
        Assert.Same(looks.Blades, LookOf(blades, "Wall Texture"));
        Assert.Same(looks.WallsTranslucent[0], LookOf(blades, "Wall Texture Translucent"));
        var walls = Cells("Wall:row").Except([blades]).ToArray();
        Assert.NotEmpty(walls);
        // the random variant is drawn once per wall: the see-through twin is the same one
        Assert.All(walls, w => Assert.Equal(
            looks.Walls.ToList().IndexOf(LookOf(w, "Wall Texture")), looks.WallsTranslucent.ToList().IndexOf(LookOf(w, "Wall Texture Translucent"))));
        // The index comparison above would also pass as -1 against -1, so this makes sure the look
        // really is one of the style's walls.
        Assert.All(walls, w => Assert.Contains(LookOf(w, "Wall Texture"), looks.Walls));
        Assert.All([.. Cells("Floor:row"), .. Cells("Waypoint:row"), .. Cells("Goal:row")], f => Assert.Same(looks.Floor, LookOf(f, "Floor Texture")));
        Assert.Same(looks.Pit, LookOf(Assert.Single(Cells("Pit:row")), "Pit Texture"));
        Assert.All(Cells("Ether:row"), e => Assert.Same(Art.Ether, e.GetComponent<MeshRenderer>()!.Material));
        Assert.Equal(9, Cells("Ether:row").Length);
        Assert.All(arena.Scene.FindObjectsOfType<FloorController>(), f => Assert.Same(looks.PathMark, f.newTextures[style]));
    }

    const string Corridor = """
        ##########
        #@.......#
        ##########
        """;

    [Theory]
    [InlineData(1, false)]
    [InlineData(11, true)]
    [InlineData(15, false)]
    public void TheAvatarFacesTheCameraAtRestPlaysItsSlideWhileSlidingAndTrailsAStreakOnlyThen(int number, bool speedBoost)
    {
        using var arena = new Arena(Corridor, d => d.avatarIndex = number);
        // Avatar numbers start at 1 and the art list at 0, so avatar 11 reads entry 10.
        var art = Art.Avatars[number - 1];
        var avatar = arena.Avatar;
        var streak = avatar.blurTrail!.GetComponent<SpriteRenderer>()!;
        arena.Host.Step();
        Assert.Same(art.Idle.Down, avatar.anim!.Current);
        Assert.False(streak.Enabled);

        arena.Press(Key.Right);
        arena.Host.Step(2);
        // the speed-boost avatar leaves no trail: its figure gives way to its flames for the slide
        Assert.Equal(!speedBoost, avatar.animationObject!.ActiveSelf);
        Assert.Equal(!speedBoost, streak.IsActiveAndEnabled);
        if (!speedBoost) Assert.Same(art.Slide.Side, avatar.anim.Current);

        arena.StepWhileMoving();
        arena.Host.Step();
        // After a slide the figure rests facing sideways, not down as before its first move.
        Assert.Same(art.Idle.Side, avatar.anim.Current);
        Assert.False(streak.Enabled);
        Assert.Equal(art.Flames != null, avatar.hasFlames);
    }
}
