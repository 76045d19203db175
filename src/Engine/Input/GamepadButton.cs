#pragma warning disable CS1591 // the member names say it all

namespace Engine.Input;

/// <summary>Gamepad buttons the game can read. South is A on most pads, East is B.</summary>
public enum GamepadButton { DPadUp, DPadDown, DPadLeft, DPadRight, South, East, West, North, Start, Select, LeftShoulder, RightShoulder }
