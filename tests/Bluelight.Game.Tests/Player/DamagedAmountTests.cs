/*
 * Loads small bags from JSON text and asks FindFault whether their amounts are possible. Going
 * through JSON matters, because it puts amounts into the bag just as a save would, without the
 * ordinary ways of adding goods.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Player;

/// <summary>Amounts in a stored bag that play could never have reached are a fault of the record, not a value to take.</summary>
public sealed class DamagedAmountTests : IDisposable
{
    readonly PlayerFixture _p = new();

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// A null fault means the amount is accepted. Money may carry a fraction and a unit, as in
    /// 12.5K, while diamonds must be whole and tickets may not exceed 10. The twenty-digit diamond
    /// amount is too large for a 64-bit integer.
    /// </summary>
    [Theory]
    [InlineData(PlayerFixture.Money, "1234", null)]
    [InlineData(PlayerFixture.Money, "12.5K", null)]
    [InlineData(PlayerFixture.Money, "0", null)]
    [InlineData(PlayerFixture.Money, "-5000", "'-5000' is no amount")]
    [InlineData(PlayerFixture.Money, "NaN", "'NaN' is no amount")]
    [InlineData(PlayerFixture.Money, "1e999999M", "'1e999999M' has no known unit")]
    [InlineData(PlayerFixture.Money, "1.", "'1.' is no amount")]
    [InlineData(PlayerFixture.Money, "5000ez", "5000ez is above the limit")]
    [InlineData(PlayerFixture.Diamond, "42", null)]
    [InlineData(PlayerFixture.Diamond, "1.5", "'1.5' is no whole amount")]
    [InlineData(PlayerFixture.Diamond, "99999999999999999999", "is no whole amount")]
    [InlineData(PlayerFixture.Ticket, "10", null)]
    [InlineData(PlayerFixture.Ticket, "11", "11 is above the limit 10")]
    [InlineData(PlayerFixture.Ticket, "", "no amount")]
    public void A_stored_amount_is_taken_only_when_play_could_have_reached_it(string id, string amount, string? fault)
    {
        var bag = JsonUtil.FromJson<InBagItemUserData>($$"""{"BagItemL": [{"ID": "{{id}}", "Amount": "{{amount}}"}]}""")!;

        var found = bag.FindFault();

        // Only part of the message is compared, and "(none)" makes a missed fault fail with
        // readable text.
        if (fault is null) Assert.Null(found);
        else Assert.Contains(fault, found ?? "(none)", StringComparison.Ordinal);
    }

    [Fact]
    public void A_goods_the_table_lost_is_not_checked_its_entry_is_kept_as_before()
    {
        var bag = JsonUtil.FromJson<InBagItemUserData>("""{"BagItemL": [{"ID": "GoneBadge", "Amount": "-3"}]}""")!;
        Assert.Null(bag.FindFault());
    }
}
