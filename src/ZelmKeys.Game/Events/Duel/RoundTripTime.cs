using System.Globalization;

namespace ZelmKeys.Events;

/// <summary>How the duel stores its moments.</summary>
internal static class RoundTripTime
{
    private const string Format = "o";

    public static string Write(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Null for a text that is no moment, or one so late that a stage could not be added to it.</summary>
    public static DateTime? Read(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime time)
            && time.Year < DateTime.MaxValue.Year
            ? time
            : null;
}
