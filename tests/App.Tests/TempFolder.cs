namespace App.Tests;

/// <summary>A folder for one test's files, removed afterwards.</summary>
sealed class TempFolder : IDisposable
{
    // a memory-backed folder where the system has one: the game flushes every save to disk, and on a shared disk
    // each flush waits behind everyone else's writes
    public static string Root { get; } = Directory.Exists("/dev/shm") ? "/dev/shm" : System.IO.Path.GetTempPath();

    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(Root, "dungeon-drift-tests-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
