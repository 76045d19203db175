using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Figures.Shapes;

namespace DungeonDrift.Presentation.Figures;

/// <summary>Closed helmets: steel and iron that hide the face.</summary>
internal static partial class HelmPainter
{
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
