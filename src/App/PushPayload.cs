namespace DungeonDrift.App;

/// <summary>The --push file: read whole before the game starts, so a file too large to be a payload is refused there.</summary>
static class PushPayload
{
    public static string Read(string path)
    {
        if (new FileInfo(path).Length > PushInbox.MaxPayloadBytes)
            throw new IOException($"larger than {PushInbox.MaxPayloadBytes} bytes, too large for a push payload");
        return File.ReadAllText(path);
    }
}
