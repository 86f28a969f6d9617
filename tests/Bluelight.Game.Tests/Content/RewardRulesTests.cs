extern alias content;
using ContentBuild = content::Bluelight.Content.ContentBuild;
using ContentCheck = content::Bluelight.Content.ContentCheck;
using ContentChecker = content::Bluelight.Content.ContentChecker;
using ContentSet = content::Bluelight.Content.ContentSet;
using Income = content::Bluelight.Content.Income;
using Problems = content::Bluelight.Content.Problems;
using TableSource = content::Bluelight.Content.TableSource;

namespace Bluelight.Game.Tests.Content;

public sealed class RewardRulesTests : IDisposable
{
    readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // A city that earns 60 a tick of 5 s at every level (720 a minute), from the level alone; one patrol, cases that
    // pay nothing, two criminals of ten cases each. A diamond buys 60 s of income in the shop.
    void WriteCity(string gear = "[]")
    {
        _folder.Write("tables/GameSettings.json", """{"Datas": {"CARwdIntv": 5}}""");
        _folder.Write("tables/PlayerLvCfgs.json", """{"Datas": [{"ID": "1", "PlaceRwd": "60"}, {"ID": "2", "PlaceRwd": "60"}, {"ID": "3", "PlaceRwd": "60"}]}""");
        _folder.Write("tables/CasePlayerLvCfgs.json", """
            {"Datas": [], "Ladders": [{"Levels": [1, 3], "Row": {"ID": "{n}", "CaseLvMin": 1, "CaseLvMax": 1, "SpawnIntvCfgs": [{"CaseTypeID": "theft", "SpawnIntv": 20}]}}]}
            """);
        _folder.Write("tables/CaseLvCfgs.json", """{"Datas": [{"ID": "1", "CaseDur": 15}]}""");
        _folder.Write("tables/PFCfgs.json", $$"""
            {"Datas": [{"ID": "PF_01", "UnlockPlayerLv": 1, "BuildCost": "0", "PFEquipCfgs": [{"ID": "Car", "IsDefault": true, "PFEquipLvCfg": {{gear}}}]}]}
            """);
        _folder.Write("tables/ShopExcMoneyCfgs.json", """{"Datas": [{"ID": "x", "UseGoodsID": "currency_diamond", "UsePrice": "30", "InType": "currency_money_1", "InValue": 360}]}""");
    }

    void WriteWanted(string goods, string amount) => _folder.Write("tables/WantedCfgs.json", $$"""
        {"Datas": [
        {"ID": "w1", "Order": 1, "InquiryCaseCount": 10, "InquiryDur": 100, "AwardGoods": [{"GoodsID": "{{goods}}", "GoodsAmount": "{{amount}}"}]},
        {"ID": "w2", "Order": 2, "InquiryCaseCount": 10, "InquiryDur": 100, "AwardGoods": [{"GoodsID": "{{goods}}", "GoodsAmount": "{{amount}}"}]}
        ]}
        """);

    ContentCheck Check()
    {
        var problems = new Problems();
        var sources = new Dictionary<string, TableSource>();
        ContentBuild.Compile(_folder.Root, problems, sources);
        return new ContentCheck(ContentSet.Read(_folder.Root, sources), problems);
    }

    bool Reported() => ContentChecker.Check(_folder.Root).Lines.Any(p => p.Contains("a reward is worth at"));

    [Theory]
    [InlineData("currency_money_1", "2K", true)]     // 2.8 minutes of 720 a minute
    [InlineData("currency_money_1", "2.2K", false)]  // 3.1 minutes
    [InlineData("currency_money_1", "5.5K", false)]  // 7.6 minutes
    [InlineData("currency_money_1", "6K", true)]     // 8.3 minutes: more than the level's gear takes at once
    [InlineData("currency_diamond", "2", true)]      // two minutes in the shop
    [InlineData("currency_diamond", "3", false)]
    [InlineData("currency_diamond", "30", false)]    // diamonds have no income beside them to pile up with
    public void An_arrest_pays_a_few_minutes_of_the_income_of_its_level(string goods, string amount, bool reported)
    {
        WriteCity();
        WriteWanted(goods, amount);

        Assert.Equal(reported, Reported());
    }

    [Theory]
    [InlineData("", "2K", true)]
    [InlineData("PerSecTotalPAMulX", "30", true)]   // 30 ticks: two and a half minutes, at any level
    [InlineData("PerSecTotalPAMulX", "36", false)]
    public void A_mission_counted_in_income_ticks_is_worth_its_ticks(string countType, string args, bool reported)
    {
        WriteCity();
        WriteWanted("currency_diamond", "5");
        _folder.Write("tables/NMCfgs.json", $$"""
            {"Datas": [{"ID": "m1", "SortTag": "A", "Order": 1, "ActionType": "PlayerToLv", "Value": ["2"], "AwardGoodsID": "currency_money_1", "CountType": "{{countType}}", "AwardGoodsAmountArgs": ["{{args}}"]}]}
            """);

        Assert.Equal(reported, Reported());
    }

