/*
 * Turns the painters' canvases into the sprites, materials and clips of hazards, pickups and
 * effects. Still pictures go through Single, which gives each sprite its own texture; animations
 * go through Clip, which paints all frames into one sheet and plays them by index. The seed
 * reaches only the pictures drawn with ArtRandom, which are the blade steel, the smoke and the
 * fire, each asking under its own name.
 */
using System.Numerics;
using DungeonDrift.Presentation.Drawing;
using DungeonDrift.Presentation.Figures;
using Engine.Rendering;

namespace DungeonDrift.Presentation.Props;

/// <summary>Paints hazards, pickups and effects and wraps them as sprites and clips.</summary>
internal static class PropArtBuilder
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static HazardArt Hazards(int seed)
    {
        // Painted once and used twice, for the closed gate's sprite and for the texture of the
        // gate material, so both show the same picture.
        var gate = HazardPainter.GateClosed();
        return new HazardArt
        {
            SpikesUp = Single("Spikes up", HazardPainter.SpikesUp(), new Vector2(0.5f, 2f / 32)),
            SpikesDown = Single("Spikes down", HazardPainter.SpikesDown(), Centre),
            Blade = Single("Blade", HazardPainter.Blade(), Centre),
            BladeSteel = new Material("Blade steel") { Texture = HazardPainter.SteelPlate(ArtRandom.For(seed, "steel")).ToTexture("Blade steel", true) },
            GateClosed = Single("Gate closed", gate, new Vector2(0.5f, 0)),
            GateOpen = Single("Gate open", HazardPainter.GateOpen(), Centre),
            Gate = new Material("Gate") { Texture = gate.ToTexture("Gate", true), Transparent = true },
            Goal = Clip("Goal", 32, 32, Centre, 8, 8, f => HazardPainter.GoalCircle(f, 8)),
            GoalBeam = Single("Goal beam", HazardPainter.GoalBeam(), new Vector2(0.5f, 0), pixelArt: false),
        };
    }

    /// <summary>
    /// The cell sizes repeat the canvas sizes set inside PickupPainter, 20 for coins and 24 for the
    /// star, so change both together. Six coin frames at 10 a second make a turn of 0.6 seconds.
    /// </summary>
    public static PickupArt Pickups() => new()
    {
        Gold = Clip("Gold", 20, 20, Centre, PickupPainter.CoinFrames, 10, f => PickupPainter.Coin(PickupPainter.Gold, f, false)),
        Silver = Clip("Silver", 20, 20, Centre, PickupPainter.CoinFrames, 10, f => PickupPainter.Coin(PickupPainter.Silver, f, true)),
        Star = Clip("Star", 24, 24, Centre, PickupPainter.StarFrames, 8, PickupPainter.Star),
    };

    public static EffectArt Effects(int seed) => new()
    {
        DeathSmoke = Clip("Death smoke", 40, 40, DirectionalSheet.FeetPivot, EffectPainter.BurstFrames, 12,
            f => EffectPainter.Smoke(f, ArtRandom.For(seed, "smoke")), loop: false),
        DeathFire = Clip("Death fire", 40, 40, DirectionalSheet.FeetPivot, EffectPainter.BurstFrames, 12,
            f => EffectPainter.Fire(f, ArtRandom.For(seed, "fire")), loop: false),
        BlurTrail = Single("Blur trail", EffectPainter.BlurTrail(), new Vector2(0, 0.5f), pixelArt: false),
        Shadow = Single("Shadow", EffectPainter.Shadow(), Centre, pixelArt: false),
    };

    /// <summary>A texture holding one picture, and the sprite over it.</summary>
    public static Sprite Single(string name, PixelCanvas canvas, Vector2 pivot, bool pixelArt = true) =>
        new(canvas.ToTexture(name, pixelArt)) { Pivot = pivot };

    static SpriteClip Clip(string name, int width, int height, Vector2 pivot, int frames, float fps, Func<int, PixelCanvas> paint, bool loop = true)
    {
        var sheet = new SheetBuilder(name, width, height, pivot);
        // ToArray makes the lazy query run here, so every frame is painted and added, in order
        // from 0, before Build is called below. Without it the sheet would be built before any
        // frame was in it.
        var indices = Enumerable.Range(0, frames).Select(f => sheet.Add(paint(f))).ToArray();
        return DirectionalSheet.Clip(name, sheet.Build(), indices, fps, loop);
    }
}
