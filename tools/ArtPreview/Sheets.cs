/*
 * Lays out the generated art on labelled contact sheets, for checking by eye. All yields each
 * sheet with a name, which the caller uses as the file name, and a private method per family fills
 * the sheet through chained Add and NewRow calls. The methods share no state and read everything
 * from the GameArt passed in. Most sprites are given a floor texture from one of the level styles,
 * to be seen against the ground they appear on.
 */
using DungeonDrift.Presentation;

namespace ArtPreview;

/// <summary>The contact sheets, one per family of art.</summary>
static class Sheets
{
    /// <summary>
    /// Lazy: a sheet is built only when the caller's loop reaches it, so one can be saved before
    /// the next is made. The avatar pages start at 0, 5 and 10 and are named avatars1 to avatars3;
    /// avatars past the fifteenth would need another page.
    /// </summary>
    public static IEnumerable<(string name, ContactSheet sheet)> All(GameArt art)
    {
        yield return ("levels", Levels(art));
        yield return ("foes", Foes(art));
        yield return ("props", Props(art));
        yield return ("ui", Ui(art));
        for (var page = 0; page < 3; page++) yield return ($"avatars{page + 1}", Avatars(art, page * 5, 5));
    }

    static ContactSheet Ui(GameArt art)
    {
        var sheet = new ContactSheet("interface (scale 1)", 1800);
        // Narrow sprites are tripled to be readable; those wider than 48 pixels stay at their own
        // size.
        foreach (var (name, sprite) in art.Ui.All) sheet.Add(name, sprite, sprite.Width <= 48 ? 3 : 1);
        sheet.NewRow();
        foreach (var (name, sprite) in art.Ui.Icons.All) sheet.Add(name, sprite, 1);
        return sheet;
    }

    static ContactSheet Props(GameArt art)
    {
        // Two floors to compare against; the fixed indices need at least five level styles, or
        // this throws.
        var floor = art.Levels[2].Floor.Texture!;
        var dark = art.Levels[4].Floor.Texture!;
        var h = art.Hazards;
        var sheet = new ContactSheet("hazards pickups effects");
        sheet.Add("spikes up", h.SpikesUp, 4, floor).Add("spikes down", h.SpikesDown, 4, floor).Add("blade", h.Blade, 4, floor)
            .Add("steel", h.BladeSteel.Texture!, 4).Add("gate closed", h.GateClosed, 4, floor).Add("gate open", h.GateOpen, 4, floor)
            .Add("beam", h.GoalBeam, 3, floor).NewRow();
        foreach (var clip in new[] { h.Goal, art.Pickups.Gold, art.Pickups.Silver, art.Pickups.Star })
        {
            // The first frame carries the clip's name and the rest their index. Even frames go on
            // one floor and odd ones on the other, so a clip of two or more frames is seen on
            // both.
            for (var f = 0; f < clip.Frames.Count; f++) sheet.Add(f == 0 ? clip.Name : $"{f}", clip.Frames[f], 4, f % 2 == 0 ? floor : dark);
            sheet.NewRow();
        }
        foreach (var clip in new[] { art.Effects.DeathSmoke, art.Effects.DeathFire })
        {
            for (var f = 0; f < clip.Frames.Count; f++) sheet.Add(f == 0 ? clip.Name : $"{f}", clip.Frames[f], 3, floor);
            sheet.NewRow();
        }
        sheet.Add("blur trail", art.Effects.BlurTrail, 4, floor).Add("shadow", art.Effects.Shadow, 4, floor);
        return sheet;
    }

    static ContactSheet Foes(GameArt art)
    {
        var floor = art.Levels[0].Floor.Texture!;
        var knight = art.Foes.Knight;
        var sheet = new ContactSheet("foes");
        sheet.Add("knight", knight.Idle.Frames[0], 4, floor).Add("100", knight.Sprite100, 4, floor).Add("010", knight.Sprite010, 4, floor)
            .Add("001", knight.Sprite001, 4, floor).Add("110", knight.Sprite110, 4, floor).Add("101", knight.Sprite101, 4, floor)
            .Add("011", knight.Sprite011, 4, floor).Add("shield", knight.Shield, 4, floor).NewRow();
        foreach (var (name, clips) in new[] { ("ghast slow", art.Foes.GhastSlow), ("ghast fast", art.Foes.GhastFast),
                     ("wanderer", art.Foes.Wanderer), ("armored", art.Foes.Armored) })
        {
            // All clips of a foe share one row, so a name instead of a number marks where the next
            // clip begins.
            foreach (var clip in clips.All)
                for (var f = 0; f < clip.Frames.Count; f++) sheet.Add(f == 0 ? clip.Name : $"{f}", clip.Frames[f], 3, floor);
            sheet.NewRow();
        }
        return sheet;
    }

    static ContactSheet Avatars(GameArt art, int first, int count)
    {
        // The title counts from 1: first 5, count 5 reads "avatars 6 to 10". It is worked out from
        // the arguments, so a shorter last page would still announce the full range.
        var sheet = new ContactSheet($"avatars {first + 1} to {first + count}");
        foreach (var avatar in art.Avatars.Skip(first).Take(count))
        {
            // The remainder wraps round the styles, so avatars with successive numbers are shown
            // on different floors.
            var floor = art.Levels[avatar.Number % art.Levels.Count].Floor.Texture!;
            // The fixed frame picks set minimum clip lengths: three frames for the idle side view
            // and two for the slide up.
            sheet.Add($"{avatar.Number} {avatar.Name}", avatar.Idle.Down.Frames[0], 4, floor)
                .Add("up", avatar.Idle.Up.Frames[0], 4, floor)
                .Add("side", avatar.Idle.Side.Frames[2], 4, floor)
                .Add("slide down", avatar.Slide.Down.Frames[0], 4, floor)
                .Add("slide up", avatar.Slide.Up.Frames[1], 4, floor)
                .Add("slide side", avatar.Slide.Side.Frames[0], 4, floor);
            // Flames are optional; an avatar without them just gets a shorter row.
            if (avatar.Flames is { } flames)
                foreach (var clip in flames.All) sheet.Add(clip.Name, clip.Frames[0], 2, floor);
            sheet.NewRow();
        }
        return sheet;
    }

    static ContactSheet Levels(GameArt art)
    {
        var sheet = new ContactSheet("level styles");
        foreach (var style in art.Levels)
        {
            var floor = style.Floor.Texture!;
            for (var i = 0; i < style.Walls.Count; i++) sheet.Add($"{style.Name} wall {i}", style.Walls[i].Texture!);
            // Laid over the style's floor so that the see-through parts have something to show.
            for (var i = 0; i < style.WallsTranslucent.Count; i++) sheet.Add($"see-through {i}", style.WallsTranslucent[i].Texture!, 4, floor);
            sheet.Add("floor", floor).Add("path mark", style.PathMark).Add("blades", style.Blades.Texture!)
                .Add("pit", style.Pit.Texture!).NewRow();
        }
        // Added once after the loop, as it belongs to the art as a whole and not to a style.
        sheet.Add("ether", art.Ether.Texture!);
        return sheet;
    }
}
