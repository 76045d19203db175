namespace Engine.UI;

/// <summary>Routes the frame's pointer to the topmost interface control of the scene's canvases.</summary>
public sealed class UiEventSystem
{
    readonly Scene _scene;

    internal UiEventSystem(Scene scene) => _scene = scene;

    internal void ProcessPointer() { }
}
