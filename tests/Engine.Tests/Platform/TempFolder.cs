namespace Engine.Tests;

/// <summary>A fresh folder under the system's temporary folder, removed again after the test.</summary>
sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "dd-tests-" + Guid.NewGuid().ToString("N"));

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
