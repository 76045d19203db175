using Engine.UI;

namespace DungeonDrift.Tests;

/// <summary>The game's own language files against the texts the scene shows.</summary>
public class LanguageFileTests
{
    internal static readonly (string Code, string Language)[] All =
        [("en", "English"), ("de", "German"), ("fr", "French"), ("es", "Spanish"), ("pt", "Portuguese"), ("ru", "Russian")];

    public static TheoryData<string, string> Languages
    {
        get
        {
            var rows = new TheoryData<string, string>();
            foreach (var (code, language) in All) rows.Add(code, language);
            return rows;
        }
    }

    // the keys the screen flow, the shops and the day cards look up themselves, besides the text ids of the scene's widgets
    static readonly string[] LookedUp =
        ["popupLevelStartLevel", "popupLevelCompleteLevel", "popupLevelCompleteComplete", "rubiesDescription", "gold",
         "day", "rewardTomorrow", "collect", "claimed", "rewardAvatar", "offerwallStart", "offerwallRunning"];

    static List<string> KeysInUse()
    {
        using var world = new ScreensWorld(_ => { });
        return world.Scene.FindObjectsOfType<I18nTextTranslator>(includeInactive: true).Select(t => t.TextId)
            .Where(id => id != I18n.ISOCode).Concat(LookedUp).Distinct().Order().ToList();
    }

    // what the interface's font holds: Latin with its extensions, Cyrillic and a few signs
    static bool InFont(char c) => c is >= ' ' and <= '~' or >= '\u00a0' and <= '\u017f' or >= '\u0400' and <= '\u045f'
        or '\u2013' or '\u2014' or '\u2018' or '\u2019' or '\u201c' or '\u201d' or '\u2022' or '\u2026' or '\u20ac'
        or '\u2190' or '\u2191' or '\u2192' or '\u2193' or '\u2605' or '\u2606' or '\u2665' or '\u2713' or '\u2715' or '\n';

    [Theory]
    [MemberData(nameof(Languages))]
    public void EachFileHoldsEveryKeyInUseOnceWithATextTheFontCanDraw(string code, string _)
    {
        var text = I18n.EmbeddedText(I18n.ResourcePrefix + code);
        Assert.NotNull(text);
        var fields = new Dictionary<string, string>();
        var repeats = new List<string>();

        I18n.Parse(text, fields, repeats.Add);

        Assert.Empty(repeats);
        Assert.Empty(KeysInUse().Except(fields.Keys));
        Assert.All(fields, f => Assert.False(string.IsNullOrWhiteSpace(f.Value), f.Key));
        Assert.All(fields, f => Assert.True(f.Value.All(InFont), $"{code} {f.Key}: {f.Value}"));
    }

