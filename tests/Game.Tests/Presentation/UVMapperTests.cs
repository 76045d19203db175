/*
 * Checks that UVMapper lays a six-face sheet over a cube mesh. Map builds a one-object scene on an
 * in-memory platform, runs a single frame and returns the renderer with the log. The tests then
 * look at the mesh the renderer holds afterwards, at the shared cube, which must stay as it was,
 * and at the error lines.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Platform;
using Engine.Rendering;

namespace DungeonDrift.Tests;

/// <summary>The cube sheet mapping, through a frame of the real loop.</summary>
public sealed class UVMapperTests
{
    // three columns along u, two rows along v, in the cube's vertex order
    static readonly Vector2[] Sheet =
    [
        new(0, 0), new(0.333f, 0), new(0, 0.333f), new(0.333f, 0.333f),
        new(0.334f, 0.333f), new(0.666f, 0.333f), new(1, 0), new(0.667f, 0),
        new(0.334f, 0), new(0.666f, 0), new(1, 0.333f), new(0.667f, 0.333f),
        new(0, 0.334f), new(0, 0.666f), new(0.333f, 0.666f), new(0.333f, 0.334f),
        new(0.334f, 0.334f), new(0.334f, 0.666f), new(0.666f, 0.666f), new(0.666f, 0.334f),
        new(0.667f, 0.334f), new(0.667f, 0.666f), new(1, 0.666f), new(1, 0.334f),
    ];

    /// <summary>
    /// The renderer is assigned inside the scene callback, so it can be read only after the scene
    /// has loaded. The mesh is set before UVMapper is added, so the mapper finds it in place.
    /// </summary>
    static (MeshRenderer renderer, MemoryLog log) Map(Mesh mesh)
    {
        var platform = MemoryPlatform.Create();
        var engine = new GameEngine(platform);
        MeshRenderer renderer = null!;
        engine.Register(new SceneDefinition("Test", scene =>
        {
            var box = scene.CreateObject("Box");
            renderer = box.AddComponent<MeshRenderer>(r => r.Mesh = mesh);
            box.AddComponent<UVMapper>();
        }));
        engine.LoadScene("Test");
        // One frame is enough for the mapper to do its work or report its error.
        new HeadlessHost(engine).Step();
        return (renderer, (MemoryLog)platform.Log);
    }

    // a cube with six more vertices, as a mesh with extra seams would have
    static Mesh CubeWithExtras()
    {
        // Gives 24 + 6 = 30 vertices. Normals and coordinates grow alike to keep the arrays
        // equally long, while the indices stay, so no triangle uses the extras. Their coordinates
        // start at 0.5, which makes the later move to zero visible.
        var cube = Mesh.Cube();
        Vector3[] extra = [.. cube.Vertices, .. Enumerable.Repeat(Vector3.One, 6)];
        return new Mesh("Seamed", extra, [.. cube.Normals, .. Enumerable.Repeat(Vector3.UnitY, 6)],
            [.. cube.Uvs, .. Enumerable.Repeat(new Vector2(0.5f), 6)], cube.Indices);
    }

    public static TheoryData<string> Meshes => new() { "cube", "seamed" };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void TheFirst24VerticesTakeTheSheetAndTheRestTheCorner(string kind)
    {
        var mesh = kind == "cube" ? MeshRenderer.SharedCube : CubeWithExtras();
        // A copy, because holding the array itself would miss a change made in place.
        var sharedBefore = MeshRenderer.SharedCube.Uvs.ToArray();

        var (renderer, log) = Map(mesh);

        var uvs = renderer.Mesh.Uvs;
        Assert.Equal(mesh.Vertices.Length, uvs.Length);
        // The order counts: coordinate i belongs to vertex i of the cube.
        Assert.Equal(Sheet, uvs.Take(24));
        Assert.All(uvs.Skip(24), uv => Assert.Equal(Vector2.Zero, uv));
        Assert.Equal(mesh.Vertices, renderer.Mesh.Vertices);
        Assert.Equal(mesh.Indices, renderer.Mesh.Indices);
        // the cube every other renderer shares keeps its own coordinates
        Assert.Equal(sharedBefore, MeshRenderer.SharedCube.Uvs);
        // Extra vertices are accepted without complaint; only too few are an error.
        Assert.Empty(log.ErrorLines);
    }

    [Fact]
    public void AMeshOfFewerThan24VerticesIsRefusedWithAnErrorAndKept()
    {
        var quad = Mesh.Quad();
        // Copied before the run, so a mapper that wrote some coordinates before refusing would be
        // caught.
        var uvsBefore = quad.Uvs.ToArray();

        var (renderer, log) = Map(quad);

        Assert.Same(quad, renderer.Mesh);
        Assert.Equal(uvsBefore, quad.Uvs);
        // Exactly one line may appear, and it must name the object and its vertex count so that
        // the culprit can be found.
        var line = Assert.Single(log.ErrorLines);
        Assert.Contains("Box", line);
        Assert.Contains("4 vertices", line);
    }
}
