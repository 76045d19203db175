using System.Collections.Concurrent;
using System.Diagnostics;

namespace App.Tests;

/// <summary>What a finished run of the game printed and returned.</summary>
sealed record AppResult(int ExitCode, string Output, string Error)
{
    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
}

/// <summary>
/// Runs the game as a child process, so a crash in the native library cannot take the test run with it. The
/// game's assembly is copied next to the tests by the project reference.
/// </summary>
static class AppProcess
{
    static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(60);

    static string AppDll => Path.Combine(AppContext.BaseDirectory, "DungeonDrift.dll");

    static string Dotnet =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    public static AppResult Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null,
        TimeSpan? timeout = null)
    {
        using var running = Start(args, environment);
        if (!running.Process.WaitForExit(timeout ?? DefaultTimeout))
        {
            running.Process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not exit within {(timeout ?? DefaultTimeout).TotalSeconds} s\n{running.Output}");
        }
        running.Process.WaitForExit();
        return new AppResult(running.Process.ExitCode, running.Output, running.Error);
    }

    public static RunningApp Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo(Dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(AppDll);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        // a run of a few seconds never earns back the runtime's profile-guided recompilation; many run side by side
        info.Environment["DOTNET_TieredPGO"] = "0";
        // the game's own throwaway folders (the gallery's record) go where the tests' do; no debugger pipes, which a
        // game killed by a test would leave behind there
        info.Environment["TMPDIR"] = TempFolder.Root;
        info.Environment["DOTNET_EnableDiagnostics"] = "0";
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        return new RunningApp(Process.Start(info)!);
    }
}

/// <summary>A game process whose output lines are collected as they arrive.</summary>
sealed class RunningApp : IDisposable
{
    readonly ConcurrentQueue<(long timestamp, string line)> _output = new();
    readonly ConcurrentQueue<string> _error = new();

    public RunningApp(Process process)
    {
        Process = process;
        process.OutputDataReceived += (_, e) => { if (e.Data != null) _output.Enqueue((Stopwatch.GetTimestamp(), e.Data)); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) _error.Enqueue(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public Process Process { get; }
    public string Output => string.Join('\n', _output.Select(o => o.line));
    public string Error => string.Join('\n', _error);

    /// <summary>The output lines with the <see cref="Stopwatch"/> timestamp of their arrival.</summary>
    public IReadOnlyList<(long timestamp, string line)> TimedOutput => _output.ToArray();

    /// <summary>Waits until a line of standard output satisfies the condition; false on timeout or exit.</summary>
    public bool WaitForLine(Func<string, bool> condition, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (_output.Any(o => condition(o.line))) return true;
            if (Process.HasExited) return _output.Any(o => condition(o.line));
            Thread.Sleep(50);
        }
        return false;
    }

    public void Dispose()
    {
        if (!Process.HasExited) Process.Kill(entireProcessTree: true);
        Process.Dispose();
    }
}