    [Fact]
    public void EveryFileHasTheSameKeysAsTheEnglishOne()
    {
        Dictionary<string, string> Read(string code)
        {
            var fields = new Dictionary<string, string>();
            I18n.Parse(I18n.EmbeddedText(I18n.ResourcePrefix + code)!, fields);
            return fields;
        }

        var english = Read("en").Keys.Order().ToList();
        foreach (var (code, _) in All) Assert.Equal(english, Read(code).Keys.Order().ToList());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTextOfTheSceneComesFromTheDeviceLanguageSFile(string code, string language)
    {
        using var world = new ScreensWorld(_ => { }, language);
        Assert.Equal(code, I18n.GetLanguage(world.Platform.Locale));
        var fields = I18n.Fields(world.Platform);
        var translators = world.Scene.FindObjectsOfType<I18nTextTranslator>(includeInactive: true);
        // every popup once, so each translator starts
        var ui = world.UI;
        foreach (var popup in new[] { ui.popupLevelComplete, ui.popupLevelReplay, ui.popupLevelComingSoon, ui.popupLevelQuit, ui.popupRubies, ui.popupPushNotification, ui.popupError, ui.popupGameQuit, ui.overlayProgress, world.Scene.FindObjectOfType<LocalAdverts>()!.screen,
                     world.Scene.FindObjectOfType<OfferwallScreen>()!.screen })
            popup.SetActive(true);
        world.ShowTrophyTexts();
        // and every other side panel once, each for a frame; the armory last, for the choice below
        foreach (var panel in new[] { "settings", "rewards", "quests", "enchantments", "vault", "armory" })
        {
            ui.OpenPanel(panel);
            world.Host.Step();
        }
        // the card of the avatar in use shows its select button once another one is chosen
        ((ArmoryController)ui.armoryController!).SelectAvatar(2);
        world.Host.Step();
        world.Play(1);

        Assert.All(translators.Where(t => t.TextId != I18n.ISOCode), t =>
            Assert.Equal(fields[t.TextId], t.GetComponent<Text>()!.Value));
        Assert.Equal(fields["popupLevelStartLevel"] + " 1", ui.levelTextStart!.Value);
        Assert.DoesNotContain(world.Log.InfoLines, l => l.Contains("no text for"));
        Assert.Empty(world.Log.ErrorLines);
    }

    [Fact]
    public void ACoverShownForOneFrameShowsItsTextNotItsKey()
    {
        using var world = new ScreensWorld(_ => { });

        world.UI.overlayProgress.SetActive(true);

        // drawn in this frame, before the next frame's start
        Assert.Equal(I18n.Text(world.Platform, "overlayProgressLoading"), world.UI.overlayProgress.FindChild("Loading")!.GetComponent<Text>()!.Value);
    }

    // lines a text takes in a width, at half the font size a character, as the headless measure counts
    internal static int Lines(string text, float fontSize, float width)
    {
        var lines = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            lines++;
            var used = 0f;
            foreach (var word in paragraph.Split(' '))
            {
                var length = word.Length * fontSize / 2;
                if (used > 0 && used + fontSize / 2 + length > width)
                {
                    lines++;
                    used = length;
                }
                else used += (used > 0 ? fontSize / 2 : 0) + length;
            }
        }
        return lines;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTranslatedTextFitsItsBox(string _, string language)
    {
        using var world = new ScreensWorld(_ => { }, language);
        var fields = I18n.Fields(world.Platform);

        var spilling = world.Scene.FindObjectsOfType<I18nTextTranslator>(includeInactive: true)
            .Where(t => t.TextId != I18n.ISOCode)
            .Select(t => (t.TextId, text: t.GetComponent<Text>()!, rect: t.GetComponent<Engine.UI.RectTransform>()!.Rect))
            .Where(t => Lines(fields[t.TextId], t.text.FontSize, t.rect.Width) * t.text.FontSize > t.rect.Height + 1)
            .Select(t => $"{t.TextId} ({t.rect.Width:F0} x {t.rect.Height:F0}): {fields[t.TextId]}");

        Assert.Empty(spilling);
    }

    // a text that a component puts together from a number and a looked-up text ("100 gold") passes; words written
    // into the code do not
    [Fact]
    public void NoTextOfTheSceneShowsWordsThatAreNotTranslated()
    {
        using var world = new ScreensWorld(_ => { });
        // texts the components write themselves from the language file: with a number added ("Day 3"), or with a
        // "#" filled with one
        var fields = I18n.Fields(world.Platform).Values.ToList();
        var translated = fields.ToHashSet();
        var written = fields
            .Select(v => new System.Text.RegularExpressions.Regex("^" + System.Text.RegularExpressions.Regex.Escape(v).Replace("\\#", "[0-9]+") + "$"))
            .ToList();
        bool FromLanguageFile(string value) =>
            translated.Contains(new string(value.Where(c => !char.IsDigit(c)).ToArray()).Trim()) || written.Any(w => w.IsMatch(value));

        var fixedTexts = world.Scene.FindObjectsOfType<Text>(includeInactive: true)
            .Where(t => t.GetComponent<I18nTextTranslator>() == null && t.Value.Any(char.IsLetter) && !FromLanguageFile(t.Value));

        Assert.Empty(fixedTexts.Select(t => $"{t.GameObject.Name}: {t.Value}"));
    }
}
