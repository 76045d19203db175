using System.Diagnostics;

namespace App.Tests;

/// <summary>
/// A private user-mode PulseAudio server with a clocked null sink, and a recording of that sink's monitor as mono
/// 16-bit samples. Every process it starts is stopped by its id when it is disposed.
/// </summary>
sealed class PulseSink : IDisposable
{
    public const int Rate = 44100;
    const string SinkName = "nullsink";

    readonly string _socket;
    readonly Process _server;
    Process? _recorder;
    Task? _reading;
    readonly List<short> _samples = new();
    readonly List<(long timestamp, int samples)> _arrivals = new();
    readonly Lock _lock = new();

    PulseSink(string folder, string server)
    {
        _socket = Path.Combine(folder, "native");
        Environment = new Dictionary<string, string?>
        {
            ["PULSE_SERVER"] = "unix:" + _socket,
            ["PULSE_SINK"] = SinkName,
            // the server and its clients keep their runtime and config files in the test's folder
            ["XDG_RUNTIME_DIR"] = folder,
            ["HOME"] = folder,
            // clients ask for a short buffer: otherwise the sink holds the first sounds back for up to two seconds
            ["PULSE_LATENCY_MSEC"] = "30",
        };
        _server = Launch(server,
            ["-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no",
             "-L", $"module-native-protocol-unix auth-anonymous=1 socket={_socket}",
             "-L", $"module-null-sink sink_name={SinkName} rate={Rate}"]);
    }

    /// <summary>What a client needs to play into the sink.</summary>
    public IReadOnlyDictionary<string, string?> Environment { get; }

    /// <summary>A server answering in <paramref name="folder"/>; a reason instead when the tools are missing or it does not start.</summary>
    public static PulseSink? Start(string folder, out string? skipReason)
    {
        skipReason = null;
        var missing = new[] { "pulseaudio", "pactl", "parec" }.Where(t => Tools.Find(t) == null).ToArray();
        if (missing.Length > 0)
        {
            skipReason = $"No {string.Join(", ", missing)}: install pulseaudio and pulseaudio-utils to hear the game";
            return null;
        }
        var sink = new PulseSink(folder, Tools.Find("pulseaudio")!);
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(15);
        while (DateTime.UtcNow < deadline && !sink._server.HasExited)
        {
            if (sink.Control("info") && sink.Control("set-default-sink", SinkName)) return sink;
            Thread.Sleep(100);
        }
        sink.Dispose();
        skipReason = "The user-mode PulseAudio server did not answer within 15 seconds";
        return null;
    }

    /// <summary>Starts recording the sink's monitor.</summary>
    public void Record()
    {
        _recorder = Launch(Tools.Find("parec")!,
            ["-d", SinkName + ".monitor", "--raw", "--format=s16le", $"--rate={Rate}", "--channels=1", "--latency-msec=20"],
            redirectOutput: true);
        var stream = _recorder.StandardOutput.BaseStream;
        _reading = Task.Run(() =>
        {
            var buffer = new byte[4096];
            var odd = -1;
            int read;
            while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
            {
                var now = Stopwatch.GetTimestamp();
                lock (_lock)
                {
                    var i = 0;
                    if (odd >= 0) _samples.Add((short)(odd | (buffer[i++] << 8)));
                    for (; i + 1 < read; i += 2) _samples.Add((short)(buffer[i] | (buffer[i + 1] << 8)));
                    odd = i < read ? buffer[i] : -1;
                    _arrivals.Add((now, _samples.Count));
                }
            }
        });
    }

    /// <summary>
    /// The loudest sample (of 32767) heard between two <see cref="Stopwatch"/> timestamps. A sample's time is
    /// taken from the arrival of the block that carried it, counted back by the samples after it in the block.
    /// </summary>
    public int Peak(long from, long to)
    {
        lock (_lock)
        {
            var peak = 0;
            var previous = 0;
            foreach (var (arrived, count) in _arrivals)
            {
                // a block that arrived before the span holds none of it; blocks arrive in order
                if (arrived >= from)
                {
                    if (SampleTime(arrived, count, previous) >= to) break;
                    for (var k = previous; k < count; k++)
                    {
                        var at = SampleTime(arrived, count, k);
                        if (at >= from && at < to) peak = Math.Max(peak, Math.Abs((int)_samples[k]));
                    }
                }
                previous = count;
            }
            return peak;
        }
    }

    static long SampleTime(long arrived, int count, int sample) =>
        arrived - (long)((count - 1 - sample) * (double)Stopwatch.Frequency / Rate);

    /// <summary>Seconds recorded so far.</summary>
    public double Seconds
    {
        get { lock (_lock) return (double)_samples.Count / Rate; }
    }

    bool Control(params string[] args)
    {
        using var pactl = Launch(Tools.Find("pactl")!, args);
        if (!pactl.WaitForExit(5000))
        {
            pactl.Kill();
            return false;
        }
        return pactl.ExitCode == 0;
    }

    Process Launch(string program, string[] args, bool redirectOutput = false)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args) info.ArgumentList.Add(arg);
        foreach (var (name, value) in Environment) info.Environment[name] = value;
        var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        if (!redirectOutput)
        {
            process.OutputDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
        }
        return process;
    }

    public void Dispose()
    {
        Stop(_recorder);
        _reading?.Wait(TimeSpan.FromSeconds(5));
        Stop(_server);
    }

    static void Stop(Process? process)
    {
        if (process == null) return;
        if (!process.HasExited) process.Kill();
        process.WaitForExit(5000);
        process.Dispose();
    }
}
