/*
 * Checks how a device's language picks a text file, how the lines of a file become a table, and
 * what is shown when a text is missing. Device pairs an in-memory platform with a reader over a
 * dictionary, so a test states its whole set of files; lookups are then passed that same platform,
 * and its log tells what was reported. The final test goes through the settings screen instead.
 */
using System.Globalization;
using Engine.Platform;

namespace DungeonDrift.Tests;

/// <summary>The language table, the language files' format and the rules for texts that are missing.</summary>
public class I18nTests
{
    static PlatformServices Device(string language, Dictionary<string, string> files)
    {
        var platform = MemoryPlatform.Create() with { Locale = new FixedLocale(language, CultureInfo.InvariantCulture) };
        // A name that is not in the dictionary gives null, which is how the reader says that a
        // file does not exist.
        I18n.UseResources(platform, name => files.GetValueOrDefault(name));
        return platform;
    }

    static MemoryLog LogOf(PlatformServices platform) => (MemoryLog)platform.Log;

    /// <summary>
    /// In lower case the code becomes part of the file's name: Portuguese gives PT, then pt, and so
    /// I18n/pt. A language the table does not know falls back to EN.
    /// </summary>
    [Theory]
    [InlineData("Portuguese", "PT")]
    [InlineData("German", "DE")]
    [InlineData("Chinese Simplified", "ZH")]
    [InlineData("Chinese Traditional", "ZH")]
    [InlineData("Hebrew", "IW")]
    [InlineData("Indonesian", "IN")]
    [InlineData("Belarusian", "BY")]
    [InlineData("Serbo-Croatian", "SH")]
    [InlineData("Klingon", "EN")]
    [InlineData("Unknown", "EN")]
    public void TheSystemLanguageMapsToItsCode(string language, string code)
    {
        var locale = new FixedLocale(language, CultureInfo.InvariantCulture);

        Assert.Equal(code, I18n.Get2LetterISOCodeFromSystemLanguage(locale));
        Assert.Equal(code.ToLowerInvariant(), I18n.GetLanguage(locale));
    }

    [Theory]
    [InlineData("Portuguese", "Nível")]
    [InlineData("Klingon", "Level")]
    [InlineData("German", "Level")]
    public void ADeviceLoadsItsLanguageSFileAndEnglishWhenItHasNone(string language, string shown)
    {
        var platform = Device(language, new() { ["I18n/en"] = "title=Level", ["I18n/pt"] = "title=Nível" });

        Assert.Equal(shown, I18n.Fields(platform)["title"]);
        // German has no file here, and falling back to English does not count as an error.
        Assert.Empty(LogOf(platform).ErrorLines);
    }

    /// <summary>
    /// Null means the line makes no entry, while an empty string is an entry without text. The
    /// split is at the first equals sign, spaces are kept, and a backslash followed by n becomes a
    /// line break.
    /// </summary>
    public static TheoryData<string, string, string?> Lines => new()
    {
        { "break=two\\nlines", "break", "two\nlines" },
        { "a=b=c", "a", "b=c" },
        { " padded = kept ", " padded ", " kept " },
        { "#hidden=yes", "#hidden", null },
        { "no equals sign here", "no equals sign here", null },
        { "crlf=ends\r", "crlf", "ends" },
        { "empty=", "empty", "" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void ALineIsAnEntryWhenItHoldsAnEqualsSignAndDoesNotBeginWithAHash(string line, string key, string? value)
    {
        var fields = new Dictionary<string, string>();

        // The line stands between two good ones, which proves that a skipped or odd line neither
        // stops the parse nor spoils its neighbours.
        I18n.Parse($"first=1\n{line}\nlast=2", fields);

        Assert.Equal(value, fields.GetValueOrDefault(key));
        Assert.Equal(("1", "2"), (fields["first"], fields["last"]));
    }

    [Fact]
    public void AKeyMissingFromTheFileShowsTheEnglishTextAndIsLoggedOnceAndOneMissingEverywhereShowsItself()
    {
        var platform = Device("German", new() { ["I18n/en"] = "a=Alpha\nb=Beta\nblank=Blank", ["I18n/de"] = "a=Anfang\nblank=" });

        Assert.Equal(("Anfang", "Beta", "Beta"), (I18n.Text(platform, "a"), I18n.Text(platform, "b"), I18n.Text(platform, "b")));
        // An entry left empty in the German file counts as missing, so the English text is shown.
        Assert.Equal("Blank", I18n.Text(platform, "blank"));
        Assert.Equal("nowhere", I18n.Text(platform, "nowhere"));
        var lines = LogOf(platform).InfoLines;
        // The quotes are part of the search, so that "b" does not also match a line about "blank".
        // The text was asked for twice, yet one line is allowed.
        Assert.Single(lines, l => l.Contains("\"b\""));
        Assert.Single(lines, l => l.Contains("\"nowhere\""));
    }

    [Fact]
    public void WithoutEvenTheEnglishFileTheErrorIsLoggedAndEveryTextShowsItsKey()
    {
        var platform = Device("Russian", new());

        Assert.Empty(I18n.Fields(platform));
        Assert.Equal("popupLevelStartLevel", I18n.Text(platform, "popupLevelStartLevel"));
        // The one error names the Russian file, the device's own, and not the English one that is
        // absent as well.
        Assert.Equal(["File not found for I18n: Assets/Resources/I18n/ru.txt"], LogOf(platform).ErrorLines);
    }

    [Fact]
    public void ARepeatedKeyKeepsItsFirstText()
    {
        var platform = Device("English", new() { ["I18n/en"] = "k=first\nk=second" });

        Assert.Equal("first", I18n.Text(platform, "k"));
        Assert.Single(LogOf(platform).InfoLines, l => l.Contains("\"k\" twice"));
    }

    [Fact]
    public void TheTableIsReadOncePerRunAndAgainOnRequest()
    {
        var reads = 0;
        var platform = MemoryPlatform.Create();
        // The reader answers every name with the same text, so the first read succeeds and no
        // fallback adds to the count.
        I18n.UseResources(platform, _ =>
        {
            reads++;
            return "k=v";
        });

        I18n.Text(platform, "k");
        I18n.Text(platform, "k");
        Assert.Equal(1, reads);

        // An explicit load reads again even though the table is already there.
        I18n.LoadLanguage(platform);
        Assert.Equal(2, reads);
        Assert.Equal("v", I18n.Fields(platform)["k"]);
    }

    /// <summary>
    /// This id stands for the language code itself and not for an entry of the file.
    /// </summary>
    [Theory]
    [InlineData("German", "de")]
    [InlineData("English", "en")]
    public void ATextWidgetWithTheIdISOCodeShowsTheLanguageCode(string language, string code)
    {
        using var world = new ScreensWorld(_ => { }, language);
        world.UI.OpenPanel("settings");
        // The panel's widgets get a frame to write their text before it is read.
        world.Host.Step();

        Assert.Equal(code, ScreensWorld.TextOf(world.UI.settingsController!.mainPanel!, "Background/Row Language/Code"));
    }
}
