/*
 * Checks how SystemLocale turns a language code into an English language name and a culture. Known
 * codes must give both, unknown ones are refused, and the invariant culture has a name of its own.
 */
using System.Globalization;
using Engine.Platform;

namespace Engine.Tests;

public class SystemLocaleTests
{
    /// <summary>
    /// Several codes may share a name: "iw" is the older code for Hebrew, and "sh" and "hr" both
    /// give Serbo-Croatian. Case does not matter, and Chinese is told apart by region.
    /// </summary>
    [Theory]
    [InlineData("en", "English")]
    [InlineData("de", "German")]
    [InlineData("DE", "German")]
    [InlineData("fr", "French")]
    [InlineData("es", "Spanish")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("ru", "Russian")]
    [InlineData("zh-CN", "Chinese Simplified")]
    [InlineData("zh-TW", "Chinese Traditional")]
    [InlineData("he", "Hebrew")]
    [InlineData("iw", "Hebrew")]
    [InlineData("in", "Indonesian")]
    [InlineData("by", "Belarusian")]
    [InlineData("sh", "Serbo-Croatian")]
    [InlineData("hr", "Serbo-Croatian")]
    [InlineData("nb", "Norwegian")]
    [InlineData("sw", "Swahili")]
    public void ACodeGivesTheLanguageByItsEnglishName(string code, string language)
    {
        var locale = SystemLocale.FromCode(code);

        Assert.Equal(language, locale.Language);
        // A known name is not enough: the code must also lead to a real culture.
        Assert.NotEqual(CultureInfo.InvariantCulture, locale.Culture);
    }

    [Theory]
    [InlineData("")]
    [InlineData("xx")]
    [InlineData("german")]
    [InlineData("de_DE!")]
    public void AnUnknownCodeIsRefused(string code)
    {
        // Both forms must agree: one returns false where the other throws.
        Assert.False(SystemLocale.TryFromCode(code, out _));
        Assert.Throws<ArgumentException>(() => SystemLocale.FromCode(code));
    }

    [Fact]
    public void TheInvariantCultureHasNoLanguage() =>
        Assert.Equal("Unknown", SystemLocale.LanguageName(CultureInfo.InvariantCulture));
}
