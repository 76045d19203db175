/*
 * Draws a figure's head by switching on the look's Helm value and passing the canvas, look and rig
 * to one method per head style. Shell takes the head oval from the rig, so a head built on it
 * follows the bob and slide, and Dot turns float positions into single pixels.
 */
using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Figures.Shapes;

namespace DungeonDrift.Presentation.Figures;

/// <summary>Heads and headgear: the first thing that tells one figure from another.</summary>
internal static partial class HelmPainter
{
    static readonly Color32 Slit = Hex("#140f1e");

    public static void Paint(PixelCanvas canvas, AvatarLook look, Rig rig)
    {
        // There is no default case, so a Helm value not listed here draws nothing.
        switch (look.Helm)
        {
            case Helm.Visor or Helm.DarkVisor: Visor(canvas, look, rig); break;
            case Helm.Hood: Hood(canvas, look, rig); break;
            case Helm.Spiked: Spiked(canvas, look, rig); break;
            case Helm.Insect: Insect(canvas, look, rig); break;
            case Helm.Ninja: Ninja(canvas, look, rig); break;
            case Helm.Horned: Horned(canvas, look, rig); break;
            case Helm.Cavalier: Cavalier(canvas, look, rig); break;
            case Helm.Explorer: Explorer(canvas, look, rig); break;
            case Helm.Finned: Finned(canvas, look, rig); break;
            case Helm.Skull: Skull(canvas, look, rig); break;
            case Helm.Flame: FlameHead(canvas, look, rig); break;
            case Helm.GreatHelm: GreatHelm(canvas, look, rig); break;
            case Helm.Cat: CatHead(canvas, look, rig); break;
            case Helm.Crown: Crowned(canvas, look, rig); break;
            case Helm.Goblin: Goblin(canvas, look, rig); break;
            case Helm.OrcHelm: Orc(canvas, look, rig); break;
        }
    }

    static Mask Shell(Rig r) => Oval(r.HeadX, r.HeadY, r.HeadRadiusX, r.HeadRadiusY);

    /// <summary>
    /// Floors before the cast, because a bare cast rounds towards zero: -0.5 lands on column -1
    /// here, not on column 0.
    /// </summary>
    static void Dot(PixelCanvas canvas, float x, float y, Color32 c) => canvas.Set((int)MathF.Floor(x), (int)MathF.Floor(y), c);
}
