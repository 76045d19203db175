using DungeonDrift.Presentation;

namespace ArtPreview;

/// <summary>The contact sheets, one per family of art.</summary>
static class Sheets
{
    public static IEnumerable<(string name, ContactSheet sheet)> All(GameArt art)
    {
        yield return ("levels", Levels(art));
        for (var page = 0; page < 3; page++) yield return ($"avatars{page + 1}", Avatars(art, page * 5, 5));
    }

    static ContactSheet Avatars(GameArt art, int first, int count)
    {
        var sheet = new ContactSheet($"avatars {first + 1} to {first + count}");
        foreach (var avatar in art.Avatars.Skip(first).Take(count))
        {
            var floor = art.Levels[avatar.Number % art.Levels.Count].Floor.Texture!;
            sheet.Add($"{avatar.Number} {avatar.Name}", avatar.Idle.Down.Frames[0], 4, floor)
                .Add("up", avatar.Idle.Up.Frames[0], 4, floor)
                .Add("side", avatar.Idle.Side.Frames[2], 4, floor)
                .Add("slide down", avatar.Slide.Down.Frames[0], 4, floor)
                .Add("slide up", avatar.Slide.Up.Frames[1], 4, floor)
                .Add("slide side", avatar.Slide.Side.Frames[0], 4, floor);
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
            for (var i = 0; i < style.WallsTranslucent.Count; i++) sheet.Add($"see-through {i}", style.WallsTranslucent[i].Texture!, 4, floor);
            sheet.Add("floor", floor).Add("path mark", style.PathMark).Add("blades", style.Blades.Texture!)
                .Add("pit", style.Pit.Texture!).NewRow();
        }
        sheet.Add("ether", art.Ether.Texture!);
        return sheet;
    }
}
