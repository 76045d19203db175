namespace Engine;

/// <summary>A scene assembled in code: its name and the function that creates its objects.</summary>
public sealed class SceneDefinition(string name, Action<Scene> build)
{
    /// <summary>The name the scene is loaded by.</summary>
    public string Name { get; } = name;

    internal void Build(Scene scene) => build(scene);
}
