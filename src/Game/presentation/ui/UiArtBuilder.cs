/*
 * Builds the interface skin in two steps: Paint draws the pieces into canvases held by name, and
 * Assemble turns those canvases into textures and sprites. Paint must come first, and its result
 * is handed to Assemble, since nothing is stored in the class. The names are the only link between
 * the steps, so a new piece needs an entry in the painter table and the same name in Assemble.
 * Texture creation stays out of the parallel loop and happens one piece at a time on Assemble's
 * calling thread.
 */
using System.Collections.Concurrent;
using System.Numerics;
using DungeonDrift.Presentation.Drawing;
using Engine.Rendering;
using static DungeonDrift.Presentation.Ui.PanelPainter;

namespace DungeonDrift.Presentation.Ui;

/// <summary>Paints the interface skin and cuts the nine-slice sprites.</summary>
internal static class UiArtBuilder
{
    /// <summary>
    /// The pivot as a fraction of the sprite's size, so pieces of different sizes are all placed by
    /// their middle.
    /// </summary>
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Paints every piece of the skin, in parallel.</summary>
    public static IReadOnlyDictionary<string, PixelCanvas> Paint()
    {
        // Maps each name to a painter that has not run yet; building the table paints nothing.
        // Methods with no arguments are listed directly, while those with variants are wrapped in
        // a lambda that fixes the argument. Because the entries are set through the indexer, a
        // repeated name would silently replace the earlier painter instead of throwing.
        var painters = new Dictionary<string, Func<PixelCanvas>>
        {
            ["Panel"] = Panel,
            ["Popup"] = Popup,
            ["Ribbon"] = Ribbon,
            ["ButtonPrimary"] = () => Button(UiColors.Primary, Drawing.ColorMath.Hex("#c9711a")),
            ["ButtonSecondary"] = () => Button(UiColors.Secondary, Drawing.ColorMath.Hex("#2456b0")),
            ["RoundButton"] = RoundButton,
            ["FocusRing"] = FocusRing,
            ["Card"] = Card,
            ["ToggleOn"] = () => Toggle(true),
            ["ToggleOff"] = () => Toggle(false),
            ["ProgressBack"] = ProgressBack,
            ["FadeEdge"] = FadeEdge,
            ["ProgressFill"] = () => ProgressFill(UiColors.Success),
            ["LevelButton"] = () => LevelButton(LevelState.Open),
            ["LevelButtonCurrent"] = () => LevelButton(LevelState.Current),
            ["LevelButtonLocked"] = () => LevelButton(LevelState.Locked),
            ["StarSlotEmpty"] = () => StarSlot(false),
            ["StarSlotFilled"] = () => StarSlot(true),
            ["Gold"] = () => CurrencyIcons.Coin(true),
            ["Silver"] = () => CurrencyIcons.Coin(false),
            ["Star"] = CurrencyIcons.Star,
            ["Ruby"] = CurrencyIcons.Ruby,
            ["HolyShield"] = MenuIcons.HolyShield,
            ["VorpalBlade"] = MenuIcons.VorpalBlade,
            ["MusicOn"] = () => ControlIcons.Music(true),
            ["MusicOff"] = () => ControlIcons.Music(false),
            ["SoundOn"] = () => ControlIcons.Sound(true),
            ["SoundOff"] = () => ControlIcons.Sound(false),
            ["VibrationOn"] = () => ControlIcons.Vibration(true),
            ["VibrationOff"] = () => ControlIcons.Vibration(false),
            ["Settings"] = ControlIcons.Settings,
            ["TextSize"] = ControlIcons.TextSize,
            ["MotionOn"] = () => ControlIcons.Motion(true),
            ["MotionOff"] = () => ControlIcons.Motion(false),
            ["Contrast"] = ControlIcons.Contrast,
            ["Back"] = ControlIcons.Back,
            ["Close"] = ControlIcons.Close,
            ["Play"] = ControlIcons.Play,
            ["Replay"] = ControlIcons.Replay,
            ["Lock"] = ControlIcons.Lock,
            ["Video"] = ControlIcons.Video,
            ["Map"] = ControlIcons.Map,
            ["Undo"] = () => ControlIcons.Undo(false),
            ["Redo"] = () => ControlIcons.Undo(true),
            ["Editor"] = ControlIcons.Editor,
            ["Legend"] = ControlIcons.Legend,
            ["Trophy"] = MenuIcons.Trophy,
            ["Quests"] = MenuIcons.Quests,
            ["Rewards"] = MenuIcons.Rewards,
            ["Armory"] = MenuIcons.Armory,
            ["Vault"] = MenuIcons.Vault,
            ["Enchantments"] = MenuIcons.Enchantments,
        };
        // Several threads add results at once, which a plain Dictionary does not allow.
        var painted = new ConcurrentDictionary<string, PixelCanvas>();
        // Returns only when every painter has finished, so the caller gets a complete set.
        // Painters run in no fixed order and must not depend on one another or write to shared
        // state. If one throws, the loop ends in an AggregateException and no set is returned.
        Parallel.ForEach(painters, p => painted[p.Key] = p.Value());
        return painted;
    }

