using System.Numerics;
using DungeonDrift.Presentation.Drawing;
using Engine;
using Engine.Rendering;

namespace DungeonDrift.Presentation;

/// <summary>
/// High contrast: a black-and-white outline on the floor under every hazard and foe, its shape telling the kind
/// (a ring round a foe, a square round a pit, a triangle round spikes, a diamond round blades), so that none is
/// told from the floor or from another by its colour alone.
/// </summary>
public static class ContrastMarks
{
    const int Size = 128;
    const string MarkName = "Contrast Mark";
    static readonly Lazy<Dictionary<string, Sprite>> Shapes = new(Paint);

    /// <summary>The tags that get a mark, each with the shape it gets and the height it lies at (blades sit on a wall).</summary>
    public static readonly IReadOnlyDictionary<string, (string shape, float height)> ShapeOfTag = new Dictionary<string, (string, float)>
    {
        ["Knight"] = ("ring", 0.04f),
        ["Ghast"] = ("ring", 0.04f),
        ["Wanderer"] = ("ring", 0.04f),
        ["Pit"] = ("square", 0.04f),
        ["Spikes"] = ("triangle", 0.04f),
        ["Blades"] = ("diamond", 1.03f),
    };

    /// <summary>Marks every hazard and foe of the scene that has no mark yet.</summary>
    public static void Mark(Scene scene)
    {
        foreach (var (tag, (shape, height)) in ShapeOfTag)
            foreach (var obj in scene.FindObjectsWithTag(tag))
            {
                // a knight's shield carries its tag too; the mark goes on the figure's root alone
                if (obj.Transform.Parent?.GameObject.Tag == tag || obj.FindChild(MarkName) != null) continue;
                var mark = obj.CreateChild(MarkName);
                mark.Transform.LocalPosition = new Vector3(0, height, 0);
                mark.AddComponent<SpriteRenderer>(s => (s.Sprite, s.Size, s.Billboard, s.SortingOrder) = (Shapes.Value[shape], 1f, false, 2));
            }
    }

    static Dictionary<string, Sprite> Paint()
    {
        const float c = Size / 2f, r = 54;
        var shapes = new Dictionary<string, Func<float, float, float>>
        {
            ["ring"] = (x, y) => Sdf.Circle(x, y, c, c, r),
            ["square"] = (x, y) => Sdf.RoundBox(x, y, c, c, r, r, 10),
            ["triangle"] = (x, y) => Sdf.Polygon(x, y, [c, c - r, c + r, c + r * 0.8f, c - r, c + r * 0.8f]),
            ["diamond"] = (x, y) => Sdf.Polygon(x, y, [c, c - r, c + r, c, c, c + r, c - r, c]),
        };
        return shapes.ToDictionary(s => s.Key, s =>
        {
            var canvas = new PixelCanvas(Size, Size);
            // a white band between black edges reads on a dark floor and on a light one
            canvas.FillSdf((x, y) => MathF.Abs(s.Value(x, y)) - 7, new Color32(0, 0, 0));
            canvas.FillSdf((x, y) => MathF.Abs(s.Value(x, y)) - 3.5f, new Color32(255, 255, 255));
            return new Sprite(canvas.ToTexture("Contrast " + s.Key, false));
        });
    }
}
