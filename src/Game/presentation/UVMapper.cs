using System.Numerics;
using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// Gives a cube-shaped mesh fixed texture coordinates, so that one sheet of three columns and two rows covers its
/// six faces. The object gets its own copy of the mesh; the first 24 vertices take the sheet's corners and any
/// further vertex (0, 0).
/// </summary>
public sealed class UVMapper : Component
{
    /// <summary>The sheet's corners of the first 24 vertices, in vertex order.</summary>
    public static readonly IReadOnlyList<Vector2> SheetCoordinates =
    [
        // column 1, row 1
        new(0, 0), new(0.333f, 0), new(0, 0.333f), new(0.333f, 0.333f),
        // columns 2 and 3 of row 1, two vertices at a time
        new(0.334f, 0.333f), new(0.666f, 0.333f),
        new(1, 0), new(0.667f, 0),
        new(0.334f, 0), new(0.666f, 0),
        new(1, 0.333f), new(0.667f, 0.333f),
        // row 2, columns 1 to 3
        new(0, 0.334f), new(0, 0.666f), new(0.333f, 0.666f), new(0.333f, 0.334f),
        new(0.334f, 0.334f), new(0.334f, 0.666f), new(0.666f, 0.666f), new(0.666f, 0.334f),
        new(0.667f, 0.334f), new(0.667f, 0.666f), new(1, 0.666f), new(1, 0.334f),
    ];

    protected override void Start()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null)
        {
            Engine.Platform.Log.Error($"UVMapper on {GameObject.Name}: the object has no mesh renderer");
            return;
        }
        var mesh = renderer.Mesh;
        if (mesh.Vertices.Length < SheetCoordinates.Count)
        {
            Engine.Platform.Log.Error(
                $"UVMapper on {GameObject.Name}: mesh \"{mesh.Name}\" has {mesh.Vertices.Length} vertices, a cube needs at least {SheetCoordinates.Count}; its texture coordinates stay as they are");
            return;
        }
        var uvs = new Vector2[mesh.Vertices.Length];
        for (var i = 0; i < SheetCoordinates.Count; i++) uvs[i] = SheetCoordinates[i];
        // a copy, so the cube shared by every other renderer keeps its own coordinates
        renderer.Mesh = new Mesh(mesh.Name, (Vector3[])mesh.Vertices.Clone(), (Vector3[])mesh.Normals.Clone(), uvs, (int[])mesh.Indices.Clone());
    }
}