    /// <summary>Cuts the painted pieces into sprites and adds the foe figures.</summary>
    public static UiSkin Assemble(IReadOnlyDictionary<string, PixelCanvas> painted, FoeArt foes)
    {
        // Looks up the canvas by name, so a misspelt or missing name compiles but throws
        // KeyNotFoundException here. Leaving out the border gives all zeros, meaning the sprite is
        // not sliced; that suits icons and round buttons, which have no straight middle to
        // stretch.
        Sprite S(string name, Vector4 border = default) => new(painted[name].ToTexture($"UI {name}", false)) { Pivot = Centre, Border = border };
        Vector4 Even(float b) => new(b, b, b, b);
        // Borders are in texture pixels and must reach past the curved corners in PanelPainter:
        // Panel's corner ends at 10 + 32 = 42, inside 48, and Card's at 8 + 28 = 36, inside 40.
        // The x and z parts are the two sides, so Ribbon, with zeros for the others, is sliced
        // only across. The foe figures are not painted here: they reuse the first frame of
        // existing animations, so each of those needs at least one frame.
        return new UiSkin
        {
            Panel = S("Panel", Even(48)),
            Popup = S("Popup", Even(72)),
            Ribbon = S("Ribbon", new Vector4(80, 0, 80, 0)),
            ButtonPrimary = S("ButtonPrimary", new Vector4(52, 60, 52, 52)),
            ButtonSecondary = S("ButtonSecondary", new Vector4(52, 60, 52, 52)),
            RoundButton = S("RoundButton"),
            FocusRing = S("FocusRing", Even(48)),
            Card = S("Card", Even(40)),
            ToggleOn = S("ToggleOn"),
            ToggleOff = S("ToggleOff"),
            ProgressBack = S("ProgressBack", new Vector4(28, 26, 28, 26)),
            FadeEdge = S("FadeEdge"),
            ProgressFill = S("ProgressFill", new Vector4(28, 26, 28, 26)),
            LevelButton = S("LevelButton"),
            LevelButtonCurrent = S("LevelButtonCurrent"),
            LevelButtonLocked = S("LevelButtonLocked"),
            StarSlotEmpty = S("StarSlotEmpty"),
            StarSlotFilled = S("StarSlotFilled"),
            FoeWanderer = foes.Wanderer.Down.Frames[0],
            FoeArmored = foes.Armored.Down.Frames[0],
            FoeGhast = foes.GhastSlow.Down.Frames[0],
            FoeKnight = foes.Knight.Idle.Frames[0],
            Icons = new UiIcons
            {
                Gold = S("Gold"),
                Silver = S("Silver"),
                Star = S("Star"),
                Ruby = S("Ruby"),
                HolyShield = S("HolyShield"),
                VorpalBlade = S("VorpalBlade"),
                MusicOn = S("MusicOn"),
                MusicOff = S("MusicOff"),
                SoundOn = S("SoundOn"),
                SoundOff = S("SoundOff"),
                VibrationOn = S("VibrationOn"),
                VibrationOff = S("VibrationOff"),
                Settings = S("Settings"),
                TextSize = S("TextSize"),
                MotionOn = S("MotionOn"),
                MotionOff = S("MotionOff"),
                Contrast = S("Contrast"),
                Back = S("Back"),
                Close = S("Close"),
                Play = S("Play"),
                Replay = S("Replay"),
                Lock = S("Lock"),
                Video = S("Video"),
                Map = S("Map"),
                Undo = S("Undo"),
                Redo = S("Redo"),
                Editor = S("Editor"),
                Legend = S("Legend"),
                Trophy = S("Trophy"),
                Quests = S("Quests"),
                Rewards = S("Rewards"),
                Armory = S("Armory"),
                Vault = S("Vault"),
                Enchantments = S("Enchantments"),
            },
        };
    }
}
