using Engine.UI;

namespace Engine.RaylibBackend;

/// <summary>Where the window host gets a scene's interface drawing, back to front, in window pixels.</summary>
public interface IUiCommandSource
{
    /// <summary>Appends the scene's interface drawing commands for this frame.</summary>
    void Collect(Scene scene, List<UiDrawCommand> commands);
}
