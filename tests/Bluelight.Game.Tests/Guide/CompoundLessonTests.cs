/*
 * Checks how Guide11 counts the officer cards in the bag for one quality, and how that count
 * decides whether the lesson may start. The constructor sets up cards, officers and bag contents,
 * which the tests then read through HeldCards and IsFullStartCond.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Guide.Groups;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.Tutorial;

public sealed class CompoundLessonTests : IDisposable
{
    readonly PlayerFixture _p = new();

    public CompoundLessonTests()
    {
        static InBagItemCfgsItem Card(string id, params string[] tags)
        {
            var row = new InBagItemCfgsItem { ID = id, ItemType = "Materials", Score = 10 };
            row.GoodsTag.AddRange(tags);
            return row;
        }
        _p.Goods(Card("R1_Card", "PoliceCard", "Main"), Card("R2_Card", "PoliceCard", "Main"), Card("S1_Card", "PoliceCard", "Main"),
            Card("Event_Card", "PoliceCard", "DeDrug"), Card("Gone_Card", "PoliceCard", "Main"));
        GameDataMgr.PoliceCfgs = PlayerFixture.Table(new PoliceCfgs
        {
            Datas =
            {
                new PoliceCfgsItem { ID = "R1", MapCardID = "R1_Card", QualityID = "Q1" },
                new PoliceCfgsItem { ID = "R2", MapCardID = "R2_Card", QualityID = "Q1" },
                new PoliceCfgsItem { ID = "S1", MapCardID = "S1_Card", QualityID = "Q2" },
            },
        });
        // Event_Card and Gone_Card belong to no officer row, and Event_Card also lacks the Main
        // tag. Their 9 copies would show at once in a total.
        foreach (var (card, count) in new[] { ("R1_Card", "3"), ("R2_Card", "2"), ("S1_Card", "9"), ("Event_Card", "9"), ("Gone_Card", "9") })
            Bag.GetGoods(card).Add(count);
    }

    public void Dispose() => _p.Dispose();

    [Fact]
    public void Only_main_game_cards_of_known_officers_of_the_quality_count()
    {
        // Cards of different officers add up within a quality: 3 of R1 and 2 of R2 make 5.
        Assert.Equal(5, Guide11.HeldCards("Q1"));
        Assert.Equal(9, Guide11.HeldCards("Q2"));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_lesson_starts_from_exactly_the_cards_it_asks_for(int need, bool starts)
    {
        // The level exactly meets the lesson's demand, so only the card count decides.
        GameDataMgr._CityUserData!.PlayerLv = 3;
        var lesson = new Guide11 { m_NeedPlayerLv = 3, m_PoliceQualityID = "Q1", m_NeedPoliceCount = need };
        Assert.Equal(starts, lesson.IsFullStartCond());
    }
}
