using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Figures.Shapes;

namespace DungeonDrift.Presentation.Figures;

/// <summary>Heads that are not human: insect, skull, flame, cat and goblin.</summary>
internal static partial class HelmPainter
{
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
}
