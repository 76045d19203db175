using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// Plays the level-complete popup in: its earned stars pop into their slots one after another while the gold
/// counts up to its amount, all within a second; any press shows the end at once. The popup's own code has
/// filled the slots and the amount before it shows; this only holds them back and lets them arrive.
/// </summary>
public sealed class CompleteTally : Component
{
    public const float Seconds = 1;
    const float FirstStar = 0.15f, StarGap = 0.22f, Pop = 0.18f, CountSeconds = 0.7f, PopScale = 1.6f;

    public Image[] stars = [];
    public Sprite? filled, empty;
    public Text? gold;

    bool[] _earned = [];
    int _amount;
    float _elapsed;
    bool _done = true;

    /// <summary>True while the stars and the gold are still arriving.</summary>
    public bool IsPlaying => !_done;

    protected override void OnEnable()
    {
        _earned = stars.Select(s => s.Sprite == filled).ToArray();
        _amount = int.TryParse(gold?.Value, out var amount) ? amount : 0;
        (_elapsed, _done) = (0, false);
        Show();
    }

    protected override void Update()
    {
        if (_done) return;
        _elapsed += Time.DeltaTime;
        if (Input.AnyPressed || _elapsed >= Seconds) _elapsed = Seconds;
        Show();
        _done = _elapsed >= Seconds;
    }

    void Show()
    {
        var order = 0;
        for (var i = 0; i < stars.Length; i++)
        {
            var t = _earned[i] ? (_elapsed - FirstStar - order++ * StarGap) / Pop : -1;
            var popped = _earned[i] && (t >= 0 || _elapsed >= Seconds);
            stars[i].Sprite = popped ? filled : empty;
            // a star lands big and settles into its slot
            var size = popped && t < 1 && _elapsed < Seconds ? PopScale - (PopScale - 1) * Math.Clamp(t, 0, 1) : 1;
            stars[i].Transform.LocalScale = new Vector3(size, size, 1);
        }
        if (gold != null) gold.Value = ((int)MathF.Round(_amount * Math.Clamp(_elapsed / CountSeconds, 0, 1))).ToString();
    }
}
