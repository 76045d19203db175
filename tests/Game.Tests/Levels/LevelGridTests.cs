/*
 * Checks how a LevelGrid is built from a stored level and how it answers questions about slides,
 * single steps and safe cells. Stored grids keep the farthest row first, so Built inverts them,
 * while grids made inside a test go straight to the constructor with row 0 as z 0. Cells are
 * indexed [z, x], the reverse of the x, z order in vectors and calls.
 */
using System.Numerics;

namespace DungeonDrift.Tests;

public class LevelGridTests
{
    // level 6 as stored, farthest row first
    static readonly int[,] Level6 =
    {
        { 0, 0, 0, 0, 0, 0 },
        { 0, 62, 61, 52, 60, 0 },
        { 0, 52, 0, 0, 62, 0 },
        { 0, 61, 0, 9, 52, 0 },
        { 0, 2, 0, 62, 61, 0 },
        { 0, 0, 0, 0, 0, 0 },
    };

    static LevelGrid Built(int[,] stored) => new(LevelGrid.Invert(stored));

    [Fact]
    public void InvertingReversesTheRowsAndLeavesTheStoredGridAlone()
    {
        // With six rows, stored row r lands on row 5 - r: the start moves from [4, 1] to [1, 1],
        // the goal from [3, 3] to [2, 3].
        var inverted = LevelGrid.Invert(Level6);

        Assert.Equal(Type.start, inverted[1, 1]);
        Assert.Equal(Type.goal, inverted[2, 3]);
        // Level6 is static and shared with the slide test, so an inversion in place would turn it
        // over there too.
        Assert.Equal(Type.start, Level6[4, 1]);
    }

    /// <summary>
    /// Up follows column 1 to z 4, where the 0 in row 5 stops it; the other ways are blocked at
    /// once and Start takes no step. The y of -0.01 comes back as 0.
    /// </summary>
    [Theory]
    [InlineData(SwipeDirection.Up, 1, 4)]
    [InlineData(SwipeDirection.Right, 1, 1)]
    [InlineData(SwipeDirection.Down, 1, 1)]
    [InlineData(SwipeDirection.Left, 1, 1)]
    [InlineData(SwipeDirection.Start, 1, 1)]
    public void GetVectorFromTheStartOfLevel6(SwipeDirection direction, int x, int z)
    {
        var end = Built(Level6).GetVector(new Vector3(1, -0.01f, 1), direction);

        Assert.Equal(new Vector3(x, 0, z), end);
    }

    /// <summary>
    /// Only 2.5 tells half-to-even from half-up: it gives 2, not 3, while 1.5 gives 2 either way.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.4f, 2, 1)] // a half goes to the even neighbour
    [InlineData(2.5f, 0.6f, 2, 1)]
    public void GetVectorRoundsTheStartHalfToEven(float x, float z, int endX, int endZ)
    {
        var open = new LevelGrid(new int[4, 4]);
        for (var r = 1; r < 3; r++)
            for (var c = 1; c < 3; c++)
                open.Cells[r, c] = Type.floor;
        // Walling row 2 blocks the swipe up, so the result is the rounded start itself.
        open.Cells[2, 1] = open.Cells[2, 2] = Type.wall;

        Assert.Equal(new Vector3(endX, 0, endZ), open.GetVector(new Vector3(x, 0, z), SwipeDirection.Up));
    }

    [Fact]
    public void ASlideIsStoppedByWallsAndBladesOnly()
    {
        var grid = new LevelGrid(new[,]
        {
            { 0, 0, 0, 0, 0, 0, 0, 0, 0 },
            { 0, 2, 52, 50, 56, 10, 700, 54, 0 },
            { 0, 0, 0, 0, 0, 0, 0, 0, 0 },
        });

        // The slide crosses x 2 to 5 and rests on the 700 at x 6, because the 54 at x 7 stops it.
        Assert.Equal(new Vector3(6, 0, 1), grid.GetVector(new Vector3(1, 0, 1), SwipeDirection.Right));
    }

