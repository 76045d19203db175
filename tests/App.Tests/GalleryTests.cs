/*
 * Runs the game with --gallery on the display that DisplayFixture provides and inspects the folder
 * of pictures it leaves. File names are compared with the expected lists, then each file is
 * decoded by Png to check its size and that something was drawn. Without a display, Require skips
 * the test before the game starts.
 */
namespace App.Tests;

/// <summary>The gallery in a real window: every picture it promises is written, drawn, at the window's size.</summary>
public sealed class GalleryTests(DisplayFixture display) : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    static readonly string[] Styles =
    [
        "style-1-grey-stone.png", "style-2-mossy-ruin.png", "style-3-sandstone.png", "style-4-ice-crystal.png",
        "style-5-lava-rock.png", "style-6-violet-crypt.png",
    ];

    static readonly string[] Scenes =
    [
        "screen-level-start.png", "foes-1.png", "foes-2.png", "foes-high-contrast.png", "death.png", "popup-level-replay.png", "popup-level-quit.png",
        "popup-level-complete.png", "popup-coming-soon.png", "menu-map.png", "popup-rubies.png", "popup-promotion.png",
        "popup-error.png", "panel-settings.png", "hint-style-1.png", "hint-style-2.png", "hint-style-3.png", "par-route.png",
        "hint-front-row.png",
    ];

    [Fact]
    public void TheGalleryShowsEveryStyleAvatarFoeAndScreenAtTheWindowSizeAndLeavesNoRecordBehind()
    {
        var environment = display.Require();
        var folder = _temp.File("gallery");
        var data = _temp.File("data");

        var result = AppProcess.Run(["--gallery", folder, "--window", "270x480", "--data-dir", data], environment, TimeSpan.FromSeconds(120));

        Assert.True(result.ExitCode == 0, result.ToString());
        var files = Directory.GetFiles(folder).Select(f => Path.GetFileName(f)!).ToHashSet();
        // Extra pictures are allowed here, but every listed name must be present; avatars are
        // counted by prefix instead.
        Assert.Superset(new HashSet<string>([.. Styles, .. Scenes]), files);
        Assert.Equal(15, files.Count(f => f.StartsWith("avatar-", StringComparison.Ordinal)));
        // The count the game reports must equal the number of files on disk, extras included.
        Assert.Contains($"Gallery: {files.Count} pictures in {Path.GetFullPath(folder)}", result.Output);
        foreach (var file in files)
        {
            var png = Png.Read(Path.Combine(folder, file));
            Assert.Equal((270, 480), (png.Width, png.Height));
            var (spread, colours) = png.Variety();
            // Both limits are needed: a flat picture has spread 0 and one colour, while a black
            // and white one has a wide spread but only two colours.
            Assert.True(spread > 10 && colours > 64, $"{file} looks blank: brightness spread {spread:F1}, {colours} colours");
        }
        // the gallery plays on a record of its own, never the player's
        Assert.False(Directory.Exists(data) && Directory.EnumerateFileSystemEntries(data).Any(), "the gallery wrote into the data folder");
    }
}
