using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Economy;

/// <summary>The double-income button's time left, read on the running city page.</summary>
public sealed class CityHudCountdownTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    // Two ads stack the doubling past an hour: the button must not read an hour and five seconds as "1:05".
    [Theory]
    [InlineData(3605, "1:00:05")]
    [InlineData(3659, "1:00:59")]
    [InlineData(7200, "2:00:00")]
    [InlineData(3599, "59:59")]
    public void The_double_income_button_shows_hours_minutes_and_seconds_from_an_hour_up(long left, string shown)
    {
        var resident = WindowMgr.Instance.FindActive<Window_City>()!.m_Group_CityResident!;
        // The clock may tick between setting the end and reading the text: read again within one second.
        long before, after;
        do
        {
            before = TimeHelper.GetServerTime();
            GameDataMgr._CityUserData!.SetDoubleEndTime(before + left);
            resident.RefreshUI();
            after = TimeHelper.GetServerTime();
        } while (before != after);
        Assert.Equal(shown, resident.m_PPTxt_Double!.Text);
    }

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(65, "01:05")]
    [InlineData(3600, "1:00:00")]
    [InlineData(3601, "1:00:01")]
    public void A_countdown_keeps_its_minutes_field_once_it_counts_hours(long seconds, string shown) =>
        Assert.Equal(shown, TimeHelper.FormatCountdown(seconds));
}
