using System.Globalization;

namespace Sagora.Live.Data;

public static class DataUtility
{
    /// <summary>
    /// Reads a timestamp in the invariant culture's formats: year-month-day (ISO 8601 with a space or a "T",
    /// seconds and fractions optional) or month/day/year. A text with an offset or "Z" becomes local time, one
    /// without a time without zone.
    /// </summary>
    public static bool TryConvertToDateTime(string? str, out DateTime time) =>
        DateTime.TryParse(str, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