    [Fact]
    public void CanMoveNeverEntersRow0OrColumn0EvenOverFloor()
    {
        var floor = new int[5, 5];
        for (var r = 0; r < 5; r++)
            for (var c = 0; c < 5; c++)
                floor[r, c] = Type.floor;
        var grid = new LevelGrid(floor);

        for (var z = 0; z < 5; z++)
            for (var x = 0; x < 5; x++)
                foreach (var direction in new[] { SwipeDirection.Up, SwipeDirection.Down, SwipeDirection.Left, SwipeDirection.Right })
                {
                    var (dx, dz) = LevelGrid.Step(direction);
                    // The low edge is 1 but the high edge is the array size: from (3, 3) a step to
                    // x 4 is allowed.
                    var expected = x + dx >= 1 && x + dx < 5 && z + dz >= 1 && z + dz < 5;
                    Assert.Equal(expected, grid.CanMove(x, z, dx, dz));
                }
        Assert.False(grid.CanMove(1, 1, -1, 0));
        Assert.Equal(new Vector3(1, 0, 3), grid.GetVector(new Vector3(3, 0, 3), SwipeDirection.Left));
        Assert.Equal(new Vector3(3, 0, 1), grid.GetVector(new Vector3(3, 0, 3), SwipeDirection.Down));
    }

    [Theory]
    [InlineData(Type.floor, true)]
    [InlineData(Type.start, false)]
    [InlineData(Type.gold, false)]
    [InlineData(Type.waypoint, false)]
    [InlineData(Type.wall, false)]
    public void CheckDestinationAcceptsPlainFloorOnly(int code, bool expected)
    {
        var grid = new LevelGrid(new[,] { { 0, 0, 0 }, { 0, code, 0 }, { 0, 0, 0 } });

        // The position is cut down, not rounded: (1.9, 1.2) must read cell (1, 1), since rounding
        // would read x 2 and give every case the same answer.
        Assert.Equal(expected, grid.CheckDestination(new Vector3(1.9f, 0, 1.2f)));
    }

    [Theory]
    [InlineData(Type.wall, true)]
    [InlineData(Type.blades, false)]
    [InlineData(Type.floor, false)]
    public void OnWallIsTrueForWallsOnly(int code, bool expected) =>
        Assert.Equal(expected, new LevelGrid(new[,] { { code } }).OnWall(0, 0));

    // a 5 x 5 grid with blades at (x 2, z 2) and floor elsewhere but the cell asked about
    static LevelGrid AroundBlades(int x, int z, int code)
    {
        var cells = new int[5, 5];
        for (var r = 0; r < 5; r++)
            for (var c = 0; c < 5; c++)
                cells[r, c] = Type.floor;
        cells[2, 2] = Type.blades;
        // Written after the blades, so asking about (2, 2) would overwrite them.
        cells[z, x] = code;
        return new LevelGrid(cells);
    }

    [Theory]
    [InlineData(2, 1, Type.floor, false)] // beside blades
    [InlineData(1, 2, Type.gold, false)]
    [InlineData(3, 2, Type.star, false)]
    [InlineData(2, 3, Type.floor, false)]
    [InlineData(1, 1, Type.floor, true)] // diagonal to blades
    [InlineData(3, 3, Type.wanderer, true)]
    [InlineData(1, 1, Type.gate, false)]
    [InlineData(1, 1, Type.spikes, false)]
    [InlineData(1, 1, Type.pit, false)]
    [InlineData(1, 1, Type.wall, false)]
    [InlineData(3, 1, Type.ether, true)]
    public void CheckSafeSpaceInsideTheRing(int x, int z, int code, bool expected) =>
        Assert.Equal(expected, AroundBlades(x, z, code).CheckSafeSpace(x, z));

    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 0)]
    [InlineData(4, 3)]
    [InlineData(3, 4)]
    public void CheckSafeSpaceOnTheOuterRingSkipsTheBladesTest(int x, int z)
    {
        // Blades fill everything else, so a ring cell passes only if its neighbours are ignored;
        // (0, 2), for one, has no neighbour at x -1 to read.
        var cells = new int[5, 5];
        for (var r = 0; r < 5; r++)
            for (var c = 0; c < 5; c++)
                cells[r, c] = Type.blades;
        cells[z, x] = Type.floor;

        Assert.True(new LevelGrid(cells).CheckSafeSpace(x, z));
        Assert.False(new LevelGrid(cells).CheckSafeSpace(2, 2));
    }
}
