/*
 * Checks the rule that tells whether a minor may play on a given date, which is worked out from a
 * calendar text passed in as JSON. Short texts written here fix the rule and its failure case,
 * then the calendar shipped with the game goes through the same call.
 */
using Bluelight.Game.Services;

namespace Bluelight.Game.Tests.Services.Compliance;

public sealed class HolidayCalendarTests
{
    /// <summary>
    /// The two lists override the weekday: 7 October is a Wednesday yet allowed, 10 October a
    /// Saturday yet refused. Dates in neither list go by weekday, with Friday counted as a weekend
    /// day.
    /// </summary>
    const string Week = """{"holiday":["20261001","20261002","20261003","20261004","20261005","20261006","20261007"],"notrestday":["20261010"]}""";

    [Theory]
    [InlineData(2026, 9, 30, false)]  // Wednesday
    [InlineData(2026, 10, 1, true)]   // Thursday, a public holiday
    [InlineData(2026, 10, 7, true)]   // Wednesday, still the holiday
    [InlineData(2026, 10, 8, false)]  // Thursday
    [InlineData(2026, 10, 9, true)]   // Friday
    [InlineData(2026, 10, 10, false)] // Saturday, an official working day
    [InlineData(2026, 10, 11, true)]  // Sunday
    public void A_minor_may_play_on_weekend_days_and_holidays_but_not_on_working_Saturdays(int y, int m, int d, bool may) =>
        Assert.Equal(may, HolidayCalendar.MayPlay(new DateTime(y, m, d, 20, 30, 0), Week));

    /// <summary>
    /// The result has three states: null means unreadable, which differs from a plain false.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>502</html>")]
    [InlineData("[1,2]")]
    public void An_answer_that_cannot_be_read_allows_nothing(string answer) =>
        Assert.Null(HolidayCalendar.MayPlay(new DateTime(2026, 10, 9, 20, 30, 0), answer));

    [Fact]
    public void The_built_in_calendar_knows_the_holidays_and_the_working_weekend_days()
    {
        var calendar = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", HolidayCalendar.BuiltInAsset + ".json"));
        Assert.Equal(true, HolidayCalendar.MayPlay(new DateTime(2026, 10, 5, 20, 0, 0), calendar));
        Assert.Equal(false, HolidayCalendar.MayPlay(new DateTime(2026, 10, 10, 20, 0, 0), calendar));
    }
}
