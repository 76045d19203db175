namespace Engine;

/// <summary>
/// A component that has a say when the user closes the window, for example to keep unsaved work. When a close
/// is asked for, every active guard of the scene is asked; the app ends only when all of them allow it. A guard
/// that refuses may end the app itself later with <see cref="GameEngine.Quit"/>. A scene without guards ends at once.
/// </summary>
public interface ICloseGuard
{
    /// <summary>The user asked to close the window: true lets the app end now.</summary>
    bool OnCloseRequested();
}
