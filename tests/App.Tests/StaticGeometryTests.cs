/*
 * Checks what StaticGeometry.Merge makes of small block layouts: which faces survive, how vertices
 * are split into chunks, how corners are shaded and which items are reported as touching. The
 * input is built with Cube and Floor, where a cube centred at height 0.5 stands on the floor plane
 * at 0. Chunks are picked out by material, so a test gives items different materials to tell their
 * faces apart.
 */
using System.Numerics;
using Engine.RaylibBackend;
using Engine.Rendering;

namespace App.Tests;

/// <summary>Merging the level: faces pressed together between opaque neighbours disappear, nothing else does.</summary>
public sealed class StaticGeometryTests
{
    static readonly Material Stone = new("Stone");
    static readonly Material Moss = new("Moss");
    static readonly Material Glass = new("Glass") { Transparent = true };

    /// <summary>
    /// Turns the cube about its own centre first and moves it afterwards; in the other order a
    /// turned cube would swing round the world origin.
    /// </summary>
    static StaticItem Cube(float x, float y, float z, Material material, Quaternion? rotation = null) =>
        new(MeshRenderer.SharedCube, Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(x, y, z), material);

    static StaticItem Floor(float x, float z, Material material) =>
        new(MeshRenderer.SharedQuad, Matrix4x4.CreateTranslation(x, 0, z), material);

    /// <summary>
    /// Relies on each face bringing four vertices of its own, so a whole cube has 24 and counts as
    /// 6.
    /// </summary>
    static int Faces(List<MergedChunk> chunks, Material material) =>
        chunks.Where(c => c.Material == material).Sum(c => c.Positions.Length) / 4;

