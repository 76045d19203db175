using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using static DungeonDrift.TemplateParts;

namespace DungeonDrift;

/// <summary>
/// The templates of gold, silver and stars: a trigger volume tagged by kind, the spinning picture the
/// <see cref="Collector"/> floats away, and the pickup's sounds.
/// </summary>
public static class PickupTemplates
{
    static readonly Vector3 Volume = new(0.5f, 1f, 0.5f);
    static readonly Vector3 Hover = new(0, 0.35f, 0);

    public static Prefab Gold(GameArt art, GameSounds sounds) => Coin("Gold", art.Pickups.Gold, 0.45f, sounds.Coin);

    public static Prefab Silver(GameArt art, GameSounds sounds) => Coin("Silver", art.Pickups.Silver, 0.45f, sounds.Coin);

    /// <summary>A star plays the first, second or third star sound by how many the level has given so far.</summary>
    public static Prefab Star(GameArt art, GameSounds sounds) => new("Star", root =>
    {
        var holder = Pickup(root, "Star", art.Pickups.Star, 0.55f);
        var stars = new[] { sounds.Star1, sounds.Star2, sounds.Star3 }.Select((clip, i) => Sound(root, $"sfCollects{i + 1}", clip)).ToList();
        root.AddComponent<Collector>(c => (c.holder, c.sfCollects) = (holder, stars));
    });

    static Prefab Coin(string name, SpriteClip clip, float size, AudioClip sound) => new(name, root =>
    {
        var holder = Pickup(root, name, clip, size);
        var collect = Sound(root, "sfCollect", sound);
        root.AddComponent<Collector>(c => (c.holder, c.sfCollect) = (holder, collect));
    });

    static SpriteRenderer Pickup(GameObject root, string name, SpriteClip clip, float size)
    {
        root.Tag = name;
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size, c.IsTrigger) = (BodyCentre, Volume, true));
        var picture = Animated(root, name + " Image", clip, size, Hover, standing: true);
        picture.GameObject.AddComponent<StaggeredByPlace>();
        return picture;
    }
}
