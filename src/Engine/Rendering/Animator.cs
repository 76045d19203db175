namespace Engine.Rendering;

/// <summary>
/// Plays sprite animations chosen by named integer parameters: each frame the selector picks a clip from the
/// parameters, and the animator shows its frames on the object's <see cref="SpriteRenderer"/>. Switched off and on
/// again, it starts its clip from the first frame, so a one-shot effect plays anew each time it is shown.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, int> _parameters = new();
    SpriteClip? _current;
    float _clipTime;

    /// <summary>Picks the clip to play from the parameters.</summary>
    public Func<Animator, SpriteClip?>? Selector { get; set; }

    /// <summary>Speed factor of playback.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// Where in a looping clip playback starts, as a share of the loop from 0 to 1, so that neighbours showing the
    /// same clip need not move in step.
    /// </summary>
    public float Phase { get; set; }

    /// <summary>The clip now playing.</summary>
    public SpriteClip? Current => _current;

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) => _parameters[name] = value;

    /// <summary>An integer parameter, 0 when unset.</summary>
    public int GetInteger(string name) => _parameters.GetValueOrDefault(name);

    /// <inheritdoc />
    protected internal override void OnDisable() => _current = null;

    /// <inheritdoc />
    protected internal override void Update()
    {
        var next = Selector?.Invoke(this);
        if (next != _current)
        {
            _current = next;
            _clipTime = next is { Loop: true, FramesPerSecond: > 0 } ? Phase * next.Frames.Count / next.FramesPerSecond : 0;
        }
        if (_current == null || _current.Frames.Count == 0) return;
        _clipTime += Time.DeltaTime * Speed;
        var index = (int)(_clipTime * _current.FramesPerSecond);
        index = _current.Loop ? index % _current.Frames.Count : Math.Min(index, _current.Frames.Count - 1);
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.Sprite = _current.Frames[index];
    }
}

/// <summary>A sequence of sprites shown at a steady rate.</summary>
public sealed record SpriteClip(string Name, IReadOnlyList<Sprite> Frames, float FramesPerSecond = 8f, bool Loop = true);
