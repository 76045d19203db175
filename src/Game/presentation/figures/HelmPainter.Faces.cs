using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Figures.Shapes;

namespace DungeonDrift.Presentation.Figures;

/// <summary>Open faces under hoods, hats and crowns.</summary>
internal static partial class HelmPainter
{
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
}
