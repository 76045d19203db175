using System.Text.Json;
using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// The desktop's push notifications: JSON files dropped into inbox/ in the data folder. Each file is read once,
/// in name order, and moved to inbox/processed/ when it holds a JSON object, else to inbox/rejected/ with one log
/// line. Names starting with "." or ending in ".tmp" are left alone, so a writer can drop a file by renaming it.
/// </summary>
public sealed class PushInbox(PlatformServices platform)
{
    public const string FolderName = "inbox";
    public const string ProcessedFolder = "processed";
    public const string RejectedFolder = "rejected";

    /// <summary>A payload larger than this is not read, only rejected.</summary>
    public const int MaxPayloadBytes = 64 * 1024;

    string Folder => Path.Combine(platform.DataFolder, FolderName);

    /// <summary>Makes the inbox, so a player can see where payloads go; nothing without a data folder.</summary>
    public void Open()
    {
        if (platform.DataFolder == "") return;
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            platform.Log.Error($"The push inbox {Folder} could not be made: {e.Message}");
        }
    }

    /// <summary>The payloads waiting in the inbox, each taken out of it; rejected ones are moved aside and logged.</summary>
    public List<string> Collect()
    {
        var payloads = new List<string>();
        if (platform.DataFolder == "" || !Directory.Exists(Folder)) return payloads;
        string[] files;
        try
        {
            files = Directory.GetFiles(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return payloads;
        }
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var name = Path.GetFileName(file);
            var shown = Shown(name);
            if (name.StartsWith('.') || name.EndsWith(".tmp", StringComparison.OrdinalIgnoreCase)) continue;
            var payload = Read(file, out var problem);
            if (!MoveTo(file, payload != null ? ProcessedFolder : RejectedFolder)) continue;
            if (payload != null) payloads.Add(payload);
            else platform.Log.Error($"Push payload {shown} rejected ({problem}); moved to {FolderName}/{RejectedFolder}");
        }
        return payloads;
    }

    // a file name as a log line may show it: anyone can name a file, so control characters cannot start a line of their own
    static string Shown(string name) => string.Concat(name.Select(c => char.IsControl(c) ? '?' : c));

    /// <summary>The payload's text when it is a JSON object; else null with the reason.</summary>
    public static string? Check(string text, out string problem)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind == JsonValueKind.Object)
            {
                problem = "";
                return text;
            }
            problem = "not a JSON object";
        }
        catch (JsonException)
        {
            problem = "not JSON";
        }
        return null;
    }

    static string? Read(string file, out string problem)
    {
        try
        {
            if (new FileInfo(file).Length > MaxPayloadBytes)
            {
                problem = $"larger than {MaxPayloadBytes} bytes";
                return null;
            }
            return Check(File.ReadAllText(file), out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "unreadable: " + e.Message;
            return null;
        }
    }

    // a file that cannot be moved stays, and is tried again on the next look; it is not handed over meanwhile
    bool MoveTo(string file, string folderName)
    {
        var folder = Path.Combine(Folder, folderName);
        try
        {
            Directory.CreateDirectory(folder);
            var target = Path.Combine(folder, Path.GetFileName(file));
            for (var n = 1; File.Exists(target); n++)
                target = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(file)}.{n}{Path.GetExtension(file)}");
            File.Move(file, target);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            platform.Log.Error($"Push payload {Shown(Path.GetFileName(file))} could not be moved to {FolderName}/{folderName}: {e.Message}");
            return false;
        }
    }
}
