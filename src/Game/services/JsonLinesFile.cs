using System.Text;
using System.Text.Json;
using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// Appends records, one JSON line each, to a file in the data folder. A run without a data folder writes nothing;
/// a failed write logs one error line and the game goes on.
/// </summary>
static class JsonLinesFile
{
    // no byte order mark: each line must read as JSON on its own, the first as much as the rest
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static void Append(PlatformServices platform, string fileName, string line, string recordName)
    {
        if (platform.DataFolder == "") return;
        try
        {
            Directory.CreateDirectory(platform.DataFolder);
            File.AppendAllText(Path.Combine(platform.DataFolder, fileName), line + "\n", Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            platform.Log.Error($"{recordName} could not be written to {fileName}: {e.Message}");
        }
    }

    /// <summary>One record: a JSON object on one line, its members written by <paramref name="members"/>.</summary>
    public static string Line(Action<Utf8JsonWriter> members)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            members(json);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
