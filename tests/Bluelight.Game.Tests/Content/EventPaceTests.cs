extern alias content;
using ContentBuild = content::Bluelight.Content.ContentBuild;
using ContentCheck = content::Bluelight.Content.ContentCheck;
using ContentChecker = content::Bluelight.Content.ContentChecker;
using ContentSet = content::Bluelight.Content.ContentSet;
using EventPace = content::Bluelight.Content.EventPace;
using Problems = content::Bluelight.Content.Problems;
using TableSource = content::Bluelight.Content.TableSource;

namespace Bluelight.Game.Tests.Content;

public sealed class EventPaceTests : IDisposable
{
    readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // One station that earns a coin a second and whose levels no one can pay, one officer at its only slot, and
    // milestones asking for the coins given. The slot collects by itself when asked to, which pays time away.
    void WriteTown(bool collectsAlone, params string[] milestones)
    {
        var slot = collectsAlone ? "AutoCollectMoney" : "CollectMoneyBuff";
        _folder.Write("tables/DeDrugSettings.json", """
            {"Datas": {"KeepDur": 604800, "DefaultMoney": "10", "OfflineAwardLimit": 3600, "NMCountLimit": 3}}
            """);
        _folder.Write("tables/DeDrugPSCfgs.json", $$"""
            {"Datas": [{"ID": "s1", "Order": 1, "CollectMoneyIntv": "1", "CostRatioA": "1T", "AwardRatioA": "1", "BuildCost": "10",
              "SlotCfgs": [{"FID": "s1", "ID": "s1_1", "NeedPoliceLv": 1, "NeedPoliceJob": "Desk", "SlotSkillType": "{{slot}}", "SlotSkillParms": ["1"]}]}]}
            """);
        _folder.Write("tables/PoliceStationLvArgsCfgs.json", """{"Datas": [{"ID": "1", "BasePlaceAward": "1", "BaseUpLvCost": "1"}, {"ID": "2", "BasePlaceAward": "2", "BaseUpLvCost": "1"}]}""");
        _folder.Write("tables/DeDrugPoliceCfgs.json", """{"Datas": [{"ID": "p1", "Order": 1, "QualityID": "Q1", "JobType": "Desk"}]}""");
        _folder.Write("tables/PoliceTempleteCfgs.json", """{"Datas": [{"ID": "Q1_1", "Lv": 1, "QualityID": "Q1", "LvAwardBuff": "1", "UpLvCostExpBookCount": "1T", "UpLvCostMoneyCount": "1T"}]}""");
        var rows = string.Join(",\n", milestones.Select((coins, i) => $$"""{"ID": "m{{i + 1}}", "Order": {{i + 1}}, "ReqCoin": "{{coins}}"}"""));
        _folder.Write("tables/DeDrugMStoneCfgs.json", $$"""{"Datas": [{{rows}}]}""");
    }

    ContentCheck Check()
    {
        var problems = new Problems();
        var sources = new Dictionary<string, TableSource>();
        ContentBuild.Compile(_folder.Root, problems, sources);
        return new ContentCheck(ContentSet.Read(_folder.Root, sources), problems);
    }

    [Fact]
    public void Coins_come_a_second_at_a_time_while_playing_and_time_away_pays_only_a_station_that_collects_by_itself()
    {
        // The first visit's quarter of an hour brings 900 coins; the 4 h 45 min before the next visit are paid up to
        // the hour of the offline limit, but only where the slot collects by itself.
        WriteTown(collectsAlone: false, "100", "1500");
        var byHand = EventPace.Play(Check());
        WriteTown(collectsAlone: true, "100", "1500");
        var alone = EventPace.Play(Check());

        Assert.Equal(100 / 60.0, byHand[0].PlayMinutes, 1);
        Assert.Equal((1, 1), (byHand[0].Day, alone[0].Day));
        // By hand the 600 coins still owed take the second visit's first ten minutes; collected alone, they were paid
        // while away and the milestone is there as the second visit opens.
        Assert.Equal(25, byHand[1].PlayMinutes, 1);
        Assert.Equal(15, alone[1].PlayMinutes, 1);
    }

    [Fact]
    public void A_player_who_spends_half_of_each_visit_in_the_town_plays_two_short_stays_and_the_town_earns_alone_between_them()
    {
        // Two stays of 3 min 45 s a visit: by hand the 1,500 coins take 25 minutes in the town, into the second day's
        // first visit; collected alone, the stations earn between the stays and while away.
        WriteTown(collectsAlone: false, "100", "1500");
        var byHand = EventPace.Play(Check(), share: 0.5);
        WriteTown(collectsAlone: true, "100", "1500");
        var alone = EventPace.Play(Check(), share: 0.5);

        Assert.Equal(100 / 60.0, byHand[0].PlayMinutes, 1);
        Assert.Equal((2, 25.0), (byHand[1].Day, Math.Round(byHand[1].PlayMinutes, 1)));
        Assert.Equal((1, 7.5), (alone[1].Day, Math.Round(alone[1].PlayMinutes, 1)));
    }

