namespace DungeonDrift;

/// <summary>
/// The replies of the local outside services, waiting for the main loop: a service posts what its answer does,
/// and the game controller delivers it in a later frame, never inside the request. A reply can also wait a
/// number of seconds of game time, as an offer that takes a while to complete.
/// </summary>
public sealed class ServiceMailbox
{
    readonly List<(Action reply, float due)> _waiting = [];
    float _now;

    /// <summary>Queues a reply for a later delivery, at the earliest after <paramref name="afterSeconds"/>.</summary>
    public void Post(Action reply, float afterSeconds = 0) => _waiting.Add((reply, _now + Math.Max(afterSeconds, 0)));

    /// <summary>Whether any reply is still waiting.</summary>
    public bool IsEmpty => _waiting.Count == 0;

    /// <summary>
    /// Moves game time on and runs every reply that is due, oldest first; replies posted by those run in a later
    /// delivery.
    /// </summary>
    public void Deliver(float deltaSeconds)
    {
        _now += deltaSeconds;
        // most frames nothing is due, and nothing is allocated for them
        if (!_waiting.Exists(w => w.due <= _now)) return;
        var due = _waiting.FindAll(w => w.due <= _now);
        _waiting.RemoveAll(w => w.due <= _now);
        foreach (var (reply, _) in due) reply();
    }
}
