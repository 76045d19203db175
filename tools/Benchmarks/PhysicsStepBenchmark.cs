/*
 * Builds one level in an engine on an in-memory platform and times three workloads on it in turn.
 * Run loads the scene, whose builder also fills the list of bodies that the timed steps then
 * steer. The order matters: the sliding runs leave the bodies wherever they ended up, and the
 * later measurements start from that state. Fixed random seeding keeps the layout the same from
 * run to run.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Platform;

namespace Benchmarks;

/// <summary>
/// One physics step over the largest level: a 51 × 31 floor of solid tiles, about 40 % walls, a trigger volume on
/// every open cell, and 20 bodies sliding through the corridors at 40 units/s, turning whenever a wall stops them.
/// </summary>
sealed class PhysicsStepBenchmark : IBenchmark
{
    const int Rows = 31;
    const int Cols = 51;
    const int BodyCount = 20;
    const float Speed = 40f;
    const float Step = 0.02f;

    static readonly Vector3[] Turns = [Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ];

    public string Name => "physics";

    public void Run(TextWriter output)
    {
        var engine = new GameEngine(MemoryPlatform.Create());
        var bodies = new List<Rigidbody>();
        engine.Register(new SceneDefinition("Level", scene => BuildLevel(scene, bodies)));
        engine.LoadScene("Level");
        var scene = engine.ActiveScene!;
        var world = scene.Physics;
        var colliders = scene.FindObjectsOfType<BoxCollider>().Count;

        // Shared by all bodies and kept across steps, so successive stopped bodies get successive
        // directions, wrapping after four.
        var turn = 0;
        void SlideAndStep()
        {
            // Exactly zero velocity is the sign of a stopped body; it is relaunched before the
            // step, so the step has motion to resolve. At speed 40 and a step of 0.02 a body
            // covers 0.8 units, less than one tile.
            foreach (var body in bodies)
                if (body.Velocity == Vector3.Zero) body.Velocity = Turns[turn++ % Turns.Length] * Speed;
            world.Step(Step);
        }

        Measure.Report(output, $"step, {colliders} colliders, {bodies.Count} bodies", Measure.Time(SlideAndStep, runs: 5000, warmup: 3000));

        // a rebuilt level: every static box has moved, so the grid re-files all of them in one step
        var statics = scene.Roots.Where(o => o.GetComponent<Rigidbody>() == null).Select(o => o.Transform).ToList();
        var shift = new Vector3(2, 0, 0);
        void MoveLevelAndStep()
        {
            // The sign flips on each call, so the level swings 2 units back and forth instead of
            // drifting away. Warm-up and runs make 120 calls, an even number, which leaves it in
            // its starting place for the ray cast.
            shift = -shift;
            foreach (var t in statics) t.Position += shift;
            world.Step(Step);
        }
        Measure.Report(output, $"step after moving all {statics.Count} static colliders", Measure.Time(MoveLevelAndStep, runs: 100, warmup: 20));

        // From (25.5, 20, -6) the ray falls to floor height near x 27.5, z 14, well inside the
        // grid and within the 200 limit.
        var ray = new Ray(new Vector3(Cols / 2f, 20, -6), Vector3.Normalize(new Vector3(0.1f, -1, 1)));
        Measure.Report(output, "ray cast from a camera over the level", Measure.Time(() => world.Raycast(ray, 200, out _), runs: 2000));
    }

    static void BuildLevel(Scene scene, List<Rigidbody> bodies)
    {
        var random = new Random(31);
        var open = new List<Vector3>();
        for (var row = 0; row < Rows; row++)
            for (var col = 0; col < Cols; col++)
            {
                var border = row == 0 || col == 0 || row == Rows - 1 || col == Cols - 1;
                // The border is 160 of 1581 cells; 0.3 of the other 1421 adds about 426, giving
                // some 37 % walls.
                var wall = border || random.NextDouble() < 0.3;
                Box(scene, $"Floor:row{row}:col{col}", new(col, -0.5f, row), Vector3.One, trigger: false);
                if (wall)
                {
                    Box(scene, $"Wall:row{row}:col{col}", new(col, 0.5f, row), Vector3.One, trigger: false);
                    continue;
                }
                Box(scene, $"Path:row{row}:col{col}", new(col, 0.5f, row), Vector3.One, trigger: true);
                open.Add(new(col, 0.4f, row));
            }
        for (var i = 0; i < BodyCount; i++)
        {
            var at = open[random.Next(open.Count)];
            // Taking the cell out keeps two bodies from starting in the same place.
            open.Remove(at);
            var avatar = Box(scene, $"Avatar{i}", at, new Vector3(0.8f), trigger: false);
            bodies.Add(avatar.GameObject.AddComponent<Rigidbody>());
        }
    }

    static BoxCollider Box(Scene scene, string name, Vector3 position, Vector3 size, bool trigger)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        return obj.AddComponent<BoxCollider>(b =>
        {
            b.Size = size;
            b.IsTrigger = trigger;
        });
    }
}
