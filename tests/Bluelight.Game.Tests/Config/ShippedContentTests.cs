using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Data;

namespace Bluelight.Game.Tests.Config;

/// <summary>The shipped content, loaded as the game loads it, answers the lookups a new game starts with.</summary>
public sealed class ShippedContentTests(ShippedTables tables) : IClassFixture<ShippedTables>, IDisposable
{
    readonly ShippedContent _content = new(tables);

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Loading_the_shipped_tables_logs_no_error_or_warning()
    {
        Assert.Empty(tables.Errors);
        Assert.Empty(tables.Warnings);
    }

    [Fact]
    public void Every_root_case_type_spawns_from_its_level_and_a_new_player_can_get_a_case()
    {
        var roots = GameDataMgr.CaseTypeCfgs!.GetAllRootTypeCfgs();
        Assert.True(roots.Count >= 4);
        Assert.All(roots, r => Assert.True(GameDataMgr.CasePlayerLvCfgs!.GetCaseSpawnIntv(50, r.ID) < CasePlayerLvCfgs.Never, r.ID));
        for (var lv = 1; lv <= 50; lv++)
        {
            var caseLv = GameDataMgr.CasePlayerLvCfgs!.RandomGetACaseLv(lv);
            Assert.True(GameDataMgr.CaseLvCfgs!.RandomGetACaseDiffLv(caseLv) >= 1, $"player level {lv}");
        }
        var first = GameDataMgr.CaseCfgs!.GetUnlockCfgs(1);
        var theft = GameDataMgr.CaseTypeCfgs.GetAllChildTypeID(roots[0]);
        Assert.NotNull(GameDataMgr.CaseCfgs.RandomGetACaseCfg(GameDataMgr.CaseCfgs.GetTargetTypeCfgs(first, theft)));
    }

    [Fact]
    public void Officers_have_numbers_at_every_level_of_their_ranks_and_their_cards_map_back()
    {
        var officers = GameDataMgr.PoliceCfgs!.GetNotOldPolice();
        Assert.True(officers.Count >= 30);
        foreach (var officer in officers)
        {
            Assert.NotNull(officer.GetPoliceRankCfg()!.GetTargetRankLvCfg(officer.GetMaxRank()));
            Assert.True(officer.GetAbility(1) > 0 && officer.GetAbility(100) > officer.GetAbility(1), officer.ID);
            Assert.Equal(officer.ID, GameDataMgr.InBagItemCfgs!.GetPoliceCardMapPoliceID(officer.MapCardID));
            Assert.NotEqual("", officer.GetPoliceName());
        }
        Assert.NotNull(GameDataMgr.ShopRecruitPoliceCfgs!.GetPoolItems("ShopPoliceRole_1002", ["Q4"]));
    }

    [Fact]
    public void The_daily_and_mission_tables_answer_the_first_days()
    {
        Assert.True(GameDataMgr.SignInCfgs!.IsLastSignInCfg(GameDataMgr.SignInCfgs.GetTargetOrderSignInCfg(7)));
        for (var day = 1; day <= 30; day++) Assert.NotEmpty(GameDataMgr.OnlineRwdCfgs!.GetTodayOnlineRwdCfgs(day));
        Assert.Equal(1, GameDataMgr.WantedCfgs!.GetTargetOrderNext(0)!.Order);
        Assert.Equal(30, GameDataMgr.MayorMissionCfgs!.GetMaxOrder());
        Assert.NotEmpty(GameDataMgr.NMCfgs!.GetTargetCityAreaSortTypeNMCfgs(ENMSortType.A));
        Assert.NotEmpty(GameDataMgr.GuideCfgs!.GetTargetTypeGuideStepCfgs("Guide01"));
        Assert.NotEmpty(GameDataMgr.SecurityRatingCfgs!.GetAllTargetTagRatings(ESecurityRatingTag.TimerBad2));
    }

