using System.Numerics;

namespace DungeonDrift;

/// <summary>
/// What the play camera shows while the avatar rests on a cell: it stands as the builder and the follow camera
/// put it (the camera's height, a fixed distance behind the avatar, pitched down) and sees a portrait window.
/// </summary>
public static class CameraView
{
    // the game's portrait window: 9 wide to 16 high
    const float Aspect = 9f / 16f;

    static readonly Quaternion Turn = Engine.EulerAngles.ToQuaternion(new Vector3(PlayScene.CameraPitch, 0, 0));
    static readonly float HalfHeight = MathF.Tan(PlayScene.CameraFieldOfView * MathF.PI / 360f);

    /// <summary>Whether the centre of <paramref name="seen"/> is on screen with the avatar resting on <paramref name="from"/> (built cells).</summary>
    public static bool Sees(CheckedLevel level, int from, int seen)
    {
        var camera = new Vector3(from % level.Cols, PlayScene.CameraHeight, from / level.Cols - LevelMaker.CameraDistance);
        var local = Vector3.Transform(new Vector3(seen % level.Cols, 0, seen / level.Cols) - camera, Quaternion.Inverse(Turn));
        if (local.Z <= 0) return false;
        return MathF.Abs(local.X / (local.Z * HalfHeight * Aspect)) <= 1 && MathF.Abs(local.Y / (local.Z * HalfHeight)) <= 1;
    }

    /// <summary>Whether the goal is on screen from the start cell or from the first stop of the run.</summary>
    public static bool GoalInView(StateGraph graph, LevelRoute route)
    {
        var level = graph.Level;
        return Sees(level, level.StartCell, level.GoalCell)
            || Sees(level, SlideState.Cell(graph.End(route.Edges[0])), level.GoalCell);
    }
}
