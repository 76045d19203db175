using System.Numerics;
using DungeonDrift.Presentation.Ui;
using Engine.Rendering;

namespace DungeonDrift.Presentation;

/// <summary>
/// The pictures of the daily rewards, found by resource path ("Sprites/Rewards/" + reward id) as the cards ask
/// for them, and the pieces of the cards and of the button glow. Painted once, at first use.
/// </summary>
public sealed class RewardArt
{
    public const string PicturePath = "Sprites/Rewards/";

    static readonly Lazy<RewardArt> SharedArt = new(() => new RewardArt(GameArt.Shared));

    readonly Dictionary<string, Sprite> _pictures = new();

    RewardArt(GameArt art)
    {
        Sprite S(Engine.Rendering.Texture2D texture, Vector4 border = default) => new(texture) { Border = border };
        Tick = S(RewardPainter.Tick().ToTexture("UI Reward Tick", false));
        TodayFrame = S(RewardPainter.TodayFrame().ToTexture("UI Reward Today", false), new Vector4(40, 40, 40, 40));
        var heaps = RewardPainter.CoinHeaps().Select((heap, i) => S(heap.ToTexture($"UI Reward Heap {i + 1}", false))).ToArray();
        foreach (var id in DailyReward.Ids)
        {
            var reward = DailyReward.Of(id)!;
            _pictures[PicturePath + id] = reward switch
            {
                { gold: > 0 } => heaps[HeapSize(reward.gold) - 1],
                { powerup: Constants.POWERUP_HOLYSHIELD } => art.Ui.Icons.HolyShield,
                { powerup: not null } => art.Ui.Icons.VorpalBlade,
                _ => art.Avatars.First(a => a.Type == reward.avatar).Portrait,
            };
        }
    }

    /// <summary>The art of the whole run.</summary>
    public static RewardArt Shared => SharedArt.Value;

    /// <summary>The claimed mark: a white tick on a green badge.</summary>
    public Sprite Tick { get; }

    /// <summary>The gold frame of the card that can be claimed today (nine-slice, clear in the middle).</summary>
    public Sprite TodayFrame { get; }

    /// <summary>The picture at a resource path; null when there is none.</summary>
    public Sprite? Picture(string path) => _pictures.GetValueOrDefault(path);

    // more gold, a bigger heap
    static int HeapSize(int gold) => gold switch { < 25 => 1, < 40 => 2, < 60 => 3, < 100 => 4, < 200 => 5, _ => 6 };
}