    /// <summary>
    /// Keyed by name because an attribute can carry only constants, not StaticItem arrays. Static
    /// fields are initialised in text order, so the materials must stay above this table.
    /// </summary>
    static readonly Dictionary<string, StaticItem[]> Layouts = new()
    {
        ["one cube"] = [Cube(0, 0.5f, 0, Stone)],
        ["two neighbours"] = [Cube(0, 0.5f, 0, Stone), Cube(1, 0.5f, 0, Stone)],
        ["a row of three along z"] = [Cube(0, 0.5f, 0, Stone), Cube(0, 0.5f, 1, Stone), Cube(0, 0.5f, 2, Stone)],
        ["two cubes with a gap"] = [Cube(0, 0.5f, 0, Stone), Cube(2, 0.5f, 0, Stone)],
        ["neighbours of two materials"] = [Cube(0, 0.5f, 0, Stone), Cube(1, 0.5f, 0, Moss)],
        ["a cube on a floor tile beside another"] = [Cube(0, 0.5f, 0, Stone), Floor(0, 0, Moss), Floor(1, 0, Moss)],
        ["a turned cube beside another"] = [Cube(0, 0.5f, 0, Stone, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2)), Cube(0, 0.5f, 1, Stone)],
        ["a half-size cube against a face"] = [Cube(0, 0.5f, 0, Stone), new StaticItem(MeshRenderer.SharedCube, Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.75f, 0.5f, 0), Moss)],
    };

    /// <summary>
    /// Counts start from 6 per cube, and each full contact between opaque items takes one face from
    /// both: a row of three has two contacts, so 18 - 4 = 14. A tile under a cube goes together
    /// with the cube's bottom, leaving 5 and 1. The half-size cube covers just part of the face it
    /// touches, and there both keep all 6.
    /// </summary>
    [Theory]
    [InlineData("one cube", 6, 0)]
    [InlineData("two neighbours", 10, 0)]
    [InlineData("a row of three along z", 14, 0)]
    [InlineData("two cubes with a gap", 12, 0)]
    [InlineData("neighbours of two materials", 5, 5)]
    [InlineData("a cube on a floor tile beside another", 5, 1)]
    [InlineData("a turned cube beside another", 10, 0)]
    [InlineData("a half-size cube against a face", 6, 6)]
    public void HiddenFacesAreDropped(string layout, int stoneFaces, int mossFaces)
    {
        var (chunks, skipped) = StaticGeometry.Merge(Layouts[layout]);

        Assert.Equal(0, skipped);
        Assert.Equal((stoneFaces, mossFaces), (Faces(chunks, Stone), Faces(chunks, Moss)));
    }

    [Fact]
    public void SeeThroughCubesNeitherHideNorLoseFaces()
    {
        // The two cubes touch, yet both keep all 6 faces; without the stone face there would be a
        // hole to see through the glass.
        var (chunks, _) = StaticGeometry.Merge([Cube(0, 0.5f, 0, Stone), Cube(1, 0.5f, 0, Glass)]);

        Assert.Equal(6, Faces(chunks, Stone));
        Assert.Equal(6, Faces(chunks, Glass));
    }

    [Fact]
    public void MergedTrianglesStayInWorldSpaceAndFaceOutwards()
    {
        // Scaling x by -1 mirrors the second cube, which reverses the winding of its triangles
        // unless the merge turns them back.
        var (chunks, _) = StaticGeometry.Merge([Cube(3, 0.5f, 7, Stone), new StaticItem(MeshRenderer.SharedCube,
            Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(10, 0.5f, 0), Moss)]);

        foreach (var chunk in chunks)
        {
            var center = chunk.Material == Stone ? new Vector3(3, 0.5f, 7) : new Vector3(10, 0.5f, 0);
            for (var t = 0; t < chunk.Indices.Length; t += 3)
            {
                var a = chunk.Positions[chunk.Indices[t]];
                var b = chunk.Positions[chunk.Indices[t + 1]];
                var c = chunk.Positions[chunk.Indices[t + 2]];
                // A unit cube's corner lies sqrt(0.75), about 0.866, from its centre, so a vertex
                // left in local space would fall outside this range.
                Assert.InRange(Vector3.Distance(a, center), 0.86f, 0.87f);
                // the cube's own winding: the cross product of the edges points out of the cube, mirrored or not
                Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a - center) > 0, $"{chunk.Material} triangle {t / 3} faces inwards");
                Assert.True(Vector3.Dot(chunk.Normals[chunk.Indices[t]], a - center) > 0, $"{chunk.Material} normal {t / 3} points inwards");
            }
        }
    }

    [Fact]
    public void AChunkNeverOutgrowsSixteenBitIndices()
    {
        // Two units apart, no cubes touch, so 3000 x 24 = 72000 vertices come out, more than the
        // 65536 a 16-bit index can reach.
        var items = Enumerable.Range(0, 3000).Select(i => Cube(i * 2, 0.5f, 0, Stone)).ToArray();

        var (chunks, _) = StaticGeometry.Merge(items);

        Assert.Equal(3000 * 6, chunks.Sum(c => c.Positions.Length) / 4);
        Assert.All(chunks, c => Assert.InRange(c.Positions.Length, 1, StaticGeometry.MaxVerticesPerChunk));
        Assert.True(chunks.Count >= 2);
    }

    [Fact]
    public void ALargeLevelComesInSeveralChunksWhoseRunsPointAtTheirOwnItems()
    {
        // cubes apart from one another, so none loses a face: 24 corners each
        var items = Enumerable.Range(0, 900).Select(i => Cube(i % 30 * 2, 0.5f, i / 30 * 2, Stone)).ToArray();

        var (chunks, _) = StaticGeometry.Merge(items);

        // 900 x 24 = 21600 vertices are within reach of 16-bit indices, so index size alone does
        // not call for this split.
        Assert.True(chunks.Count >= 3, $"{chunks.Count} chunks");
        var corners = new int[items.Length];
        foreach (var chunk in chunks)
        {
            var covered = 0;
            // Runs must follow one another from 0 without gap or overlap, which is why each start
            // is compared with the total so far.
            foreach (var (item, first, count) in chunk.Sources)
            {
                Assert.Equal(covered, first);
                covered += count;
                corners[item] += count;
                var centre = items[item].World.Translation;
                for (var v = first; v < first + count; v++)
                    Assert.InRange(Vector3.Distance(chunk.Positions[v], centre), 0.86f, 0.87f);
            }
            Assert.Equal(chunk.Positions.Length, covered);
        }
        Assert.All(corners, c => Assert.Equal(24, c));
    }

    [Fact]
    public void EachChunkKeepsToOnePatchOfTheGroundAndItsBoxHoldsItsVertices()
    {
        var items = Enumerable.Range(0, 31 * 51).Select(i => Cube(i % 31, 0.5f, i / 31, i % 3 == 0 ? Moss : Stone)).ToArray();

        var (chunks, _) = StaticGeometry.Merge(items);

        Assert.All(chunks, c =>
        {
            Assert.All(c.Positions, p => Assert.True(c.Bounds.Contains(p), $"{p} lies outside its chunk's box"));
            // cubes on one patch of 8 units: centres at most 7 apart, corners half a cell beyond
            Assert.InRange(c.Bounds.Size.X, 1, 8);
            Assert.InRange(c.Bounds.Size.Z, 1, 8);
        });
    }

    // the shade of the floor's corners, far side first: (x, z) from the tile's centre
    static readonly (float x, float z)[] Corners = [(-0.5f, 0.5f), (0.5f, 0.5f), (-0.5f, -0.5f), (0.5f, -0.5f)];

    /// <summary>
    /// Shades come in the order of Corners: far left, far right, near left, near right. The numbers
    /// fit a quarter of the light lost for each opaque block among the cells that meet at a corner:
    /// one leaves 255 x 3/4 = 191, two 128, three 64. At the inner corner the far right meets three
    /// blocks and the near right two.
    /// </summary>
    [Theory]
    [InlineData("open floor", new[] { 255, 255, 255, 255 })]
    [InlineData("a wall beyond", new[] { 128, 128, 255, 255 })]
    [InlineData("the end of a wall beyond", new[] { 191, 191, 255, 255 })]
    [InlineData("an inner corner beyond on the right", new[] { 128, 64, 255, 128 })]
    [InlineData("a wall diagonally beyond", new[] { 255, 191, 255, 255 })]
    [InlineData("a see-through wall beyond", new[] { 255, 255, 255, 255 })]
    public void OcclusionDarkensFloorCornersByTheBlocksAroundThem(string layout, int[] shades)
    {
        StaticItem[] beyond = [Cube(-1, 0.5f, 1, Stone), Cube(0, 0.5f, 1, Stone), Cube(1, 0.5f, 1, Stone)];
        StaticItem[] around = layout switch
        {
            "a wall beyond" => beyond,
            "the end of a wall beyond" => [Cube(0, 0.5f, 1, Stone), Cube(0, 0.5f, 2, Stone)],
            "an inner corner beyond on the right" => [.. beyond, Cube(1, 0.5f, 0, Stone), Cube(1, 0.5f, -1, Stone)],
            "a wall diagonally beyond" => [Cube(1, 0.5f, 1, Stone)],
            "a see-through wall beyond" => [Cube(0, 0.5f, 1, Glass)],
            _ => [],
        };

        var (chunks, _) = StaticGeometry.Merge([Floor(0, 0, Moss), .. around], occlusion: 1);

        var floor = chunks.Single(c => c.Material == Moss);
        var shadeAt = floor.Positions.Select((p, i) => (p, shade: floor.Shades![i].R)).ToList();
        // Single also demands exactly one floor vertex at each corner; comparing floats exactly
        // works because 0.5 has an exact binary form.
        Assert.Equal(shades, Corners.Select(c => (int)shadeAt.Single(v => v.p.X == c.x && v.p.Z == c.z).shade));
    }

    [Fact]
    public void OcclusionShadesTheSideOfABlockAlongTheEdgeWhereAnotherMeetsItAndLeavesTopsAlone()
    {
        // an L of blocks: the first one's +x side and the far one's -z side meet in the corner at (0.5, 0.5)
        var (chunks, _) = StaticGeometry.Merge([Cube(0, 0.5f, 0, Stone), Cube(0, 0.5f, 1, Moss), Cube(1, 0.5f, 1, Moss)], occlusion: 0.5f);

        var stone = chunks.Single(c => c.Material == Stone);
        var vertices = stone.Positions.Select((p, i) => (p, n: stone.Normals[i], shade: stone.Shades![i].R)).ToList();
        Assert.All(vertices.Where(v => v.n.Y > 0.5f), v => Assert.Equal(255, v.shade));
        var side = vertices.Where(v => v.n.X > 0.5f).ToList();
        // Guards the check below, which would pass on an empty list.
        Assert.Equal(4, side.Count);
        // At half strength one block takes an eighth: 255 x 7/8 = 223. The two corners at z = 0.5
        // meet the block at (1, 1), the two at z = -0.5 meet none.
        Assert.All(side, v => Assert.Equal(v.p.Z > 0 ? 223 : 255, v.shade));
    }

    [Fact]
    public void WithoutOcclusionNoShadesAreMade()
    {
        var (chunks, _) = StaticGeometry.Merge([Floor(0, 0, Moss), Cube(0, 0.5f, 1, Stone)]);

        Assert.All(chunks, c => Assert.Null(c.Shades));
    }

    [Fact]
    public void TheItemsThatHideEachOthersFacesAreNamedBothWays()
    {
        // a row of three, a see-through cube beyond the last, and a lone cube apart
        var merged = StaticGeometry.Merge([Cube(0, 0.5f, 0, Stone), Cube(1, 0.5f, 0, Stone), Cube(2, 0.5f, 0, Moss), Cube(3, 0.5f, 0, Glass), Cube(9, 0.5f, 0, Stone)]);

        // Pairs hold positions in the input list. Contact between Stone and Moss counts, while the
        // see-through cube at 3 and the lone one at 4 give no pair. Sorting keeps the check
        // independent of the order in which pairs are reported.
        Assert.Equal([(0, 1), (1, 0), (1, 2), (2, 1)], merged.Touching.Order());
    }
}