    /// <summary>A call pays its case level's reward. With one case level at the first player level every call paid
    /// 30, the hardest as much as the easiest: the first levels draw from more than one, each harder than the one
    /// before it and paying more.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void At_the_first_levels_a_harder_call_pays_more(int playerLv)
    {
        var row = GameDataMgr.CasePlayerLvCfgs!.GetConfig(playerLv)!;
        var levels = Enumerable.Range(row.CaseLvMin, row.CaseLvMax - row.CaseLvMin + 1)
            .Select(lv => GameDataMgr.CaseLvCfgs!.GetConfig(lv)!).ToList();
        static BigNumber Money(CaseLvCfgsItem lv) => new(lv.AwardGoods.Single(g => g.GoodsID == Bag.Money.GoodsID).GoodsAmount);

        Assert.True(levels.Count >= 2, $"player level {playerLv} draws one case level only");
        foreach (var (easier, harder) in levels.Zip(levels.Skip(1)))
        {
            Assert.True(harder.CaseDiffLvMin > easier.CaseDiffLvMax, $"case levels {easier.ID} and {harder.ID} share a difficulty");
            Assert.True(Money(harder) > Money(easier), $"case level {harder.ID} pays no more than {easier.ID}");
        }
    }

    [Fact]
    public void Missions_and_criminals_run_through_every_level_a_player_reaches()
    {
        // One wanted criminal per level up: the chain takes a player to level 51.
        Assert.Null(GameDataMgr.WantedCfgs!.GetTargetOrderNext(50));
        for (var lv = 1; lv <= 51; lv++) Assert.NotNull(GameDataMgr.PlayerLvCfgs!.GetConfig(lv.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // The case and fight missions share the first group, the level missions follow in the second.
        Assert.True(GameDataMgr.NMCfgs!.GetTargetCityAreaSortTypeNMCfgs(ENMSortType.A).Count >= 60);
        Assert.True(GameDataMgr.NMCfgs.GetTargetCityAreaSortTypeNMCfgs(ENMSortType.B).Count >= 30);
        var levelGoals = GameDataMgr.NMCfgs!.GetListCopy().Where(r => r.ActionType == "PlayerToLv").Select(r => int.Parse(r.Value[0])).ToList();
        // The first two levels are written out, so the strip shows the way up before recruitment opens at level 3.
        Assert.Equal([2, 3, .. Enumerable.Range(15, 36)], levelGoals.Order());
        Assert.Equal("352", GameDataMgr.NMCfgs.GetConfig("NM_A10")!.Value[0]);
    }

    [Fact]
    public void The_first_missions_mix_their_kinds_and_reach_the_level_up_lesson()
    {
        // The bar offers one mission at a time: every row of A by Order, then B, then C.
        var all = GameDataMgr.NMCfgs!.GetListCopy()
            .OrderBy(r => Enum.Parse<ENMSortType>(r.SortTag)).ThenBy(r => r.Order).ToList();
        var offered = all.Take(6).ToList();
        // The level-up lesson starts when this mission is claimed; it must come while a new player still plays level 1
        // or 2, that is before the mission that asks for level 3.
        var levelThree = all.FindIndex(r => r.ActionType == "PlayerToLv" && r.Value[0] == "3");
        Assert.InRange(all.FindIndex(r => r.ID == "NM_006"), 0, levelThree - 1);
        Assert.True(offered.Select(r => r.ActionType).Distinct().Count() >= 4, string.Join(", ", offered.Select(r => r.ActionType)));
    }

    [Fact]
    public void The_way_to_level_two_is_on_the_strip_before_a_new_player_can_reach_it()
    {
        var offered = GameDataMgr.NMCfgs!.GetListCopy()
            .OrderBy(r => Enum.Parse<ENMSortType>(r.SortTag)).ThenBy(r => r.Order).ToList();
        var wayUp = offered.FindIndex(r => r.ActionType == "PlayerToLv" && r.Value[0] == "2");
        Assert.True(wayUp >= 0);
        // A case mission counts from when it is offered, so the missions before the way up ask for their cases one
        // after another; as many as the first criminal's inquiry needs would let the player reach level 2 unshown.
        var casesBefore = offered.Take(wayUp).Where(r => r.ActionType.StartsWith("CompleteCase", StringComparison.Ordinal)).Sum(r => int.Parse(r.Value[0]));
        var inquiryNeeds = GameDataMgr.WantedCfgs!.GetTargetOrderNext(0)!.InquiryCaseCount;
        Assert.True(casesBefore < inquiryNeeds, $"{casesBefore} cases asked before the way up; the first inquiry opens after {inquiryNeeds}");
        // The first arrest's lesson waits for this mission's claim, so it must come before the arrest that lifts to level 2.
        Assert.True(offered.FindIndex(r => r.ID == "NM_002") < wayUp);
    }

    [Fact]
    public void Every_call_of_an_inquiry_can_be_answered_by_a_force_open_at_its_level()
    {
        // The n-th criminal is hunted at level n; a call needing a kind of force that opens later would only wait,
        // holding one of the inquiry's few caller places until it runs out.
        foreach (var wanted in GameDataMgr.WantedCfgs!.GetListCopy())
            foreach (var kind in wanted.CaseTypeCfgs)
            {
                var needs = GameDataMgr.CaseTypeCfgs!.GetConfig(kind.CaseTypeID)!.GetReqPFTypeCfg()!.ID;
                Assert.True(GameDataMgr.PFCfgs!.GetListCopy().Any(pf => pf.Type == needs && pf.UnlockPlayerLv <= wanted.Order),
                    $"{wanted.ID} at level {wanted.Order} calls for {needs} ({kind.CaseTypeID})");
            }
    }

    [Fact]
    public void After_the_written_missions_case_and_fight_goals_take_turns()
    {
        // Claimed one at a time, the long-running missions would otherwise ask for nothing but cases for hundreds
        // of hours before a fight mission came.
        var offered = GameDataMgr.NMCfgs!.GetListCopy().OrderBy(r => Enum.Parse<ENMSortType>(r.SortTag)).ThenBy(r => r.Order).ToList();
        var next = offered.Skip(offered.FindIndex(r => r.ID == "NM_A01")).Take(20).Select(r => r.ActionType).ToList();
        Assert.Contains("FightWinCount", next);
        Assert.All(next.Zip(next.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void A_mission_that_asks_for_recruits_leads_to_offers_that_draw_them()
    {
        // The Go of such a mission points at the first of its two offers that the bag pays for: both must be offers,
        // and one asking for officers of a quality must name first the offer that draws that quality.
        var recruiting = GameDataMgr.NMCfgs!.GetListCopy().Where(r => r.JumpType == "JumpToRecruitPolice").ToList();
        Assert.NotEmpty(recruiting);
        foreach (var mission in recruiting)
        {
            Assert.All(mission.JumpValue.Skip(1), id => Assert.NotNull(GameDataMgr.ShopRecruitPoliceCfgs!.GetConfig(id)));
            if (mission.ActionType == "NeedQualityPoliceCount")
                Assert.Contains(mission.Value[1], GameDataMgr.ShopRecruitPoliceCfgs!.GetConfig(mission.JumpValue[1])!.QualityID);
        }
    }

    [Fact]
    public void A_mission_to_raise_a_piece_of_gear_shows_that_piece()
    {
        // The mission strip shows the piece its Go opens, as it is one level short of the goal (the cap that the
        // winning Upgrade turns into a vest, not the vest): the radio for "Fit a patrol radio".
        var gearGoals = GameDataMgr.NMCfgs!.GetListCopy().Where(r => r.ActionType == "PFEquipToLv").ToList();
        Assert.NotEmpty(gearGoals);
        foreach (var goal in gearGoals)
        {
            var equip = GameDataMgr.PFCfgs!.GetConfig(goal.Value[1])!.FindEquipCfg(goal.Value[2])!;
            Assert.Equal(equip.FindLvCfg(Math.Max(1, int.Parse(goal.Value[0]) - 1))!.Icon, goal.BeforeCompleteIcon);
        }
    }

    [Fact]
    public void A_gear_mission_asks_only_for_levels_open_when_it_comes()
    {
        // Missions come one at a time, and a "Reach level N" mission is claimed at level N, so the missions after it
        // come at that level at the soonest. A gear goal above what that level opens (or on a force still locked) sends
        // the player to an Upgrade button that says "Unlocks at level ...".
        var offered = GameDataMgr.NMCfgs!.GetListCopy().OrderBy(r => Enum.Parse<ENMSortType>(r.SortTag)).ThenBy(r => r.Order).ToList();
        var level = 1;
        foreach (var mission in offered)
        {
            if (mission.ActionType == "PlayerToLv") level = Math.Max(level, int.Parse(mission.Value[0]));
            if (mission.ActionType != "PFEquipToLv") continue;
            var force = GameDataMgr.PFCfgs!.GetConfig(mission.Value[1])!;
            var row = force.FindEquipCfg(mission.Value[2])!.FindLvCfg(int.Parse(mission.Value[0]))!;
            Assert.True(force.UnlockPlayerLv <= level && row.UnlockPlayerLv <= level,
                $"{mission.ID} comes from level {level} and asks for {force.ID} {mission.Value[2]} {row.Lv}, open from level {Math.Max(force.UnlockPlayerLv, row.UnlockPlayerLv)}");
        }
    }

    [Fact]
    public void Once_the_traffic_patrol_opens_the_strip_leads_to_building_it()
    {
        // Traffic calls come from the level the traffic patrol opens at, and only it can answer them: until it stands,
        // every one of them expires. The mission after "Reach level N" builds it (its first piece comes with it).
        var offered = GameDataMgr.NMCfgs!.GetListCopy().OrderBy(r => Enum.Parse<ENMSortType>(r.SortTag)).ThenBy(r => r.Order).ToList();
        var traffic = GameDataMgr.PFCfgs!.GetListCopy().Where(pf => pf.Type == "PFType_Traffic").MinBy(pf => pf.UnlockPlayerLv)!;
        var wayUp = offered.FindIndex(r => r.ActionType == "PlayerToLv" && r.Value[0] == traffic.UnlockPlayerLv.ToString());
        var next = offered[wayUp + 1];
        Assert.Equal(("PFEquipToLv", "1", traffic.ID), (next.ActionType, next.Value[0], next.Value[1]));
        Assert.True(traffic.FindEquipCfg(next.Value[2])!.IsDefault, $"{next.ID} asks for a piece that building does not give");
        Assert.Equal("JumpToPSPFCanBuild", next.JumpType);
    }

    // A goal that counts officers at a level shows its progress as officers against officers asked for ("0/1"): its
    // name says how many officers as well as the level, or "Train an officer to level 3" reads "0/1" as a level.
    [Theory]
    [InlineData(MultiLanguageType.English)]
    [InlineData(MultiLanguageType.German)]
    [InlineData(MultiLanguageType.Chinese)]
    public void A_mission_counting_officers_names_how_many(MultiLanguageType language)
    {
        var goals = GameDataMgr.NMCfgs!.GetListCopy().Where(r => r.ActionType == "TotalPoliceCountToLv").ToList();
        Assert.NotEmpty(goals);
        ShippedContent.WithTexts(language, () =>
        {
            foreach (var goal in goals)
            {
                var name = ActionConditionIns.GetLanFill(goal.NameID.ToLanguage(), goal);
                var numbers = System.Text.RegularExpressions.Regex.Matches(name, "[0-9]+").Select(m => m.Value).ToList();
                Assert.True(numbers.Contains(goal.Value[0]) && numbers.Contains(goal.Value[1]), $"{goal.ID}: {name}");
            }
        });
    }

    // A feature whose row names no lock text of its own tells what it waits for in the condition's words; without
    // them the player read the bare ID "Cond_1003_FX" when tapping a locked feature.
    public static TheoryData<MultiLanguageType, string, string[], string> LockedFeatures()
    {
        var data = new TheoryData<MultiLanguageType, string, string[], string>();
        foreach (var language in new[] { MultiLanguageType.English, MultiLanguageType.German, MultiLanguageType.Chinese })
        {
            data.Add(language, EConditionType.NeedPlayerLv, ["7"], "7");
            data.Add(language, EConditionType.NeedSecurityInRange, ["40", "60", "9"], "9");
            data.Add(language, EConditionType.NeedTrainPassLv, ["12"], "12");
            data.Add(language, EConditionType.NeedCompleteGuide, ["cguide_1001"], "");
            data.Add(language, EConditionType.NeedPlayerLvInRange, ["30", "40"], "");
            data.Add(language, EConditionType.NeedCompleteNM, ["NM_001"], "");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LockedFeatures))]
    public void A_locked_feature_says_in_words_what_it_waits_for(MultiLanguageType language, string type, string[] values, string shows)
    {
        var condition = new DefaultCondition(type, values);
        ShippedContent.WithTexts(language, () =>
        {
            var text = ConditionHelper.ConvertToString(condition);
            Assert.DoesNotContain("Cond_", text, StringComparison.Ordinal);
            Assert.NotEqual("", text.Trim());
            Assert.Contains(shows, text, StringComparison.Ordinal);
        });
    }

    // A patrol's vehicle slot is named for the vehicle each level puts on the road: the bike patrol's first vehicle
    // was called "Starter Car" and a riot van "Speedy Interceptor". Each language's word for each vehicle kind.
    [Theory]
    [InlineData(MultiLanguageType.English, "Car", "Cruiser", "Interceptor", "Bike", "SUV", "Van")]
    [InlineData(MultiLanguageType.German, "Kompakt", "Streifenwagen", "Flitzer", "motorrad", "Gelände", "Mannschaftswagen")]
    [InlineData(MultiLanguageType.Chinese, "小型", "巡逻车", "拦截", "摩托", "越野", "厢车")]
    public void A_vehicle_slot_is_named_for_the_vehicle_it_drives(MultiLanguageType language,
        string compact, string cruiser, string interceptor, string bike, string suv, string van)
    {
        var words = new Dictionary<string, string>
        {
            ["veh_police_compact"] = compact, ["veh_police_cruiser"] = cruiser, ["veh_police_interceptor"] = interceptor,
            ["veh_police_bike"] = bike, ["veh_police_suv"] = suv, ["veh_police_van"] = van,
        };
        var rows = GameDataMgr.PFCfgs!.GetListCopy()
            .SelectMany(f => f.PFEquipCfgs.SelectMany(e => e.PFEquipLvCfg.Select(r => (force: f.ID, row: r))))
            .Where(x => x.row.pfEquipAffect == EPFEquipAffect.PoliceCar).ToList();
        Assert.NotEmpty(rows);
        ShippedContent.WithTexts(language, () =>
        {
            foreach (var (force, row) in rows)
                Assert.True(row.NameID.ToLanguage().Contains(words[row.AffectArgs[0]], StringComparison.Ordinal),
                    $"{force} level {row.Lv} drives {row.AffectArgs[0]} as \"{row.NameID.ToLanguage()}\"");
        });
    }

    [Fact]
    public void Two_long_counting_missions_never_follow_each_other()
    {
        // A mission that counts cases or won fights holds the strip for many minutes in which nothing leads to the
        // station; after the level-3 gear missions, three in a row let the money of half an hour pile up at a reader's
        // pace. Between two of them the strip asks for gear. The long ladders at the end take turns by design.
        var written = GameDataMgr.NMCfgs!.GetListCopy()
            .Where(r => System.Text.RegularExpressions.Regex.IsMatch(r.ID, "^NM_[0-9]+$"))
            .OrderBy(r => Enum.Parse<ENMSortType>(r.SortTag)).ThenBy(r => r.Order).ToList();
        string[] counting = ["CompleteCaseCount", "CompleteCaseTypeCount", "FightWinCount"];
        for (var i = 1; i < written.Count; i++)
            Assert.False(counting.Contains(written[i - 1].ActionType) && counting.Contains(written[i].ActionType),
                $"{written[i - 1].ID} ({written[i - 1].ActionType}) is followed by {written[i].ID} ({written[i].ActionType})");
    }

    [Fact]
    public void The_last_tools_mission_of_level_two_asks_for_minutes_of_income()
    {
        // Between the two tools missions of level 2 nothing else leads to the station until level 3's lessons are
        // over, so the second asks for gear worth ten minutes of the income a player has then: every piece of the
        // first patrol at the first mission's goal, doubled, as the double-income lesson just before leaves it. At a
        // reader's pace less left that income piled up unspent.
        var tools = GameDataMgr.NMCfgs!.GetListCopy().Where(r => r.ActionType == "PFEquipToLv" && r.Value[2] == "Tool").OrderBy(r => r.Order).ToList();
        var (first, second) = (int.Parse(tools[0].Value[0]), int.Parse(tools[1].Value[0]));
        var force = GameDataMgr.PFCfgs!.GetConfig(tools[1].Value[1])!;
        var perTick = force.PFEquipCfgs.Aggregate(GameDataMgr.PlayerLvCfgs!.GetPlaceRwd(2), (sum, e) => sum + e.GetEquipLvPlaceRwd(first));
        var perMinute = perTick * (2 * 60.0 / GameDataMgr.GameSettings!.data!.CARwdIntv);
        var price = Enumerable.Range(first + 1, second - first).Aggregate(BigNumber.zero, (sum, lv) => sum + force.FindEquipCfg("Tool")!.GetUpLvCost(lv));
        Assert.True(price >= perMinute * 10, $"{tools[1].ID} asks for {price.ToString(4)}; a minute pays {perMinute.ToString(4)}");
    }

    [Fact]
    public void The_missions_before_the_way_up_lead_to_the_station_for_several_minutes()
    {
        // The first criminal's cases, inquiry and arrest take about ten minutes with nothing else on the strip, and the
        // money of those minutes piled up unspent: the gear missions just before the way up ask for levels that cost
        // about five minutes of the first patrol's income, so the strip leads to the station while they are earned.
        var offered = GameDataMgr.NMCfgs!.GetListCopy()
            .OrderBy(r => Enum.Parse<ENMSortType>(r.SortTag)).ThenBy(r => r.Order).ToList();
        var wayUp = offered.FindIndex(r => r.ActionType == "PlayerToLv" && r.Value[0] == "2");
        var gear = offered.Take(wayUp).Reverse().TakeWhile(r => r.ActionType == "PFEquipToLv").ToList();
        Assert.NotEmpty(gear);
        var price = BigNumber.zero;
        foreach (var mission in gear)
        {
            var force = GameDataMgr.PFCfgs!.GetConfig(mission.Value[1])!;
            var levels = force.FindEquipCfg(mission.Value[2])!.PFEquipLvCfg.Where(l => l.Lv >= 2 && l.Lv <= int.Parse(mission.Value[0])).ToList();
            Assert.True(force.UnlockPlayerLv <= 1 && levels.All(l => l.UnlockPlayerLv <= 1), mission.ID);
            price = levels.Aggregate(price, (sum, l) => sum + new BigNumber(l.Price));
        }
        Assert.True(price >= new BigNumber(1500), $"{string.Join(", ", gear.Select(r => r.ID))} ask for {price.ToString(4)} of gear");
    }

    [Fact]
    public void A_new_patrol_has_more_gear_to_buy_than_its_first_lesson_buys()
    {
        // Each piece of the first patrol's gear has several levels open at level 1, so the first minutes' money has
        // something to go on once the lesson's one upgrade is done.
        foreach (var equip in GameDataMgr.PFCfgs!.GetConfig("PF_01")!.PFEquipCfgs)
            Assert.True(equip.PFEquipLvCfg.Count(l => l.UnlockPlayerLv <= 1) >= 4, equip.ID);
    }

    public static TheoryData<int> LevelsToTwentyOne() => new(Enumerable.Range(1, 21));

    [Theory]
    [MemberData(nameof(LevelsToTwentyOne))]
    public void The_award_of_a_long_absence_at_each_level_still_finds_gear_to_buy(int level)
    {
        // A player back from the longest absence that pays at this level, who had bought all the gear the level below
        // opened, must find more new gear than that award pays for; otherwise the money piles up with nothing to buy.
        // Past the first levels it is the deep gear, opened a few levels at a time, that takes the award.
        static bool Open(PFCfgsItem force, PFEquipLvCfgItem row, int lv) => force.UnlockPlayerLv <= lv && row.UnlockPlayerLv <= lv;
        var forces = GameDataMgr.PFCfgs!.GetListCopy();
        var income = GameDataMgr.PlayerLvCfgs!.GetPlaceRwd(level);
        var newGear = BigNumber.zero;
        foreach (var force in forces)
            foreach (var equip in force.PFEquipCfgs)
            {
                var bought = equip.PFEquipLvCfg.Where(r => Open(force, r, level - 1)).Select(r => r.Lv).DefaultIfEmpty(0).Max();
                income += equip.GetEquipLvPlaceRwd(bought);
                foreach (var row in equip.PFEquipLvCfg.Where(r => r.Lv > bought && Open(force, r, level))) newGear += new BigNumber(row.Price);
            }
        var ticks = (int)(GameDataMgr.PlayerLvCfgs.GetOffLineLimit(level) / GameDataMgr.GameSettings!.data!.CARwdIntv);
        var award = income * ticks;
        Assert.True(newGear > award, $"level {level}: the new gear costs {newGear.ToString(4)}, an absence pays {award.ToString(4)}");
    }

    [Fact]
    public void The_first_absence_of_a_newcomer_still_at_level_1_finds_gear_to_buy()
    {
        // A newcomer who reads every lesson is often still at level 1 when the first visit ends. Such a player who spent
        // the visit's idle income on the cheapest gear as it came (the cases' money, left out, only makes them richer)
        // comes back to the award of the longest absence; the gear still open at level 1 must cost more than that.
        var interval = GameDataMgr.GameSettings!.data!.CARwdIntv;
        var levels = GameDataMgr.PFCfgs!.GetListCopy().Where(f => f.UnlockPlayerLv <= 1 && f.GetBuildCost() == BigNumber.zero)
            .SelectMany(f => f.PFEquipCfgs).ToDictionary(e => e, e => e.IsDefault ? 1 : 0);
        bool Open(PFEquipCfgsItem e) => e.FindLvCfg(levels[e] + 1) is { UnlockPlayerLv: <= 1 };
        BigNumber Income() => levels.Aggregate(GameDataMgr.PlayerLvCfgs!.GetPlaceRwd(1), (sum, e) => sum + e.Key.GetEquipLvPlaceRwd(e.Value));
        var money = BigNumber.zero;
        for (var tick = 0; tick < 15 * 60 / interval; tick++)
        {
            money += Income();
            while (levels.Keys.Where(Open).MinBy(e => e.GetUpLvCost(levels[e] + 1).ToFloat()) is { } cheapest && cheapest.GetUpLvCost(levels[cheapest] + 1) <= money)
                money -= cheapest.GetUpLvCost(++levels[cheapest]);
        }
        var award = Income() * (int)(GameDataMgr.PlayerLvCfgs!.GetOffLineLimit(1) / interval);
        var left = levels.Keys.Aggregate(BigNumber.zero, (sum, e) =>
            Enumerable.Range(levels[e] + 1, Math.Max(0, e.GetMaxLv() - levels[e])).Select(e.FindLvCfg)
                .TakeWhile(r => r is { UnlockPlayerLv: <= 1 }).Aggregate(sum, (s, r) => s + new BigNumber(r!.Price)));
        Assert.True(left > award + money, $"the gear left at level 1 costs {left.ToString(4)}; the award pays {award.ToString(4)} beside {money.ToString(4)} in hand");
    }

    [Fact]
    public void The_first_upgrade_of_a_starting_force_raises_its_ability()
    {
        // A force open from level 1 has no captain yet: if its floor lay above the default gear's first upgrade,
        // that upgrade would show the same ability before and after.
        foreach (var force in GameDataMgr.PFCfgs!.GetListCopy().Where(f => f.UnlockPlayerLv <= 1))
        {
            var gear = force.PFEquipCfgs.Where(e => e.IsDefault).ToList();
            var start = Math.Max(force.AbilityFloor, gear.Sum(e => e.GetAbility(1)));
            foreach (var upgraded in gear)
            {
                var after = Math.Max(force.AbilityFloor, gear.Sum(e => e.GetAbility(e == upgraded ? 2 : 1)));
                Assert.True(after > start, $"{force.ID} {upgraded.ID}: {start} before and {after} after");
            }
        }
    }

    [Fact]
    public void Every_patrol_force_dresses_its_officers_from_head_to_foot_front_and_back()
    {
        var slots = new[] { ESkinSlotType.Head, ESkinSlotType.Hair, ESkinSlotType.Body, ESkinSlotType.LArm, ESkinSlotType.RLeg,
            ESkinSlotType.BHead, ESkinSlotType.BBody, ESkinSlotType.BRArm, ESkinSlotType.BLLeg };
        foreach (var force in GameDataMgr.PFCfgs!.GetListCopy())
        {
            var pieces = GameDataMgr.CostumeCfgs!.GetCostumeInfo(force.PoliceCostumeID);
            Assert.Equal(17, pieces.Count);
            Assert.All(slots, slot => Assert.NotEqual("", pieces.Single(p => p.m_Type == slot).m_ResName));
        }
    }
}
