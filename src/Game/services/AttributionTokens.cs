using System.Text.Json;
using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// The attribution event token of each role, read from attribution.json in the data folder:
/// <c>{"eventTokens": {"goldCollected": "abc123", …}}</c>. A token is six letters or digits; a role without a good
/// token sends nothing. Tokens belong to the deployment, so they are never written to the log.
/// </summary>
public sealed class AttributionTokens
{
    public const string FileName = "attribution.json";
    const int TokenLength = 6;

    public const string LEVEL_5_FIRST = "level5First";
    public const string LEVEL_5_SECOND = "level5Second";
    public const string LEVEL_10 = "level10";
    public const string LEVEL_20 = "level20";
    public const string LEVEL_30 = "level30";
    public const string LEVEL_45 = "level45";
    public const string LEVEL_60 = "level60";
    public const string GOLD_COLLECTED = "goldCollected";
    public const string STAR_COLLECTED = "starCollected";
    public const string QUEST_COMPLETED = "questCompleted";
    public const string AVATAR_GRANTED = "avatarGranted";

    static readonly string[] Roles =
    [
        LEVEL_5_FIRST, LEVEL_5_SECOND, LEVEL_10, LEVEL_20, LEVEL_30, LEVEL_45, LEVEL_60, GOLD_COLLECTED, STAR_COLLECTED,
        QUEST_COMPLETED, AVATAR_GRANTED,
    ];

    readonly Dictionary<string, string> _tokens;

    AttributionTokens(Dictionary<string, string> tokens) => _tokens = tokens;

    /// <summary>No tokens: every role sends nothing.</summary>
    public static AttributionTokens None { get; } = new(new Dictionary<string, string>());

    /// <summary>The token of a role, or null when the config has no good one.</summary>
    public string? Token(string role) => _tokens.GetValueOrDefault(role);

    /// <summary>The tokens of the data folder's config; a missing or bad file gives none, with a log line.</summary>
    public static AttributionTokens Load(PlatformServices platform)
    {
        if (platform.DataFolder == "") return None;
        var path = Path.Combine(platform.DataFolder, FileName);
        if (!File.Exists(path))
        {
            platform.Log.Info($"No {FileName} in the data folder: attribution events are not sent");
            return None;
        }
        try
        {
            return Parse(File.ReadAllBytes(path), platform.Log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            platform.Log.Error($"{FileName} could not be read ({e.GetType().Name}): attribution events are not sent");
            return None;
        }
    }

    /// <summary>The tokens of a config's content; what cannot be used is named in the log (never the tokens).</summary>
    internal static AttributionTokens Parse(byte[] content, ILog log)
    {
        try
        {
            using var doc = JsonDocument.Parse(content);
            if (doc.RootElement.ValueKind != JsonValueKind.Object ||
                !doc.RootElement.TryGetProperty("eventTokens", out var tokens) || tokens.ValueKind != JsonValueKind.Object)
            {
                log.Error($"{FileName} holds no \"eventTokens\" object: attribution events are not sent");
                return None;
            }
            return new AttributionTokens(Read(tokens, log));
        }
        catch (JsonException e)
        {
            log.Error($"{FileName} could not be read ({e.GetType().Name}): attribution events are not sent");
            return None;
        }
    }

    static Dictionary<string, string> Read(JsonElement tokens, ILog log)
    {
        var result = new Dictionary<string, string>();
        foreach (var role in Roles)
        {
            if (!tokens.TryGetProperty(role, out var value)) continue;
            var token = value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
            if (token.Length == TokenLength && token.All(char.IsAsciiLetterOrDigit)) result[role] = token;
            else log.Error($"{FileName}: the token of \"{role}\" is not six letters or digits; that event is not sent");
        }
        return result;
    }
}
