namespace Engine.Tests;

/// <summary>A fresh temporary folder, removed again after the test.</summary>
sealed class TempFolder : IDisposable
{
    // a memory-backed folder where the system has one: the game flushes every save to disk, and on a shared disk
    // each flush waits behind everyone else's writes
    public static string Root { get; } = Directory.Exists("/dev/shm") ? "/dev/shm" : System.IO.Path.GetTempPath();

    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(Root, "dd-tests-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>A path nothing can be created under, whoever runs the test: its parent is a plain file.</summary>
    public string Unusable()
    {
        var blocker = File("blocker");
        System.IO.File.WriteAllText(blocker, "");
        return System.IO.Path.Combine(blocker, "data");
    }

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
