namespace Engine.UI;

/// <summary>
/// Marks a part of the interface over a game that the arrow keys steer (a play overlay, an editor's tool bar):
/// while every control that focus can reach lies inside such parts, the arrows, the d-pad and the stick are left
/// to the game, and its controls are reached with Tab alone.
/// </summary>
public sealed class ArrowKeysToGame : Component
{
}
