/*
 * Pins how CfgEnum turns a table column's text into an enum member and lists the spellings it
 * accepts. Surrounding spaces and numeric values are read, while case must match.
 */
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Config;

public sealed class TableEnumTests
{
    // A member spelled one way in code and another in the tables reads only under the tables' spelling.
    [Theory]
    [InlineData("Foever", true, EIAPBuyLimitType.Forever)]
    [InlineData(" Foever ", true, EIAPBuyLimitType.Forever)]
    [InlineData("Forever", false, EIAPBuyLimitType.None)]
    [InlineData("PeriodDay", true, EIAPBuyLimitType.PeriodDay)]
    [InlineData("2", true, EIAPBuyLimitType.PeriodDay)]
    [InlineData("periodday", false, EIAPBuyLimitType.None)]
    [InlineData("", false, EIAPBuyLimitType.None)]
    public void A_column_reads_the_member_the_tables_name(string text, bool read, EIAPBuyLimitType expected)
    {
        // The flag is needed beside the value: Parse gives None for unreadable text such as
        // "periodday", so None alone does not show that a read succeeded.
        Assert.Equal(read, CfgEnum.TryParse<EIAPBuyLimitType>(text, out _));
        Assert.Equal(expected, CfgEnum.Parse<EIAPBuyLimitType>(text));
    }

    [Fact]
    public void The_table_names_are_the_tables_spellings_in_member_order() =>
        Assert.Equal(["None", "Foever", "PeriodDay"], CfgEnum.TableNames(typeof(EIAPBuyLimitType)));
}
