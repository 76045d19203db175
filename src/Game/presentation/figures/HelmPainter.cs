using Engine;
using DungeonDrift.Presentation.Drawing;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Figures.Shapes;

namespace DungeonDrift.Presentation.Figures;

/// <summary>Heads and headgear: the first thing that tells one figure from another.</summary>
internal static class HelmPainter
{
    static readonly Color32 Slit = Hex("#140f1e");

    public static void Paint(PixelCanvas canvas, AvatarLook look, Rig rig)
    {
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

    static void Dot(PixelCanvas canvas, float x, float y, Color32 c) => canvas.Set((int)MathF.Floor(x), (int)MathF.Floor(y), c);

    static void Visor(PixelCanvas canvas, AvatarLook look, Rig r)
    {
        var (x, y) = (r.HeadX, r.HeadY);
        var dark = look.Helm == Helm.DarkVisor;
        var shell = dark ? look.Armor : look.Metal;
        var plume = Ramp.From(dark ? look.Trim : look.Cape);
        if (r.View == View.Up) canvas.Paint(Shell(r), Ramp.From(shell));
        var plumeMask = r.View switch
        {
            View.Up => Stroke(x, y - 7, x, y - 1, 3),
            View.Side => Stroke(x - 1, y - 7, x + 7, y - 3 + r.Pose.Sway * 0.5f, 3),
            _ => Oval(x, y - 7, 2, 2.5f),
        };
        canvas.Paint(plumeMask, plume);
        if (r.View == View.Up)
        {
            canvas.Fill(Box((int)x - 6, (int)y + 3, 13, 1).Intersect(Shell(r)), Scale(shell, 0.7f));
            return;
        }
        canvas.Paint(Shell(r), Ramp.From(shell));
        if (r.View == View.Side) canvas.Paint(plumeMask.Intersect(Box(0, 0, Rig.Size, (int)y - 5)), plume);
        var glow = dark ? look.Eyes : Slit;
        if (r.View == View.Down)
        {
            canvas.Fill(Box((int)x - 5, (int)y, 11, 2), Slit);
            if (dark)
            {
                canvas.Fill(Box((int)x - 4, (int)y, 3, 1), glow);
                canvas.Fill(Box((int)x + 2, (int)y, 3, 1), glow);
                canvas.Fill(Stroke(x - 5, y - 2, x - 1, y - 0.5f, 1).Add(Stroke(x + 5, y - 2, x + 1, y - 0.5f, 1)), Scale(shell, 0.5f));
            }
            else
            {
                Dot(canvas, x - 2, y, look.Eyes);
                Dot(canvas, x + 2, y, look.Eyes);
            }
            canvas.Fill(Box((int)x, (int)y + 2, 1, 3), Color32.Lerp(shell, Color32.White, 0.4f));
            for (var i = -3; i <= 3; i += 2) Dot(canvas, x + i, y + 3.5f, Scale(shell, 0.55f));
        }
        else
        {
            canvas.Fill(Box((int)(x - r.HeadRadiusX), (int)y, (int)r.HeadRadiusX + 1, 2), Slit);
            if (dark) canvas.Fill(Box((int)(x - r.HeadRadiusX) + 1, (int)y, 3, 1), glow);
            else Dot(canvas, x - 3, y, look.Eyes);
        }
    }

    static void Hood(PixelCanvas canvas, AvatarLook look, Rig r)
    {
        var (x, y) = (r.HeadX, r.HeadY);
        var hood = Ramp.From(look.Armor);
        var beard = Ramp.From(Hex("#d8d6cc"));
        var shadow = Hex("#2a1a12");
        switch (r.View)
        {
            case View.Down:
                canvas.Paint(PolyAt(x, y, -7, 6, -7.5f, -1, -3, -7, 1, -9.5f, 4, -6, 7.5f, -1, 7, 6), hood);
                canvas.Fill(Oval(x, y + 1, 4.2f, 3.8f), shadow);
                Dot(canvas, x - 2, y + 1, look.Eyes);
                Dot(canvas, x + 2, y + 1, look.Eyes);
                Dot(canvas, x, y + 2, look.Skin);
                canvas.Paint(PolyAt(x, y, -4, 3, 4, 3, 2.5f, 9, 0, 11, -2.5f, 9), beard);
                break;
            case View.Up:
                canvas.Paint(PolyAt(x, y, -7, 6, -7.5f, -1, -3, -7, 1, -9.5f, 4, -6, 7.5f, -1, 7, 6), hood);
                canvas.Fill(Stroke(x + 0.5f, y - 7, x, y + 5, 1), Scale(look.Armor, 0.7f));
                break;
            default:
                canvas.Paint(PolyAt(x, y, -6, 6, -6.5f, -1, -2, -7, 3, -10, 4.5f, -5, 6.5f, 1, 6, 6), hood);
                canvas.Fill(Oval(x - 4, y + 1, 2.6f, 3.6f), shadow);
                Dot(canvas, x - 5, y + 1, look.Eyes);
                canvas.Paint(PolyAt(x, y, -7, 3, -2.5f, 3, -2.5f, 9, -5, 11, -7, 7), beard);
                break;
        }
    }

    static void Spiked(PixelCanvas canvas, AvatarLook look, Rig r)
    {
        var (x, y) = (r.HeadX, r.HeadY);
        var spikes = Ramp.From(look.Trim);
        if (r.View == View.Side)
        {
            canvas.Paint(PolyAt(x, y, -4, -4, -4, -11, -1, -5).Add(PolyAt(x, y, 0, -6, 2.5f, -12, 3, -5))
                .Add(PolyAt(x, y, 3.5f, -4, 8.5f, -8, 6, -1.5f)), spikes);
            canvas.Paint(Shell(r), Ramp.From(look.Metal));
            canvas.Fill(Box((int)(x - r.HeadRadiusX), (int)y, 5, 2).Add(Box((int)x - 4, (int)y, 2, 5)), Slit);
            Dot(canvas, x - 5, y, look.Eyes);
            return;
        }
        canvas.Paint(PolyAt(x, y, -6, -3, -5, -11, -2, -5).Add(PolyAt(x, y, -1.5f, -6, 0, -13, 1.5f, -6))
            .Add(PolyAt(x, y, 2, -5, 5, -11, 6, -3)), spikes);
        canvas.Paint(Shell(r), Ramp.From(look.Metal));
        if (r.View == View.Down)
        {
            canvas.Fill(Box((int)x - 5, (int)y, 11, 2).Add(Box((int)x - 1, (int)y, 3, 5)), Slit);
            Dot(canvas, x - 3, y, look.Eyes);
            Dot(canvas, x + 3, y, look.Eyes);
        }
        else canvas.Fill(Box((int)x - 6, (int)y + 2, 13, 1).Intersect(Shell(r)), Scale(look.Metal, 0.7f));
    }

    static void Insect(PixelCanvas canvas, AvatarLook look, Rig r)
    {
        var (x, y) = (r.HeadX, r.HeadY);
        var trim = look.Trim;
        var eye = Ramp.From(look.Eyes);
        var antennae = r.View == View.Side
            ? Stroke(x - 1, y - 5, x + 3, y - 11, 1).Add(Stroke(x + 1, y - 5, x + 7, y - 10, 1))
            : Stroke(x - 2, y - 5, x - 5, y - 11, 1).Add(Stroke(x + 2, y - 5, x + 5, y - 11, 1));
        canvas.Fill(antennae, Scale(trim, 0.8f));
        if (r.View == View.Side)
        {
            canvas.Fill(Oval(x + 3.5f, y - 11, 1.2f, 1.2f).Add(Oval(x + 7.5f, y - 10.5f, 1.2f, 1.2f)), trim);
            canvas.Paint(Shell(r), Ramp.From(look.Metal));
            canvas.Paint(Oval(x - 3, y, 2.5f, 2.5f), eye);
            Dot(canvas, x - 4, y - 1, Color32.White);
            canvas.Fill(Stroke(x - 6, y + 3, x - 5, y + 6, 1.2f), trim);
            return;
        }
        canvas.Fill(Oval(x - 5.5f, y - 11, 1.2f, 1.2f).Add(Oval(x + 5.5f, y - 11, 1.2f, 1.2f)), trim);
        canvas.Paint(Shell(r), Ramp.From(look.Metal));
        if (r.View == View.Up)
        {
            canvas.Fill(Box((int)x - 7, (int)y - 2, 15, 1).Add(Box((int)x - 7, (int)y + 2, 15, 1)).Intersect(Shell(r)), Scale(look.Metal, 0.7f));
            canvas.Fill(Stroke(x, y - 6, x, y + 5, 1), trim);
            return;
        }
        canvas.Fill(Stroke(x, y - 6, x, y - 3, 1), trim);
        canvas.Paint(Oval(x - 3.3f, y + 0.5f, 2.5f, 2.3f).Add(Oval(x + 3.3f, y + 0.5f, 2.5f, 2.3f)), eye);
        Dot(canvas, x - 4.5f, y - 1, Color32.White);
        Dot(canvas, x + 2, y - 1, Color32.White);
        canvas.Fill(Stroke(x - 2, y + 4, x - 1, y + 6.5f, 1.2f).Add(Stroke(x + 2, y + 4, x + 1, y + 6.5f, 1.2f)), trim);
    }

    static void Ninja(PixelCanvas canvas, AvatarLook look, Rig r)
    {
        var (x, y) = (r.HeadX, r.HeadY);
        var band = Ramp.From(look.Trim);
        var s = r.Pose.Sway;
        var flutter = r.Pose.Sliding ? 4 : 0;
        canvas.Paint(Shell(r), Ramp.From(look.Armor));
        switch (r.View)
        {
            case View.Down:
                canvas.Fill(Box((int)x - 5, (int)y - 1, 11, 3), look.Skin);
                canvas.Fill(Box((int)x - 3, (int)y, 2, 1).Add(Box((int)x + 2, (int)y, 2, 1)), look.Eyes);
                canvas.Paint(Box((int)x - 7, (int)y - 4, 15, 2), band);
                canvas.Paint(Stroke(x + 6, y - 3, x + 10, y + s, 1.5f), band);
                break;
            case View.Up:
                canvas.Paint(Box((int)x - 7, (int)y - 4, 15, 2), band);
                canvas.Paint(Stroke(x, y - 3, x - 3 + s, y + 7, 1.6f).Add(Stroke(x, y - 3, x + 3 + s, y + 8, 1.6f)), band);
                break;
            default:
                canvas.Fill(Box((int)(x - r.HeadRadiusX), (int)y - 1, 6, 3), look.Skin);
                canvas.Fill(Box((int)x - 5, (int)y, 2, 1), look.Eyes);
                canvas.Paint(Box((int)x - 7, (int)y - 4, 14, 2), band);
                canvas.Paint(Stroke(x + 5, y - 3, x + 11 + flutter, y - 4 + s, 1.6f).Add(Stroke(x + 5, y - 3, x + 10 + flutter, y + 1 + s, 1.6f)), band);
                break;
        }
    }

    static void Horned(PixelCanvas canvas, AvatarLook look, Rig r)
    {
        var (x, y) = (r.HeadX, r.HeadY);
        var horn = Ramp.From(look.Trim);
        var beard = Ramp.From(Hex("#c2502a"));
        if (r.View == View.Side)
        {
            canvas.Paint(Shell(r), Ramp.From(look.Metal));
            canvas.Paint(PolyAt(x, y, -1, -4, 2, -9, 7, -12, 5, -7, 3, -3), horn);
            canvas.Paint(Oval(x - 3.5f, y + 2, 3, 3.4f), Ramp.From(look.Skin));
            Dot(canvas, x - 5, y + 1, look.Eyes);
            canvas.Fill(Stroke(x - 6, y - 0.5f, x - 3, y + 0.5f, 1), Scale(look.Metal, 0.5f));
            canvas.Paint(PolyAt(x, y, -6.5f, 3.5f, -1, 3.5f, -2, 9, -5, 8), beard);
            return;
        }
        canvas.Paint(PolyAt(x, y, -6, -2, -10, -5, -11, -11, -8, -7, -5, -5).Add(PolyAt(x, y, 6, -2, 10, -5, 11, -11, 8, -7, 5, -5)), horn);
        canvas.Paint(Shell(r), Ramp.From(look.Metal));
        if (r.View == View.Up)
        {
            canvas.Fill(Stroke(x, y - 6, x, y + 5, 1), Scale(look.Metal, 0.7f));
            return;
        }
        canvas.Paint(Oval(x, y + 2, 4.6f, 3.6f), Ramp.From(look.Skin));
        canvas.Fill(Stroke(x - 4, y, x - 1, y + 1, 1).Add(Stroke(x + 4, y, x + 1, y + 1, 1)), Scale(look.Metal, 0.45f));
        Dot(canvas, x - 2, y + 1.5f, look.Eyes);
        Dot(canvas, x + 2, y + 1.5f, look.Eyes);
        canvas.Paint(PolyAt(x, y, -5, 3.5f, 5, 3.5f, 3, 8.5f, 0, 10, -3, 8.5f), beard);
    }

    static void Cavalier(PixelCanvas canvas, AvatarLook look, Rig r)
    {
        var (x, y) = (r.HeadX, r.HeadY);
        var hat = Ramp.From(look.Armor);
        var feather = Ramp.From(look.Trim);
        var s = r.Pose.Sway;
        var side = r.View == View.Side;
        canvas.Paint(Oval(side ? x - 1 : x, y + 1.5f, 5.5f, 4.8f), Ramp.From(r.View == View.Up ? Scale(look.Cape, 0.9f) : look.Skin));
        if (r.View == View.Down)
        {
            canvas.Fill(Box((int)x - 5, (int)y, 11, 2), look.Eyes);
            Dot(canvas, x - 3, y, Color32.White);
            Dot(canvas, x + 2, y, Color32.White);
            canvas.Fill(Stroke(x - 3, y + 3.5f, x - 0.5f, y + 3, 1).Add(Stroke(x + 3, y + 3.5f, x + 0.5f, y + 3, 1)), Hex("#3a2418"));
        }
        else if (side)
        {
            canvas.Fill(Box((int)x - 6, (int)y, 5, 2), look.Eyes);
            Dot(canvas, x - 5, y, Color32.White);
            canvas.Fill(Stroke(x - 6, y + 3.5f, x - 3, y + 3, 1), Hex("#3a2418"));
        }
        canvas.Paint(Oval(x, y - 3, side ? 9 : 9.5f, 2.2f), hat);
        canvas.Paint(Oval(side ? x + 0.5f : x, y - 5.5f, 5, 3.5f), hat);
        canvas.Paint(Box((int)x - 5, (int)y - 4, 10, 1), feather);
        var plume = side ? Stroke(x + 2, y - 6, x + 10, y - 9 + s, 2.2f) : Stroke(x + 3, y - 6, x + 9, y - 12 + s, 2.2f);
        canvas.Paint(plume, feather);
    }

    static void Explorer(PixelCanvas canvas, AvatarLook look, Rig r)
    {
        var (x, y) = (r.HeadX, r.HeadY);
        var side = r.View == View.Side;
        var hat = Ramp.From(look.Metal);
        var beard = Ramp.From(Hex("#7a4a2a"));
        if (r.View != View.Up)
        {
            canvas.Paint(Oval(side ? x - 1 : x, y + 1.5f, 5.5f, 4.8f), Ramp.From(look.Skin));
            if (side)
            {
                Dot(canvas, x - 4, y + 1, look.Eyes);
                canvas.Paint(PolyAt(x, y, -6, 3, -1, 3, -2, 6.5f, -5, 6), beard);
            }
            else
            {
                Dot(canvas, x - 2, y + 1, look.Eyes);
                Dot(canvas, x + 2, y + 1, look.Eyes);
                canvas.Paint(PolyAt(x, y, -4, 3.5f, 4, 3.5f, 2, 6.5f, -2, 6.5f), beard);
            }
        }
        canvas.Paint(Oval(x, y - 1, side ? 9.5f : 9, 1.8f), Ramp.From(Scale(look.Metal, 0.85f)));
        canvas.Paint(Oval(x, y - 3.5f, side ? 7 : 7.5f, 4.5f), hat);
        canvas.Paint(Box((int)x - 7, (int)y - 2, 15, 1).Intersect(Oval(x, y - 3.5f, 7.5f, 4.5f)), Ramp.From(look.Cape));
        if (r.View == View.Up) return;
        var goggle = Ramp.From(look.Trim);
        if (side) canvas.Paint(Oval(x - 4, y - 2.5f, 1.6f, 1.6f), goggle);
        else canvas.Paint(Oval(x - 2.5f, y - 2.5f, 1.6f, 1.6f).Add(Oval(x + 2.5f, y - 2.5f, 1.6f, 1.6f)), goggle);
    }

    static void Finned(PixelCanvas canvas, AvatarLook look, Rig r)
    {
        var (x, y) = (r.HeadX, r.HeadY);
        var fin = Ramp.From(look.Trim);
        var side = r.View == View.Side;
        canvas.Paint(side ? PolyAt(x, y, -3, -5, 1, -12, 9, -9, 5, -4) : PolyAt(x, y, -2, -4, 0, -13, 2, -4), fin);
        canvas.Paint(Shell(r), Ramp.From(look.Metal));
        switch (r.View)
        {
            case View.Down:
                canvas.Fill(Box((int)x - 4, (int)y - 1, 9, 5), Slit);
                for (var i = -3; i <= 3; i += 2) canvas.Fill(Box((int)x + i, (int)y - 1, 1, 5), Color32.Lerp(look.Metal, Color32.White, 0.3f));
                Dot(canvas, x - 2, y + 0.5f, look.Eyes);
                Dot(canvas, x + 2, y + 0.5f, look.Eyes);
                for (var i = 0; i < 3; i++)
                {
                    Dot(canvas, x - 6, y + 1 + i * 1.5f, Scale(look.Metal, 0.55f));
                    Dot(canvas, x + 6, y + 1 + i * 1.5f, Scale(look.Metal, 0.55f));
                }
                break;
            case View.Up:
                canvas.Paint(Box((int)x - 1, (int)y - 5, 2, 10), fin);
                break;
            default:
                canvas.Fill(Box((int)(x - r.HeadRadiusX), (int)y - 1, 4, 5), Slit);
                Dot(canvas, x - 5, y + 0.5f, look.Eyes);
                for (var i = 0; i < 3; i++) Dot(canvas, x + 1, y + 1 + i * 1.5f, Scale(look.Metal, 0.55f));
                break;
        }
    }

    static void Skull(PixelCanvas canvas, AvatarLook look, Rig r)
    {
        var (x, y) = (r.HeadX, r.HeadY);
        var crown = Ramp.From(look.Metal);
        var side = r.View == View.Side;
        canvas.Paint(Oval(x, y + 0.5f, r.HeadRadiusX + 0.5f, r.HeadRadiusY + 0.5f), Ramp.From(Scale(look.Armor, 0.8f)));
        if (r.View != View.Up)
        {
            var sx = side ? x - 2 : x;
            canvas.Paint(Oval(sx, y + 1, side ? 4 : 5, 4.8f), Ramp.From(look.Skin));
            var sockets = side ? Oval(x - 3.5f, y + 0.5f, 1.4f, 1.5f) : Oval(x - 2, y + 0.5f, 1.5f, 1.5f).Add(Oval(x + 2, y + 0.5f, 1.5f, 1.5f));
            canvas.Fill(sockets, Hex("#120c1c"));
            if (side) Dot(canvas, x - 4, y + 0.5f, look.Eyes);
            else
            {
                Dot(canvas, x - 2, y + 0.5f, look.Eyes);
                Dot(canvas, x + 2, y + 0.5f, look.Eyes);
                Dot(canvas, x, y + 2.5f, Hex("#120c1c"));
            }
            for (var i = -2; i <= 2; i += 2) Dot(canvas, (side ? x - 3 : x) + i * (side ? 0.5f : 1), y + 4.5f, Hex("#5a5044"));
        }
        var points = side
            ? PolyAt(x, y, -4, -3, -4, -8, -2, -5.5f, 0, -9.5f, 2, -5.5f, 4, -8, 4, -3)
            : PolyAt(x, y, -5, -3, -5, -8, -3, -5.5f, -1.5f, -9.5f, 0, -6, 1.5f, -9.5f, 3, -5.5f, 5, -8, 5, -3);
        canvas.Paint(points, crown);
        var gems = side ? new[] { (x, y - 8.5f) } : new[] { (x - 1.5f, y - 8.5f), (x + 1.5f, y - 8.5f), (x, y - 4) };
        foreach (var (gx, gy) in gems) Dot(canvas, gx, gy, look.Trim);
    }

    static void FlameHead(PixelCanvas canvas, AvatarLook look, Rig r)
    {
        var (x, y) = (r.HeadX, r.HeadY);
        var f = r.Pose.Frame % 3;
        var lick = new[] { 0f, 1.5f, -1f }[f];
        var tongues = PolyAt(x, y, -6, 3, -6.5f, -1, -4.5f, -5, -3.5f + lick * 0.3f, -10 - lick, -1, -6, 0.5f, -13 + lick, 2.5f, -6,
            4.5f, -10 - lick * 0.5f, 5.5f, -4, 6.5f, -1, 6, 3, 3, 6.5f, -3, 6.5f);
        canvas.Paint(tongues, Ramp.From(look.Armor));
        if (r.View == View.Up)
        {
            // from behind the flame is all embers, the white-hot face turned away
            canvas.Paint(Oval(x, y + 2, 4, 3.5f), Ramp.From(Hex("#d8401a")));
            return;
        }
        canvas.Paint(Oval(x, y + 1, 4.2f, 4), Ramp.From(look.Trim));
        canvas.Fill(Oval(x, y + 2, 2.5f, 2), Hex("#fff6c8"));
        if (r.View == View.Side) canvas.Fill(Box((int)x - 4, (int)y, 2, 2), look.Eyes);
        else canvas.Fill(Box((int)x - 3, (int)y, 2, 2).Add(Box((int)x + 2, (int)y, 2, 2)), look.Eyes);
    }

    static void GreatHelm(PixelCanvas canvas, AvatarLook look, Rig r)
    {
        var (x, y) = (r.HeadX, r.HeadY);
        var helm = PolyAt(x, y, -7.5f, -5, -6, -7, 6, -7, 7.5f, -5, 7.5f, 6.5f, -7.5f, 6.5f);
        canvas.Paint(helm, Ramp.From(look.Metal));
        canvas.Paint(Box((int)x - 7, (int)y - 4, 15, 1).Intersect(helm), Ramp.From(look.Trim));
        switch (r.View)
        {
            case View.Down:
                canvas.Fill(Box((int)x - 5, (int)y - 1, 11, 2).Add(Box((int)x - 1, (int)y - 1, 3, 6)), Slit);
                Dot(canvas, x - 3, y - 1, look.Eyes);
                Dot(canvas, x + 3, y - 1, look.Eyes);
                canvas.Fill(Box((int)x - 7, (int)y + 5, 15, 1).Intersect(helm), Ramp.From(look.Trim).Shadow);
                break;
            case View.Up:
                canvas.Fill(Box((int)x, (int)y - 6, 1, 12), Color32.Lerp(look.Metal, Color32.White, 0.35f));
                break;
            default:
                canvas.Fill(Box((int)x - 7, (int)y - 1, 5, 2), Slit);
                Dot(canvas, x - 5, y - 1, look.Eyes);
                break;
        }
    }

    static void CatHead(PixelCanvas canvas, AvatarLook look, Rig r)
    {
        var (x, y) = (r.HeadX, r.HeadY);
        var fur = Ramp.From(look.Armor);
        var stripe = Scale(look.Armor, 0.7f);
        var inner = look.Trim;
        var whisker = Hex("#fff4e8");
        switch (r.View)
        {
            case View.Side:
                canvas.Paint(PolyAt(x, y, 0, -3, 3, -10, 5, -3), fur);
                canvas.Paint(PolyAt(x, y, -4, -3, -2, -10, 1, -3), fur);
                canvas.Fill(PolyAt(x, y, -2.5f, -3.5f, -2, -7.5f, -0.5f, -3.5f), inner);
                canvas.Paint(Oval(x, y + 1, 6.5f, 6), fur);
                canvas.Paint(Oval(x - 4.5f, y + 3, 2.6f, 2), Ramp.From(look.Skin));
                canvas.Fill(Oval(x - 3, y + 0.5f, 1.2f, 1.5f), look.Eyes);
                Dot(canvas, x - 3.5f, y + 0.5f, Hex("#101010"));
                Dot(canvas, x - 7, y + 2.5f, inner);
                canvas.Fill(Stroke(x - 5, y + 3, x - 9, y + 2, 1).Add(Stroke(x - 5, y + 4, x - 9, y + 5, 1)), whisker);
                return;
            case View.Up:
                canvas.Paint(PolyAt(x, y, -6.5f, -2, -5.5f, -9, -2, -4).Add(PolyAt(x, y, 2, -4, 5.5f, -9, 6.5f, -2)), fur);
                canvas.Paint(Oval(x, y + 1, 7, 6), fur);
                for (var i = -2; i <= 2; i += 2) canvas.Fill(Stroke(x + i, y - 4, x + i, y + 1, 1), stripe);
                return;
        }
        canvas.Paint(PolyAt(x, y, -6.5f, -2, -5.5f, -9, -2, -4).Add(PolyAt(x, y, 2, -4, 5.5f, -9, 6.5f, -2)), fur);
        canvas.Fill(PolyAt(x, y, -5.5f, -3, -5, -7, -3, -4).Add(PolyAt(x, y, 3, -4, 5, -7, 5.5f, -3)), inner);
        canvas.Paint(Oval(x, y + 1, 7, 6), fur);
        for (var i = -1; i <= 1; i++) canvas.Fill(Stroke(x + i * 1.5f, y - 4, x + i * 1.5f, y - 2, 1), stripe);
        canvas.Paint(Oval(x, y + 3.5f, 3.6f, 2.3f), Ramp.From(look.Skin));
        canvas.Fill(Oval(x - 2.8f, y + 0.5f, 1.4f, 1.7f).Add(Oval(x + 2.8f, y + 0.5f, 1.4f, 1.7f)), look.Eyes);
        Dot(canvas, x - 2.8f, y + 0.5f, Hex("#101010"));
        Dot(canvas, x + 2.8f, y + 0.5f, Hex("#101010"));
        Dot(canvas, x, y + 2.5f, inner);
        canvas.Fill(Stroke(x - 4, y + 3, x - 8.5f, y + 2, 1).Add(Stroke(x - 4, y + 4.2f, x - 8.5f, y + 5, 1))
            .Add(Stroke(x + 4, y + 3, x + 8.5f, y + 2, 1)).Add(Stroke(x + 4, y + 4.2f, x + 8.5f, y + 5, 1)), whisker);
    }

    static void Crowned(PixelCanvas canvas, AvatarLook look, Rig r)
    {
        var (x, y) = (r.HeadX, r.HeadY);
        var hair = Ramp.From(look.Trim);
        var gold = Ramp.From(look.Metal);
        var side = r.View == View.Side;
        canvas.Paint(Shell(r), hair);
        if (r.View == View.Down)
        {
            canvas.Paint(Oval(x, y + 1.5f, 5, 4.5f), Ramp.From(look.Skin));
            Dot(canvas, x - 2, y + 1, look.Eyes);
            Dot(canvas, x + 2, y + 1, look.Eyes);
            canvas.Paint(PolyAt(x, y, -5.5f, 2.5f, 5.5f, 2.5f, 5, 7, 2, 11, 0, 12.5f, -2, 11, -5, 7), hair);
            canvas.Fill(Stroke(x - 3, y + 3.5f, x + 3, y + 3.5f, 1), Color32.White);
            Dot(canvas, x, y + 4.5f, Hex("#7a3a30"));
        }
        else if (side)
        {
            canvas.Paint(Oval(x - 2, y + 1.5f, 4.2f, 4.5f), Ramp.From(look.Skin));
            Dot(canvas, x - 4, y + 1, look.Eyes);
            canvas.Paint(PolyAt(x, y, -7, 2.5f, -1, 2.5f, -1, 8, -4, 11.5f, -6.5f, 7), hair);
        }
        else canvas.Paint(PolyAt(x, y, -6, 2, 6, 2, 5, 8, -5, 8), hair);
        var crown = side
            ? PolyAt(x, y, -5, -3, -5, -8.5f, -3, -6, -1, -9.5f, 1, -6, 3, -9.5f, 5, -6, 5, -3)
            : PolyAt(x, y, -6, -3, -6, -8.5f, -4, -6, -2, -9.5f, 0, -6.5f, 2, -9.5f, 4, -6, 6, -8.5f, 6, -3);
        canvas.Paint(crown, gold);
        if (r.View == View.Up) return;
        Dot(canvas, side ? x - 3 : x - 3, y - 4.5f, Hex("#e0213a"));
        Dot(canvas, side ? x : x, y - 4.5f, Hex("#3a7fff"));
        if (!side) Dot(canvas, x + 3, y - 4.5f, Hex("#e0213a"));
    }

    static void Goblin(PixelCanvas canvas, AvatarLook look, Rig r)
    {
        var (x, y) = (r.HeadX, r.HeadY + 1);
        var skin = Ramp.From(look.Skin);
        var ears = r.View == View.Side
            ? PolyAt(x, y, 2, -2, 11, -5, 4, 2)
            : PolyAt(x, y, -5, -1, -12, -4, -6, 2).Add(PolyAt(x, y, 5, -1, 12, -4, 6, 2));
        canvas.Paint(ears, skin);
        canvas.Paint(Oval(x, y, 6, 5.5f), skin);
        canvas.Paint(Oval(x, y - 3.5f, 5, 2.5f).Intersect(Oval(x, y, 6, 5.5f)), Ramp.From(look.Metal));
        switch (r.View)
        {
            case View.Down:
                canvas.Fill(Box((int)x - 3, (int)y, 2, 2).Add(Box((int)x + 2, (int)y, 2, 2)), look.Eyes);
                Dot(canvas, x - 2, y + 1, Slit);
                Dot(canvas, x + 2, y + 1, Slit);
                canvas.Fill(Box((int)x - 2, (int)y + 3, 5, 1), Scale(look.Skin, 0.45f));
                Dot(canvas, x - 2, y + 4, Color32.White);
                Dot(canvas, x + 2, y + 4, Color32.White);
                break;
            case View.Side:
                canvas.Fill(Box((int)x - 5, (int)y, 2, 2), look.Eyes);
                Dot(canvas, x - 5, y + 1, Slit);
                canvas.Paint(Oval(x - 6, y + 1.5f, 1.6f, 1.3f), skin);
                canvas.Fill(Box((int)x - 5, (int)y + 3, 3, 1), Scale(look.Skin, 0.45f));
                break;
        }
    }

    static void Orc(PixelCanvas canvas, AvatarLook look, Rig r)
    {
        var (x, y) = (r.HeadX, r.HeadY);
        var iron = Ramp.From(look.Metal);
        var side = r.View == View.Side;
        canvas.Paint(side ? PolyAt(x, y, 0, -5, 4, -11, 5, -4) : PolyAt(x, y, -6, -3, -9, -10, -3, -5).Add(PolyAt(x, y, 6, -3, 9, -10, 3, -5)), Ramp.From(look.Trim));
        canvas.Paint(Shell(r), iron);
        if (r.View == View.Up)
        {
            canvas.Fill(Box((int)x, (int)y - 6, 1, 12).Intersect(Shell(r)), iron.Highlight);
            return;
        }
        var jaw = side ? Oval(x - 3, y + 3, 3.2f, 2.6f) : Oval(x, y + 3, 4.5f, 2.8f);
        canvas.Paint(jaw, Ramp.From(look.Skin));
        if (side)
        {
            canvas.Fill(Box((int)x - 7, (int)y - 1, 5, 2), Slit);
            canvas.Fill(Box((int)x - 6, (int)y - 1, 2, 1), look.Eyes);
            Dot(canvas, x - 5, y + 2, Color32.White);
        }
        else
        {
            canvas.Fill(Box((int)x - 5, (int)y - 1, 11, 2), Slit);
            canvas.Fill(Box((int)x - 4, (int)y - 1, 2, 1).Add(Box((int)x + 3, (int)y - 1, 2, 1)), look.Eyes);
            canvas.Fill(Box((int)x - 3, (int)y + 2, 1, 2).Add(Box((int)x + 3, (int)y + 2, 1, 2)), Color32.White);
        }
    }
}
