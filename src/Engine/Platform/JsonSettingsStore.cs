using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// The settings store of a desktop run: one JSON object in a file, whole numbers as JSON numbers and texts as
/// JSON strings, rewritten after every change through a temporary file that replaces the old one only once it is
/// complete on disk. A file that cannot be read is kept aside under a new name and the store starts empty; a key
/// whose value is neither a whole number nor a text is left out, named in the log, and the rest is kept; a change
/// that cannot be written is kept in memory and the file is tried again with the next change.
/// </summary>
public sealed class JsonSettingsStore : ISettingsStore
{
    static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // the file is never embedded in a web page, so letters and quotes may stand as they are
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    readonly MemorySettingsStore _values = new();
    readonly ILog _log;
    readonly IClock _clock;

    /// <summary>Opens the store kept in <paramref name="filePath"/>, reading what the file holds.</summary>
    public JsonSettingsStore(string filePath, ILog log, IClock clock)
    {
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        _clock = clock;
        Load();
    }

    /// <summary>The settings file.</summary>
    public string FilePath { get; }

    string TempPath => FilePath + ".tmp";

    /// <inheritdoc />
    public bool HasKey(string key) => _values.HasKey(key);
    /// <inheritdoc />
    public int GetInt(string key, int fallback = 0) => _values.GetInt(key, fallback);
    /// <inheritdoc />
    public string GetString(string key, string fallback = "") => _values.GetString(key, fallback);

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        _values.SetInt(key, value);
        Save();
    }

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        _values.SetString(key, value);
        Save();
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        _values.DeleteKey(key);
        Save();
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        _values.DeleteAll();
        Save();
    }

    void Load()
    {
        // a first run has no file yet; that is not damage
        if (!File.Exists(FilePath)) return;
        List<string> dropped;
        try
        {
            dropped = Read(File.ReadAllBytes(FilePath), _values);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException
                                      or IOException or UnauthorizedAccessException)
        {
            _values.DeleteAll();
            var reason = e is JsonException ? $"not valid JSON ({e.Message})" : e.Message;
            _log.Error($"The settings file {FilePath} cannot be read: {reason}; starting with empty settings, {KeepAside()}");
            return;
        }
        if (dropped.Count > 0)
            _log.Error($"The settings file {FilePath} holds values the game cannot use, left out: {string.Join("; ", dropped)}; " +
                       $"every other setting is kept, {KeepAside(copy: true)}");
    }

    /// <summary>
    /// Puts the good keys of a settings file's content into <paramref name="values"/> and describes each key left
    /// out; a content that is no JSON object at all throws.
    /// </summary>
    internal static List<string> Read(byte[] content, MemorySettingsStore values)
    {
        if (content.Length == 0) throw new InvalidDataException("the file is empty");
        // an editor may have put a byte order mark in front
        var json = content.AsMemory();
        if (json.Span.StartsWith(Utf8ByteOrderMark)) json = json[Utf8ByteOrderMark.Length..];
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"it holds a JSON {document.RootElement.ValueKind} instead of an object");
        var dropped = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (!seen.Add(entry.Name)) dropped.Add($"\"{entry.Name}\" appears more than once, the last good value stands");
            if (entry.Value.ValueKind == JsonValueKind.String) values.SetString(entry.Name, entry.Value.GetString()!);
            else if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var number)) values.SetInt(entry.Name, number);
            else dropped.Add($"\"{entry.Name}\" is {Describe(entry.Value)}, neither a whole number nor a text");
        }
        return dropped;
    }

    static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => "a number outside the whole numbers from -2147483648 to 2147483647",
        JsonValueKind.True or JsonValueKind.False => "a flag",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "a list",
        _ => "an object",
    };

    // the file as it was goes under a new name: moved when nothing of it is used, copied when its good keys are
    string KeepAside(bool copy = false)
    {
        var stamp = _clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{FilePath}.damaged-{stamp}-{n}";
        try
        {
            if (copy) File.Copy(FilePath, aside);
            else File.Move(FilePath, aside);
            return $"the {(copy ? "file as it was" : "damaged file")} is kept as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the {(copy ? "file as it was" : "damaged file")} could not be kept aside ({e.Message})";
        }
    }

    void Save()
    {
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, WriterOptions)) Write(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Cannot save the settings to {FilePath}: {e.Message}; keeping the settings in memory and trying again at the next change");
            DeleteTemp();
        }
    }

    void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        var keys = _values.Ints.Keys.Concat(_values.Strings.Keys).Order(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            if (_values.Ints.TryGetValue(key, out var number)) writer.WriteNumber(key, number);
            else writer.WriteString(key, _values.Strings[key]);
        }
        writer.WriteEndObject();
    }

    void DeleteTemp()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the next save overwrites it, and loading never reads it
        }
    }
}
