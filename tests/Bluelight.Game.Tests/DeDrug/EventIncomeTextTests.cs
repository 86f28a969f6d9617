using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug;

namespace Bluelight.Game.Tests.DeDrug;

public sealed class EventIncomeTextTests
{
    // A new town's gate post earns 7.5 coins every 8 s; whole coins would show it as earning nothing.
    [Theory]
    [InlineData(0.9375, "0.9")]
    [InlineData(0.04, "0")]
    [InlineData(7.5, "7.5")]
    [InlineData(3.0, "3")]
    [InlineData(12.8, "12")]
    [InlineData(2500.0, "2.5K")]
    [InlineData(0.0, "0")]
    public void The_income_a_second_keeps_a_tenth_below_ten(double perSec, string shown)
    {
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        Assert.Equal(shown, FBtn_DeDrug_Money.PerSecondText(new BigNumber(perSec)));
    }
}
