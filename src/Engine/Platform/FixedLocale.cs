using System.Globalization;

namespace Engine.Platform;

/// <summary>A locale set by hand: the --lang option and tests use it.</summary>
public sealed class FixedLocale(string language, CultureInfo culture) : ILocale
{
    /// <inheritdoc />
    public string Language { get; } = language;
    /// <inheritdoc />
    public CultureInfo Culture { get; } = culture;
}
