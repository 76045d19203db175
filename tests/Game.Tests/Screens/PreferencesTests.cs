/*
 * Checks three display preferences at both ends: the settings rows that store them, and what the
 * scene does with a stored value. The first test clicks rows and reads back the setting, the scene
 * and the icons. The other two write the setting in the before hook, ahead of the first frame, and
 * then look at marks on the board or at a popup's size.
 */
using Engine.Rendering;

namespace DungeonDrift.Tests;

public class PreferencesTests
{
    /// <summary>
    /// Path from the canvas to the settings rows; each row's name is appended to it.
    /// </summary>
    const string Rows = "Settings/Background/";

    [Fact]
    public void TheSettingsRowsStoreTextSizeReducedMotionAndHighContrast()
    {
        // a size the panel does not offer reads as the designed one
        using var world = new ScreensWorld(_ => { }, before: w => w.Platform.Settings.SetInt(PlayerPreferences.TEXT_SIZE, 130));
        var screens = world.Scene.Find(ScreensBuilder.CanvasName)!;
        world.UI.OpenPanel("settings");
        world.Host.Step();
        // 130 is none of the sizes 100, 125 and 150, so it shows as 100 %, and the first click
        // below goes on from there to 125.
        Assert.Equal("100 %", ScreensWorld.TextOf(screens, Rows + "Row Text Size/Value/Text"));

        var seen = new List<(int, float, string)>();
        for (var i = 0; i < 3; i++)
        {
            world.Click(screens, Rows + "Row Text Size");
            seen.Add((world.Platform.Settings.GetInt(PlayerPreferences.TEXT_SIZE), world.Scene.Ui.TextScale,
                ScreensWorld.TextOf(screens, Rows + "Row Text Size/Value/Text")));
        }
        // Three clicks make a full round, with the last one wrapping from 150 back to 100. Each
        // entry ties the stored number to the scene's scale and to the label: 125 gives 1.25 and
        // "125 %".
        Assert.Equal([(125, 1.25f, "125 %"), (150, 1.5f, "150 %"), (100, 1f, "100 %")], seen);

        foreach (var (row, key) in new[] { ("Row Reduced Motion", PlayerPreferences.REDUCED_MOTION), ("Row High Contrast", PlayerPreferences.HIGH_CONTRAST) })
        {
            // On comes first because both preferences start out off; the second click has to undo
            // the first.
            foreach (var on in new[] { true, false })
            {
                world.Click(screens, Rows + row);
                Assert.Equal(on ? 1 : 0, world.Platform.Settings.GetInt(key));
                Assert.Equal(on, screens.FindChild(Rows + row + "/Image On")!.ActiveSelf);
                Assert.Equal(!on, screens.FindChild(Rows + row + "/Image Off")!.ActiveSelf);
            }
        }
    }

    /// <summary>
    /// Has to hold at least one object for each of the six tags asked for below, or the NotEmpty
    /// check fails.
    /// </summary>
    const string Hall = """
        #########
        #K.H.X.G#
        #.......#
        #B.O.W.w#
        #@......#
        #########
        """;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HighContrastOutlinesEveryHazardAndFoeWithAShapeForItsKind(bool on)
    {
        using var world = new ScreensWorld(_ => { }, before: w =>
        {
            w.Platform.Settings.SetInt(PlayerPreferences.HIGH_CONTRAST, on ? 1 : 0);
            w.Fixture(1, Hall);
        });
        world.Play(1);

        var shapes = new Dictionary<string, Sprite?>();
        foreach (var tag in new[] { "Knight", "Ghast", "Wanderer", "Pit", "Spikes", "Blades" })
        {
            // An object whose parent carries the same tag is part of that parent and is left out,
            // so a nested piece is not asked for a mark of its own.
            var marks = world.Scene.FindObjectsWithTag(tag).Where(o => o.Transform.Parent?.GameObject.Tag != tag)
                .Select(o => o.FindChild("Contrast Mark")?.GetComponent<SpriteRenderer>()).ToList();
            Assert.NotEmpty(marks);
            // Works both ways: each object must have its mark when the setting is on, and none may
            // have one when it is off.
            Assert.All(marks, m => Assert.Equal(on, m != null));
            shapes[tag] = marks[0]?.Sprite;
        }
        // With the setting off there are no marks, so there are no shapes to compare.
        if (!on) return;
        Assert.Equal(shapes["Knight"], shapes["Ghast"]);
        // The two foes share one shape, so a single one stands for both here; with the three
        // hazards that makes four different shapes.
        Assert.Equal(4, new[] { shapes["Knight"], shapes["Pit"], shapes["Spikes"], shapes["Blades"] }.Distinct().Count());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void WithReducedMotionAPopupFadesInWithoutGrowing(bool reduced, bool fullSizeAtOnce)
    {
        using var world = new ScreensWorld(_ => { }, before: w => w.Platform.Settings.SetInt(PlayerPreferences.REDUCED_MOTION, reduced ? 1 : 0));

        world.UI.ShowError();
        world.Host.Step();

        var frame = world.UI.popupError.FindChild("Background")!.Transform.LocalScale;
        // After one frame only the reduced case may already be at exactly full size; the other is
        // still growing. The fade is running in both.
        Assert.Equal(fullSizeAtOnce, frame.X == 1);
        Assert.True(world.UI.popupError.GetComponent<Engine.UI.CanvasGroup>()!.Alpha < 1);
        world.Host.StepSeconds(0.3);
        Assert.Equal(1, world.UI.popupError.FindChild("Background")!.Transform.LocalScale.X, 3);
    }
}
