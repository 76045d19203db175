using System.Globalization;
using Engine.Platform;

namespace DungeonDrift.Tests;

/// <summary>The language table, the language files' format and the rules for texts that are missing.</summary>
public class I18nTests
{
    static PlatformServices Device(string language, Dictionary<string, string> files)
    {
        var platform = MemoryPlatform.Create() with { Locale = new FixedLocale(language, CultureInfo.InvariantCulture) };
        I18n.UseResources(platform, name => files.GetValueOrDefault(name));
        return platform;
    }

    static MemoryLog LogOf(PlatformServices platform) => (MemoryLog)platform.Log;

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
    public void The_system_language_maps_to_its_code(string language, string code)
    {
        var locale = new FixedLocale(language, CultureInfo.InvariantCulture);

        Assert.Equal(code, I18n.Get2LetterISOCodeFromSystemLanguage(locale));
        Assert.Equal(code.ToLowerInvariant(), I18n.GetLanguage(locale));
    }

    [Theory]
    [InlineData("Portuguese", "Nível")]
    [InlineData("Klingon", "Level")]
    [InlineData("German", "Level")]
    public void A_device_loads_its_language_s_file_and_English_when_it_has_none(string language, string shown)
    {
        var platform = Device(language, new() { ["I18n/en"] = "title=Level", ["I18n/pt"] = "title=Nível" });

        Assert.Equal(shown, I18n.Fields(platform)["title"]);
        Assert.Empty(LogOf(platform).ErrorLines);
    }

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
    public void A_line_is_an_entry_when_it_holds_an_equals_sign_and_does_not_begin_with_a_hash(string line, string key, string? value)
    {
        var fields = new Dictionary<string, string>();

        I18n.Parse($"first=1\n{line}\nlast=2", fields);

        Assert.Equal(value, fields.GetValueOrDefault(key));
        Assert.Equal(("1", "2"), (fields["first"], fields["last"]));
    }

    [Fact]
    public void A_key_missing_from_the_file_shows_the_English_text_and_is_logged_once_and_one_missing_everywhere_shows_itself()
    {
        var platform = Device("German", new() { ["I18n/en"] = "a=Alpha\nb=Beta\nblank=Blank", ["I18n/de"] = "a=Anfang\nblank=" });

        Assert.Equal(("Anfang", "Beta", "Beta"), (I18n.Text(platform, "a"), I18n.Text(platform, "b"), I18n.Text(platform, "b")));
        Assert.Equal("Blank", I18n.Text(platform, "blank"));
        Assert.Equal("nowhere", I18n.Text(platform, "nowhere"));
        var lines = LogOf(platform).InfoLines;
        Assert.Single(lines, l => l.Contains("\"b\""));
        Assert.Single(lines, l => l.Contains("\"nowhere\""));
    }

    [Fact]
    public void Without_even_the_English_file_the_error_is_logged_and_every_text_shows_its_key()
    {
        var platform = Device("Russian", new());

        Assert.Empty(I18n.Fields(platform));
        Assert.Equal("popupLevelStartLevel", I18n.Text(platform, "popupLevelStartLevel"));
        Assert.Equal(["File not found for I18n: Assets/Resources/I18n/ru.txt"], LogOf(platform).ErrorLines);
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_text()
    {
        var platform = Device("English", new() { ["I18n/en"] = "k=first\nk=second" });

        Assert.Equal("first", I18n.Text(platform, "k"));
        Assert.Single(LogOf(platform).InfoLines, l => l.Contains("\"k\" twice"));
    }

    [Fact]
    public void The_table_is_read_once_per_run_and_again_on_request()
    {
        var reads = 0;
        var platform = MemoryPlatform.Create();
        I18n.UseResources(platform, _ =>
        {
            reads++;
            return "k=v";
        });

        I18n.Text(platform, "k");
        I18n.Text(platform, "k");
        Assert.Equal(1, reads);

        I18n.LoadLanguage(platform);
        Assert.Equal(2, reads);
        Assert.Equal("v", I18n.Fields(platform)["k"]);
    }

    [Theory]
    [InlineData("German", "de")]
    [InlineData("English", "en")]
    public void A_text_widget_with_the_id_ISOCode_shows_the_language_code(string language, string code)
    {
        using var world = new ScreensWorld(_ => { }, language);
        world.UI.OpenPanel("settings");
        world.Host.Step();

        Assert.Equal(code, ScreensWorld.TextOf(world.UI.settingsController!.mainPanel!, "Background/Row Language/Code"));
    }
}
