using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>One line of an input script, with the line number it came from.</summary>
public abstract record ScriptAction(int Line);

/// <summary>Lets a number of frames pass.</summary>
public sealed record WaitFramesAction(int Line, int Frames) : ScriptAction(Line);

/// <summary>Lets frames pass until this much game time has gone by.</summary>
public sealed record WaitSecondsAction(int Line, double Seconds) : ScriptAction(Line);

/// <summary>Presses a key in the next frame and releases it in the frame after.</summary>
public sealed record KeyAction(int Line, Key Key) : ScriptAction(Line);

/// <summary>Presses and lifts the pointer at a point given as fractions of the window from its top left.</summary>
public sealed record ClickAction(int Line, Vector2 Point) : ScriptAction(Line);

/// <summary>Presses at one point, moves to another over a number of frames, then lifts (fractions from the top left).</summary>
public sealed record DragAction(int Line, Vector2 From, Vector2 To, int Frames) : ScriptAction(Line);

/// <summary>Runs one frame without new input and saves a picture of it.</summary>
public sealed record ScreenshotAction(int Line, string Path) : ScriptAction(Line);

/// <summary>Ends the run.</summary>
public sealed record QuitAction(int Line) : ScriptAction(Line);
