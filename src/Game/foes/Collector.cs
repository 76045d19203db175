using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// Shows the collection of a gold, silver or star pickup: its sound, a rise of five units while it fades out over
/// a second, and its removal a second later. What the pickup is worth is the player's business; this only makes
/// sure a pickup is collected once.
/// </summary>
public sealed class Collector : Component
{
    const float FloatSeconds = 1;
    static readonly Vector3 FloatTarget = new(0, 5, 0);

    /// <summary>The sound of a gold or silver pickup.</summary>
    public AudioSource? sfCollect;

    /// <summary>The sounds of the first, second and third star of a level.</summary>
    public List<AudioSource> sfCollects = new();

    /// <summary>The pickup's visible part, moved and faded.</summary>
    public SpriteRenderer? holder;

    public bool isCollected;

    /// <summary>Collects the pickup: 0 for gold and silver, for a star its number in the level (1 to 3).</summary>
    public void Collect(int num)
    {
        if (isCollected) return;
        isCollected = true;
        var sound = num switch
        {
            <= 0 => sfCollect,
            <= 3 when num <= sfCollects.Count => sfCollects[num - 1],
            _ => null,
        };
        sound?.Play();
        // the holder's colour is its own, so the other pickups keep theirs
        if (holder != null) StartRoutine(MoveOverSeconds(holder, FloatTarget, holder.Color.WithAlpha(0), FloatSeconds));
        StartRoutine(KillObject());
    }

    IEnumerator MoveOverSeconds(SpriteRenderer part, Vector3 end, Color32 endColor, float seconds)
    {
        var t = part.Transform;
        var start = t.LocalPosition;
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            t.LocalPosition = Vector3.Lerp(start, end, MathF.Min(1, elapsed / seconds));
            part.Color = Color32.Lerp(part.Color, endColor, elapsed / seconds);
            elapsed += Time.DeltaTime;
            yield return Wait.EndOfFrame;
        }
        t.LocalPosition = end;
        part.Color = endColor;
    }

    IEnumerator KillObject()
    {
        yield return Wait.Seconds(1);
        Destroy(GameObject);
    }
}
