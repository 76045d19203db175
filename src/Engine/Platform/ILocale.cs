using System.Globalization;

namespace Engine.Platform;

/// <summary>The device's language and culture.</summary>
public interface ILocale
{
    /// <summary>The system language as an English name ("English", "German", "Portuguese", …).</summary>
    string Language { get; }
    /// <summary>The culture used for numbers and dates.</summary>
    CultureInfo Culture { get; }
}