    // A second level that doubles the officer's share and costs a coin: bought at once, unless the officer's first
    // rank stops him at level 1 (the next rank costs the raffle's cards, and there are none here).
    [Theory]
    [InlineData(0, 50)]
    [InlineData(2, 50)]
    [InlineData(1, 100)]
    public void Officers_stop_at_their_first_ranks_level_cap(int cap, double secondsToFirst)
    {
        WriteTown(collectsAlone: false, "100", "1M");
        _folder.Write("tables/DeDrugPoliceCfgs.json", """{"Datas": [{"ID": "p1", "Order": 1, "QualityID": "Q1", "JobType": "Desk", "RankTempleteID": "R1", "DefaultRankLv": 1}]}""");
        _folder.Write("tables/PoliceTempleteCfgs.json", """
            {"Datas": [{"ID": "Q1_1", "Lv": 1, "QualityID": "Q1", "LvAwardBuff": "1", "UpLvCostExpBookCount": "0", "UpLvCostMoneyCount": "1"},
                       {"ID": "Q1_2", "Lv": 2, "QualityID": "Q1", "LvAwardBuff": "2", "UpLvCostExpBookCount": "0", "UpLvCostMoneyCount": "1"}]}
            """);
        if (cap > 0)
            _folder.Write("tables/PoliceRankCfgs.json", $$"""{"Datas": [{"ID": "R1", "PerRankCfgs": [{"FID": "R1", "Rank": 1, "PoliceLvLimit": {{cap}}}]}]}""");

        var reached = EventPace.Play(Check());

        Assert.Equal(secondsToFirst / 60, reached[0].PlayMinutes, 1);
    }

    // The first milestone's ticket is drawn at once; its card (the raffle's only prize) pays for the second rank,
    // whose cap lets the officer take the level that doubles his share: the second milestone comes in half the time.
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 10 + 990 / 2.0)]
    public void The_milestones_tickets_rank_officers_up_past_their_first_cap(int tickets, double secondsToSecond)
    {
        WriteTown(collectsAlone: false, "10", "1000");
        _folder.Write("tables/DeDrugMStoneCfgs.json", $$"""
            {"Datas": [{"ID": "m1", "Order": 1, "ReqCoin": "10", "BaseRwd": [{"FID": "m1", "GoodsID": "DEA_raffleticket", "GoodsAmount": "{{tickets}}"}]},
                       {"ID": "m2", "Order": 2, "ReqCoin": "1000"}]}
            """);
        _folder.Write("tables/DeDrugPoliceCfgs.json", """
            {"Datas": [{"ID": "p1", "Order": 1, "QualityID": "Q1", "JobType": "Desk", "RankTempleteID": "R1", "DefaultRankLv": 1, "MapCardID": "p1_card",
              "UpRankCostCard": [{"FID": "p1", "RankLv": 1, "CardGoodsID": "p1_card", "GoodsCount": 1}]}]}
            """);
        _folder.Write("tables/PoliceTempleteCfgs.json", """
            {"Datas": [{"ID": "Q1_1", "Lv": 1, "QualityID": "Q1", "LvAwardBuff": "1", "UpLvCostExpBookCount": "0", "UpLvCostMoneyCount": "1"},
                       {"ID": "Q1_2", "Lv": 2, "QualityID": "Q1", "LvAwardBuff": "2", "UpLvCostExpBookCount": "0", "UpLvCostMoneyCount": "1"}]}
            """);
        _folder.Write("tables/PoliceRankCfgs.json", """
            {"Datas": [{"ID": "R1", "PerRankCfgs": [{"FID": "R1", "Rank": 1, "PoliceLvLimit": 1, "CollectMoneyBuf": "1"}, {"FID": "R1", "Rank": 2, "PoliceLvLimit": 2, "CollectMoneyBuf": "1"}]}]}
            """);
        _folder.Write("tables/DeaLotteryCfgs.json", """
            {"Datas": [{"ID": "raffle", "UseGoodsID": "DEA_raffleticket", "DeaLotteryPool": [{"FID": "raffle", "ID": "r1", "GoodsID": "p1_card", "CountArgs": ["1"], "Weight": 1}]}]}
            """);

        var reached = EventPace.Play(Check());

        Assert.Equal(secondsToSecond / 60, reached[1].PlayMinutes, 1);
    }

    [Theory]
    [InlineData(new[] { "100", "11000" }, null)]                                 // the second on the fifth day
    [InlineData(new[] { "100", "1000" }, "all 2 milestones are reached on day 1")]
    [InlineData(new[] { "1000", "11000" }, "the first milestone is not reached in the first visit")]
    [InlineData(new[] { "100", "1M" }, "only 1 of 2 milestones are reached in the 7 days")]
    public void The_content_check_holds_the_milestones_to_the_pace_of_a_whole_occurrence(string[] milestones, string? problem)
    {
        WriteTown(collectsAlone: false, milestones);

        var problems = ContentChecker.Check(_folder.Root).Lines.Where(p => p.Contains("event-pace")).ToList();

        if (problem is null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(problem));
    }
}
