using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// Draws a run on the editor grid as arrows, one per swipe, numbered in order; while shown, the swipes light up
/// one after another, so the run can be followed step by step.
/// </summary>
public sealed class RouteArrows : Component
{
    const float Height = 1.06f, Shaft = 0.2f, Head = 0.5f, Badge = 0.46f, SecondsPerStep = 0.7f;
    // swipes over the same cells are set a little apart, so each stays visible
    const float Spread = 0.12f;

    static readonly Material Dim = new("Route") { Color = new Color32(255, 150, 40, 215), Transparent = true, Unlit = true };
    static readonly Material Lit = new("Route Lit") { Color = new Color32(110, 230, 255, 255), Transparent = true, Unlit = true };
    static readonly Material Backing = new("Route Number") { Color = new Color32(20, 14, 32, 225), Transparent = true, Unlit = true };

    /// <summary>Whether the run is drawn; the panel's button switches it.</summary>
    public bool isShown;

    readonly List<MeshRenderer[]> _arrows = new();
    IReadOnlyList<RouteStep> _steps = [];
    GameObject? _holder;
    float _clock;

    /// <summary>The number of the swipe lit now, from 0; -1 while nothing is drawn.</summary>
    public int CurrentStep => _arrows.Count == 0 ? -1 : (int)(_clock / SecondsPerStep) % _arrows.Count;

    /// <summary>The run to draw while shown; an empty one draws nothing.</summary>
    public void Show(IReadOnlyList<RouteStep> steps)
    {
        _steps = steps;
        Rebuild();
    }

    /// <summary>Shows or hides the run.</summary>
    public void Toggle()
    {
        isShown = !isShown;
        _clock = 0;
        Rebuild();
    }

    protected override void Update()
    {
        if (_arrows.Count == 0) return;
        var before = CurrentStep;
        _clock += Time.DeltaTime;
        if (CurrentStep != before) Light();
    }

    void Rebuild()
    {
        if (_holder != null) Scene.DestroyImmediate(_holder);
        _holder = null;
        _arrows.Clear();
        if (!isShown || _steps.Count == 0) return;
        _holder = Scene.CreateObject("Route");
        for (var i = 0; i < _steps.Count; i++) _arrows.Add(Arrow(_holder, _steps[i], i));
        Light();
    }

    void Light()
    {
        var lit = CurrentStep;
        for (var i = 0; i < _arrows.Count; i++)
            foreach (var part in _arrows[i]) part.Material = i == lit ? Lit : Dim;
    }

    static MeshRenderer[] Arrow(GameObject holder, RouteStep step, int index)
    {
        var from = new Vector3(step.FromCol, Height, step.FromRow);
        var to = new Vector3(step.ToCol, Height, step.ToRow);
        var along = Vector3.Normalize(to - from);
        var side = new Vector3(along.Z, 0, -along.X) * ((index % 3 - 1) * Spread);
        var arrow = holder.CreateChild("Step " + (index + 1).ToString(CultureInfo.InvariantCulture));
        var shaft = Quad(arrow, "Shaft", (from + to) / 2 + side,
            new Vector3(MathF.Abs(to.X - from.X) + Shaft, 1, MathF.Abs(to.Z - from.Z) + Shaft), 0);
        var head = Quad(arrow, "Head", to - along * 0.18f + side, new Vector3(Head, 1, Head), 45);
        // the number sits a little way into the slide, on a dark badge, so the head of the swipe before stays clear
        var at = from + along * 0.35f + side;
        Quad(arrow, "Badge", at + new Vector3(0, 0.01f, 0), new Vector3(Badge, 1, Badge), 0).Material = Backing;
        var number = arrow.CreateChild("Number");
        number.Transform.Position = at + new Vector3(0, 0.03f, 0);
        number.AddComponent<TextLabel3D>(t => (t.Text, t.Color, t.Size) = ((index + 1).ToString(CultureInfo.InvariantCulture), new Color32(255, 236, 160), 0.4f));
        return [shaft, head];
    }

    static MeshRenderer Quad(GameObject parent, string name, Vector3 position, Vector3 scale, float turn)
    {
        var quad = parent.CreateChild(name);
        quad.Transform.Position = position;
        quad.Transform.LocalScale = scale;
        quad.Transform.LocalEulerAngles = new Vector3(0, turn, 0);
        return quad.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (MeshRenderer.SharedQuad, Dim));
    }
}