    [Theory]
    [InlineData("MoneyProp_2", "1", true)]     // two minutes of income when it is used
    [InlineData("MoneyProp_2", "2", false)]
    [InlineData("MoneyProp_120", "1", false)]  // a prop waits in the bag until the player uses it: no upper bound
    public void A_prop_in_a_gift_is_worth_the_minutes_of_income_it_pays(string prop, string amount, bool reported)
    {
        WriteCity();
        WriteWanted("currency_diamond", "5");
        _folder.Write("tables/InBagItemCfgs.json", """
            {"Datas": [{"ID": "MoneyProp_2", "BagItemAffectType": "MoneyProp", "PropAffectParms": ["2"]},
                       {"ID": "MoneyProp_120", "BagItemAffectType": "MoneyProp", "PropAffectParms": ["120"]}]}
            """);
        _folder.Write("tables/SignInCfgs.json", $$"""
            {"Datas": [{"ID": "s1", "Order": 1, "RwdGoodsID": "{{prop}}", "RwdGoodsAmount": "{{amount}}"}]}
            """);

        Assert.Equal(reported, Reported());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]  // five wins of 3.5 minutes come in one quick training
    public void The_wins_of_a_quick_training_are_held_together(int quickFights, bool reported)
    {
        WriteCity();
        _folder.Write("tables/GameSettings.json", """{"Datas": {"CARwdIntv": 5, "TrainIMMEFightCount": """ + quickFights + "}}");
        WriteWanted("currency_diamond", "5");
        _folder.Write("tables/TrainFightCfgs.json", """
            {"Datas": [{"ID": "t1", "Order": 1, "AwardGoods": [{"GoodsID": "currency_money_1", "GoodsAmount": "2.5K"}]}]}
            """);

        Assert.Equal(reported, Reported());
    }

    // A case pays the tap on its call: the level's cases at their pace bring a felt share of its income, not noise
    // beside it, nor most of it.
    [Theory]
    [InlineData("0", "bring 0%")]
    [InlineData("60", "bring 13%")]   // about two cases a minute beside the city's 720 and the gear they buy
    [InlineData("100", null)]
    [InlineData("250", null)]
    [InlineData("300", "bring 43%")]
    public void A_levels_cases_bring_a_share_of_its_income(string perCase, string? reported)
    {
        WriteCity();
        WriteWanted("currency_diamond", "5");
        _folder.Write("tables/CaseLvCfgs.json", $$"""
            {"Datas": [{"ID": "1", "CaseDur": 15, "AwardGoods": [{"GoodsID": "currency_money_1", "GoodsAmount": "{{perCase}}"}]}]}
            """);

        var told = ContentChecker.Check(_folder.Root).Lines.Where(p => p.Contains("of its income; they bring 15% to 40%")).ToList();

        if (reported is null) Assert.Empty(told);
        else Assert.All(told, line => Assert.Contains(reported, line));
        Assert.Equal(reported is null ? 0 : 2, told.Count);
    }

    [Fact]
    public void The_estimate_buys_the_equipment_its_level_opens_and_leaves_the_rest()
    {
        // The second level of the car costs less than a tick and is open at once; the third opens at level 2.
        WriteCity(gear: """
            [{"Lv": 1, "PlaceAward": "0", "Price": "0", "UnlockPlayerLv": 1},
             {"Lv": 2, "PlaceAward": "30", "Price": "10", "UnlockPlayerLv": 1},
             {"Lv": 3, "PlaceAward": "90", "Price": "10", "UnlockPlayerLv": 2}]
            """);
        WriteWanted("currency_money_1", "1M");

        var levels = Income.PerLevel(Check());

        // Level 1 earns its 60 a tick and the car's 30 from the second tick on; level 2 the car's 90 from its first.
        Assert.Equal(2, levels.Count);
        Assert.InRange(levels[0].MoneyPerSecond, 17.9, 18.0);
        Assert.Equal(150 / 5.0, levels[1].MoneyPerSecond, 6);
    }

    [Fact]
    public void The_estimated_first_force_has_the_first_officer_as_captain_raised_with_the_books_up_to_its_rank_limit()
    {
        // A book a second from the training ground; each officer level costs one book, and the first rank stops at 3.
        WriteCity();
        WriteWanted("currency_money_1", "1M");
        _folder.Write("tables/GameSettings.json", """{"Datas": {"CARwdIntv": 5, "DefaultPoliceIDs": ["p1"]}}""");
        _folder.Write("tables/TrainFightCfgs.json", """{"Datas": [{"ID": "t1", "Order": 1, "ExpBookPlaceAward": "60"}]}""");
        _folder.Write("tables/PoliceCfgs.json", """{"Datas": [{"ID": "p1", "QualityID": "Q", "RankTempleteID": "R"}]}""");
        _folder.Write("tables/PoliceRankCfgs.json", """{"Datas": [{"ID": "R", "PerRankCfgs": [{"Rank": 1, "PoliceLvLimit": 3}, {"Rank": 2, "PoliceLvLimit": 9}]}]}""");
        var templates = string.Join(", ", Enumerable.Range(1, 9).Select(n =>
            $$"""{"ID": "Q_{{n}}", "Lv": {{n}}, "QualityID": "Q", "Ability": {{n * 10}}, "UpLvCostExpBookCount": "1"}"""));
        _folder.Write("tables/PoliceTempleteCfgs.json", $$"""{"Datas": [{{templates}}]}""");
        _folder.Write("tables/PFCfgs.json", """
            {"Datas": [
            {"ID": "PF_01", "Order": 1, "Type": "patrol", "UnlockPlayerLv": 1, "BuildCost": "0", "PFEquipCfgs": [{"ID": "Car", "IsDefault": true, "PFEquipLvCfg": [{"Lv": 1, "Ability": 4}]}]},
            {"ID": "PF_02", "Order": 2, "Type": "traffic", "UnlockPlayerLv": 1, "BuildCost": "0", "AbilityFloor": 7, "PFEquipCfgs": [{"ID": "Car", "IsDefault": true, "PFEquipLvCfg": [{"Lv": 1, "Ability": 4}]}]}
            ]}
            """);

        var level = Income.PerLevel(Check())[0];

        Assert.Equal(10 + 4, level.AbilityAtStart["patrol"]);
        Assert.Equal(30 + 4, level.AbilityAtEnd["patrol"]);
        Assert.Equal(7, level.AbilityAtEnd["traffic"]);
    }
}
