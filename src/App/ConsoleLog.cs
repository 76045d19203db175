using Engine.Platform;

namespace DungeonDrift.App;

/// <summary>The developer log on the console: ordinary lines to standard output, errors to standard error.</summary>
sealed class ConsoleLog : ILog
{
    public void Info(string line) => Console.Out.WriteLine(line);
    public void Error(string line) => Console.Error.WriteLine(line);
}
