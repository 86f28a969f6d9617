/*
 * Tests how a gift service's answer becomes a gift, and how a gift is matched to a catalogue item.
 * An answer is base64 over JSON whose num is an item ID; the amount comes from the static BuyNumOf
 * lookup, which is replaced for each test and put back after.
 */
using System.Text;
using Bluelight.Game.Services;

namespace Bluelight.Game.Tests.Services;

public sealed class GiftCodeServiceTests : IDisposable
{
    readonly Func<int, long?> _previous = GiftCodeService.BuyNumOf;

    public GiftCodeServiceTests() => GiftCodeService.BuyNumOf = id => id switch { 7 => 500, 8 => 1200, _ => null };

    public void Dispose() => GiftCodeService.BuyNumOf = _previous;

    /// <summary>
    /// Wraps JSON as the service sends it, so a refusal in these tests comes from the content and
    /// not from the encoding.
    /// </summary>
    static string Answer(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// num may be a number or a string. An ID without a catalogue amount still gives a gift, with
    /// "-1" as its value.
    /// </summary>
    [Theory]
    [InlineData("""{"num":7}""", "golds", "500")]                        // no kind: golds
    [InlineData("""{"num":"8","propType":"diamonds"}""", "diamonds", "1200")]
    [InlineData("""{"num":99}""", "golds", "-1")]                        // an ID the catalogue lacks
    public void A_valid_answer_names_the_gift(string json, string kind, string amount)
    {
        var gift = GiftCodeService.Read(Answer(json));

        Assert.NotNull(gift);
        Assert.Equal((kind, amount, 0), (gift.propType, gift.value, gift.code));
    }

    [Theory]
    [InlineData("""{"num":7,"status":"-1"}""")]   // refused even with an amount
    [InlineData("""{"propType":"golds"}""")]      // no amount
    [InlineData("""[1,2]""")]
    [InlineData("""{"num":""")]
    public void A_refused_or_broken_answer_is_no_gift(string json) => Assert.Null(GiftCodeService.Read(Answer(json)));

    [Theory]
    [InlineData("not base64!")]
    [InlineData("")]
    public void A_body_that_is_no_base64_is_no_gift(string body) => Assert.Null(GiftCodeService.Read(body));

    [Fact]
    public void Without_a_service_every_code_answers_not_valid_at_once()
    {
        var answers = new List<GiftInfo?>();
        // Nothing waits between these calls and the assertion, so both callbacks must have run
        // before Exchange returned.
        GiftCodeService.Exchange("SPRING24", answers.Add);
        GiftCodeService.Exchange("", answers.Add);

        Assert.Equal([null, null], answers);
    }

    [Theory]
    [InlineData("500", 7)]     // the first of two items of that amount
    [InlineData("500.9", 7)]   // the part before the point
    [InlineData("1.2.3", 4)]   // no number: 0
    [InlineData("", 4)]
    [InlineData("12", -1)]
    public void A_golds_gift_stands_for_the_first_item_of_its_amount(string value, int expected)
    {
        // Pairs of item ID and amount. "500.9" is cut to 500 and finds 7 before 9; "1.2.3" and the
        // empty text count as 0 and find 4; 12 matches nothing and gives -1.
        var catalogue = new[] { (7, 500L), (9, 500L), (4, 0L) };

        Assert.Equal(expected, new GiftInfo { value = value }.ProductId(catalogue));
        // A gift of diamonds matches no item, even where the amount would fit.
        Assert.Equal(-1, new GiftInfo { value = value, propType = "diamonds" }.ProductId(catalogue));
    }
}
