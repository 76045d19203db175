using Engine;
using Engine.Input;

namespace DungeonDrift.App;

/// <summary>Logs each key and pointer press the engine's input state reports, with the frame number.</summary>
sealed class InputTrace : Component
{
    static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    protected override void Update()
    {
        foreach (var key in Keys)
            if (Input.GetKeyDown(key)) Engine.Platform.Log.Info($"Input: frame {Time.FrameCount} key down {key}");
        var p = Input.PointerPosition;
        if (Input.GetMouseButtonDown(0)) Engine.Platform.Log.Info($"Input: frame {Time.FrameCount} pointer down at {p.X:0},{p.Y:0}");
        if (Input.GetMouseButtonUp(0)) Engine.Platform.Log.Info($"Input: frame {Time.FrameCount} pointer up at {p.X:0},{p.Y:0}");
    }
}
