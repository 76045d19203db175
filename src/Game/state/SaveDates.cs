using System.Globalization;

namespace DungeonDrift;

/// <summary>
/// The text copies of the save's time stamps. They are written in the invariant round-trip form, which reads back
/// to the tick under any language; texts of older files, written in the language of their day, are still read
/// under the current one.
/// </summary>
public static class SaveDates
{
    const string RoundTrip = "o";

    /// <summary>The text of a time stamp, as the clock showed it, with no zone attached.</summary>
    public static string Write(DateTime stamp) =>
        DateTime.SpecifyKind(stamp, DateTimeKind.Unspecified).ToString(RoundTrip, CultureInfo.InvariantCulture);

    /// <summary>Reads a time stamp's text: the round-trip form first, then the general form of <paramref name="culture"/>.</summary>
    public static bool TryRead(string? text, CultureInfo culture, out DateTime stamp)
    {
        stamp = default;
        if (text == null) return false;
        if (DateTime.TryParseExact(text, RoundTrip, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out stamp))
        {
            stamp = DateTime.SpecifyKind(stamp, DateTimeKind.Unspecified);
            return true;
        }
        return DateTime.TryParse(text, culture, DateTimeStyles.None, out stamp);
    }
}
