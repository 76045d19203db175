using System.Diagnostics;
using Engine.RaylibBackend;

[assembly: AssemblyFixture(typeof(App.Tests.DisplayFixture))]

namespace App.Tests;

/// <summary>
/// A display for the window tests: a private Xvfb started on first use and stopped at the end, so no window
/// opens and no key is typed on a developer's desktop; without Xvfb, the display the run already has. Where
/// neither exists, <see cref="Require"/> skips the test and says why.
/// </summary>
public class DisplayFixture : IDisposable
{
    readonly Lock _lock = new();
    Process? _xvfb;
    bool _resolved;
    string? _display;
    string? _skipReason;

    /// <summary>The environment for a game process that should open its window on this display.</summary>
    public IReadOnlyDictionary<string, string?> Require()
    {
        lock (_lock)
        {
            // a server that went away since the last test (the machine is shared) is replaced, not blamed on the game
            if (_resolved && _xvfb != null && (_xvfb.HasExited || !DisplayCheck.LocalServerAnswers(_display!)))
            {
                StopXvfb();
                _resolved = false;
            }
            if (!_resolved) Resolve();
            _resolved = true;
        }
        if (_skipReason != null) Assert.Skip(_skipReason);
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = _display };
        if (_xvfb != null) environment["WAYLAND_DISPLAY"] = null;
        return environment;
    }

    void Resolve()
    {
        var xvfb = Tools.Find("Xvfb");
        if (xvfb != null && StartXvfb(xvfb) is { } display)
        {
            _display = display;
            return;
        }
        if (DisplayCheck.Problem() == null)
        {
            _display = Environment.GetEnvironmentVariable("DISPLAY");
            return;
        }
        _skipReason = xvfb == null
            ? "No display: DISPLAY is unset or answers nothing, and there is no Xvfb to start one (install the xvfb package)"
            : "No display: DISPLAY is unset or answers nothing, and Xvfb did not start within 15 seconds";
    }

    // the classes that want a display of their own start their servers one after another, and a server that has
    // named its display but is gone or does not answer there is replaced: runs beside others on one machine lost one
    static readonly Lock Starting = new();

    string? StartXvfb(string xvfb)
    {
        lock (Starting)
            for (var attempt = 0; attempt < 3; attempt++)
            {
                if (TryStartXvfb(xvfb) is { } display) return display;
                StopXvfb();
            }
        return null;
    }

    string? TryStartXvfb(string xvfb)
    {
        // -displayfd picks a free display number and writes it to standard output once the server accepts clients
        var info = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // -noreset: by default the server resets whenever its last client leaves (the check below, or the game of
        // the test before), and a game connecting during the reset is refused
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" }) info.ArgumentList.Add(arg);
        _xvfb = Process.Start(info)!;
        _xvfb.ErrorDataReceived += (_, _) => { };
        _xvfb.BeginErrorReadLine();
        var line = _xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(15)) || !int.TryParse(line.Result, out var number)) return null;
        return !_xvfb.HasExited && DisplayCheck.LocalServerAnswers($":{number}") ? $":{number}" : null;
    }

    void StopXvfb()
    {
        if (_xvfb == null) return;
        if (!_xvfb.HasExited)
        {
            _xvfb.Kill();
            _xvfb.WaitForExit(5000);
        }
        _xvfb.Dispose();
        _xvfb = null;
    }

    public void Dispose() => StopXvfb();
}

/// <summary>
/// A display for one test class alone, started when the class first asks for it and stopped after its last test:
/// a game window there takes keys typed into the display and nothing else's, and classes with their own displays
/// run side by side.
/// </summary>
public sealed class OwnDisplay : DisplayFixture;
