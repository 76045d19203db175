using System.Text;
using System.Text.Json;
using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// The desktop has no store: every request is granted, and a launched flow is written as one JSON line to
/// review.jsonl in the data folder, with its time, instead of a prompt.
/// </summary>
public sealed class LocalStoreReview(PlatformServices platform) : IStoreReview
{
    public const string FileName = "review.jsonl";

    public Task<StoreReviewAnswer> RequestReviewFlow() => Task.FromResult(new StoreReviewAnswer(new object(), null));

    public Task LaunchReviewFlow(object reviewInfo)
    {
        JsonLinesFile.Append(platform, FileName, Line(), "Review request");
        return Task.CompletedTask;
    }

    string Line()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", platform.Clock.Now.ToString("O"));
            json.WriteString("event", "reviewFlowLaunched");
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
