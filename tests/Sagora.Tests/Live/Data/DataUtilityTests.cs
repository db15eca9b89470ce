/*
 * Checks which timestamp texts DataUtility reads and which it refuses, with the local zone pinned
 * so that results don't depend on the machine.
 */
using Sagora.Live.Data;

namespace Sagora.Tests.Live.Data;

[Collection(Sagora.Tests.Core.GameStateCollection.Name)]
public sealed class DataUtilityTests
{
    /// <summary>
    /// Texts without an offset keep their clock time; the others are converted. For example,
    /// 10:20:30+02:00 is 08:20:30 in UTC and so 03:20:30 in New York in March, while the July case
    /// falls in summer time, four hours behind.
    /// </summary>
    [Theory]
    [InlineData("2024-03-05 10:20:30", "2024-03-05T10:20:30.0000000")]
    [InlineData("2024-03-05T10:20", "2024-03-05T10:20:00.0000000")]
    [InlineData("2024-03-05T10:20:30.25", "2024-03-05T10:20:30.2500000")]
    [InlineData("2024-03-05", "2024-03-05T00:00:00.0000000")]
    [InlineData("03/05/2024 10:20:30", "2024-03-05T10:20:30.0000000")]
    [InlineData("2024-03-05T10:20:30Z", "2024-03-05T05:20:30.0000000-05:00")]
    [InlineData("2024-03-05T10:20:30+02:00", "2024-03-05T03:20:30.0000000-05:00")]
    [InlineData("2024-07-05T12:00:00+00:00", "2024-07-05T08:00:00.0000000-04:00")]
    public void Timestamps_in_either_order_are_read_and_offsets_become_local_time(string text, string expected)
    {
        using var zone = new LocalTimeZone("America/New_York");

        Assert.True(DataUtility.TryConvertToDateTime(text, out var time));

        // The "O" format adds an offset only to a local time, so this comparison checks the kind
        // as well.
        Assert.Equal(expected, time.ToString("O"));
    }

    /// <summary>
    /// With slashes the month comes first, so 31/12/2024 has no valid month and is refused, not
    /// read as the last day of December.
    /// </summary>
    [Theory]
    [InlineData("soon")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("31/12/2024")]
    [InlineData("2024-13-01")]
    public void A_text_that_is_no_timestamp_is_refused(string? text)
    {
        Assert.False(DataUtility.TryConvertToDateTime(text, out var time));
        Assert.Equal(default, time);
    }
}
