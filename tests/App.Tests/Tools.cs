/*
 * Looks a program name up in the PATH folders, in their order, and gives the first existing file.
 */
namespace App.Tests;

/// <summary>Programs on the PATH.</summary>
static class Tools
{
    /// <summary>
    /// Gives null when no folder has the file or PATH is unset.
    /// </summary>
    public static string? Find(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(System.IO.Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => System.IO.Path.Combine(folder, name))
        .FirstOrDefault(File.Exists);
}
