/*
 * Checks the tables of the anti-drug event and reports each broken rule through ContentCheck,
 * against the row or entry at fault. Check hands stations and officers to their own methods,
 * Stations in turn calls BuildChain, and Check itself goes through settings, milestones, lotteries
 * and tasks. Rules on a single column are written as chained calls on ContentCheck, while the
 * loops hold what needs several columns, several rows or a second table. The sets and counters
 * live inside the methods, so nothing is carried from one run to the next.
 */
using System.Globalization;

namespace Bluelight.Content;

/// <summary>The anti-drug event: stations and their levels, officers, settings, milestones, lotteries and tasks.</summary>
sealed class DeDrugRules : ContentRule
{
    public override void Check(ContentCheck c)
    {
        Stations(c);
        Officers(c);
        c.Present("DeDrugSettings").Range("DeDrugSettings", "KeepDur", 1).Range("DeDrugSettings", "NMCountLimit", 1)
            .Range("DeDrugSettings", "PVWDur", 0).Range("DeDrugSettings", "LoopIntv", 0).Range("DeDrugSettings", "OfflineAwardLimit", 0);
        // DefaultMoney is read as text because amounts have a format of their own. An unreadable
        // one is reported here, and BuildChain then passes over it.
        foreach (var row in c.Rows("DeDrugSettings"))
            if (!Amounts.IsBigNumber(row.Text("DefaultMoney"))) c.Report(row, "DefaultMoney", $"'{row.Text("DefaultMoney")}' is not an amount");

        c.Ladder("DeDrugMStoneCfgs", "Order").Goods("DeDrugMStoneCfgs", "BaseRwd").Goods("DeDrugMStoneCfgs", "AdvRwd");
        // Starts below zero so that a first milestone of 0 coins is accepted. An unreadable
        // ReqCoin counts as -1: it is reported itself and also resets the comparison. With 100,
        // then an unreadable text, then 50, only the middle row is reported, while 100 followed by
        // 100 reports the second, because equal steps do not rise.
        double last = -1;
        foreach (var row in c.Rows("DeDrugMStoneCfgs"))
        {
            var req = Amounts.IsBigNumber(row.Text("ReqCoin")) ? Amounts.Value(row.Text("ReqCoin")) : -1;
            if (req <= last) c.Report(row, "ReqCoin", "each milestone asks for more coins than the one before");
            last = req;
        }

        c.Texts("DeaLotteryCfgs", "TitleName", "ContentText", "BottomTip", "ProbDes").Sprites("DeaLotteryCfgs", "IconRes", "ContentIcon")
            .NotEmpty("DeaLotteryCfgs", "DeaLotteryPool").Range("DeaLotteryCfgs", "DailyLimit", 1)
            .Refs("DeaLotteryCfgs", "UseGoodsID", "InBagItemCfgs").Refs("DeaLotteryCfgs", "UseGoodsID2", "InBagItemCfgs")
            .Range("DeaLotteryCfgs", "DeaLotteryPool.Weight", 0)
            .Names("DeaLotteryCfgs", "DeaLotteryPool.CountType", CityMembers.ECountCalculateType, exact: true);
        foreach (var row in c.Rows("DeaLotteryCfgs"))
        {
            foreach (var entry in row.Parts("DeaLotteryPool")) c.GoodsAmount(entry, "GoodsID", "MinCount", required: true);
            // A ContinOutHighest of 0 needs no fixed entry. Above 0, at least one entry of this
            // lottery's own pool must carry FixedFlag 1.
            if (row.Whole("ContinOutHighest") > 0 && !row.Parts("DeaLotteryPool").Any(e => e.Whole("FixedFlag") == 1))
                c.Report(row, "ContinOutHighest", "the guaranteed draw has no entry with FixedFlag 1 to pick");
            // Either goods column is enough, and a lottery with an AdCount of 1 or more may leave
            // both empty.
            if (row.Whole("AdCount") < 1 && row.Text("UseGoodsID").Length == 0 && row.Text("UseGoodsID2").Length == 0)
                c.Report(row, "UseGoodsID", "a paid lottery names the goods it costs");
        }

        c.Texts("DeDrugNMCfgs", "NameID", "DesID").Sprites("DeDrugNMCfgs", "BeforeCompleteIcon")
            .Names("DeDrugNMCfgs", "SortTag", Members.ENMSortType, exact: true, required: true)
            .Names("DeDrugNMCfgs", "ActionType", CityMembers.EActionConditionType, required: true)
            .NotEmpty("DeDrugNMCfgs", "Value").Refs("DeDrugNMCfgs", "AwardGoodsID", "InBagItemCfgs", required: true)
            .Names("DeDrugNMCfgs", "CountType", CityMembers.ECountCalculateType, exact: true);
        // The station is the last element of Value, however many come before it. An empty Value
        // does not match the pattern and is left to the NotEmpty check above, and without the
        // station table there is nothing to look the ID up in, so the check is skipped.
        foreach (var row in c.Rows("DeDrugNMCfgs"))
            if (row.Texts("Value") is [.., var station] && row.Text("ActionType") is "DeaTargetPSToLv" or "DeaPSAutoPatrol"
                && c.HasTable("DeDrugPSCfgs") && !c.HasRow("DeDrugPSCfgs", station))
                c.Report(row, "Value", $"'{station}' is no row of DeDrugPSCfgs", 1);
    }

    static void Stations(ContentCheck c)
    {
        c.Texts("DeDrugPSCfgs", "NameID").Sprites("DeDrugPSCfgs", "TypeIconRes")
            .Refs("DeDrugPSCfgs", "PSEquipTempleteID", "PSEquipTempleteCfgs", required: true)
            .Refs("DeDrugPSCfgs", "PoliceStationInsID", "BuildingCfgs", required: true)
            .Names("DeDrugPSCfgs", "SlotCfgs.SlotSkillType", CityMembers.EPSSlotAffect, exact: true, required: true);
        // Both sets span the whole table, not one station: a building may carry one station only,
        // and a slot ID used by one station cannot be used again by another.
        var instances = new HashSet<string>();
        var slots = new HashSet<string>();
        // Gathered once before the loop, so that each slot's NeedPoliceJob is a set lookup instead
        // of a walk through the officers.
        var jobs = c.Rows("DeDrugPoliceCfgs").Select(r => r.Text("JobType")).ToHashSet();
        foreach (var row in c.Rows("DeDrugPSCfgs"))
        {
            if (!instances.Add(row.Text("PoliceStationInsID"))) c.Report(row, "PoliceStationInsID", "another station stands on this building");
            // The invariant culture makes "0.5" read the same on every machine. The value is
            // compared only after the text has parsed.
            if (!float.TryParse(row.Text("CollectMoneyIntv"), NumberStyles.Float, CultureInfo.InvariantCulture, out var intv) || intv <= 0)
                c.Report(row, "CollectMoneyIntv", $"'{row.Text("CollectMoneyIntv")}' is not a number of seconds above 0");
            foreach (var column in new[] { "BuildCost", "CostRatioA", "AwardRatioA" })
                if (!Amounts.IsBigNumber(row.Text(column))) c.Report(row, column, $"'{row.Text(column)}' is not an amount");
            foreach (var slot in row.Parts("SlotCfgs"))
            {
                if (!slots.Add(slot.Text("ID"))) c.Report(slot, "ID", $"slot '{slot.Text("ID")}' is already used");
                // A slot repeats its station's ID in FID, so a slot block copied to another
                // station must have its FID changed too.
                if (slot.Text("FID") != row.ID) c.Report(slot, "FID", $"'{slot.Text("FID")}' is not the station's ID '{row.ID}'");
                if (c.HasTable("DeDrugPoliceCfgs") && !jobs.Contains(slot.Text("NeedPoliceJob")))
                    c.Report(slot, "NeedPoliceJob", $"no event officer has the job '{slot.Text("NeedPoliceJob")}'");
            }
            // The comparison is strict: a range from 10 to 10 is reported, one from 10 to 11
            // passes.
            foreach (var range in row.Parts("LvExtraArgs"))
                if (range.Whole("LvStart") >= range.Whole("LvEnd")) c.Report(range, "LvEnd", "a level range ends after it starts");
        }

        BuildChain(c);

        var maxLevel = 0L;
        c.Texts("PSEquipTempleteCfgs", "BuildDesID", "LvCfgs.NameID").Sprites("PSEquipTempleteCfgs", "LvCfgs.Icon").NotEmpty("PSEquipTempleteCfgs", "LvCfgs");
        foreach (var template in c.Rows("PSEquipTempleteCfgs"))
        {
            var stages = template.Parts("LvCfgs");
            // Stages follow one another from level 1, so that every level of a station has its name and picture.
            for (var i = 0; i < stages.Count; i++)
                if (stages[i].Whole("LvStart") != (i == 0 ? 1 : stages[i - 1].Whole("LvEnd")) || stages[i].Whole("LvEnd") <= stages[i].Whole("LvStart"))
                    c.Report(stages[i], "LvStart", "stages follow one another without gaps, from level 1");
            // LvEnd is the first level after a stage, which is why the next stage starts on that
            // same number. Stages 1 to 10 and 10 to 25 cover levels 1 to 24, so this template asks
            // for 24. The last stage stands for the whole template because the loop above reports
            // stages that are out of order.
            if (stages.Count > 0) maxLevel = Math.Max(maxLevel, stages[^1].Whole("LvEnd") - 1);
        }
        // One ladder of level arguments serves all templates, so it has to reach the highest level
        // that any of them allows. Lengthening a template's last stage may therefore call for new
        // rows here.
        c.Ladder("PoliceStationLvArgsCfgs", atLeast: (int)maxLevel);
    }

    // The town is built in Order. A free station shows no build button: it goes up only along with the paid station
    // before it, so the first station must have a price, and one that an occurrence's starting money pays, or a
    // player who comes in for the first time can build nothing and so earn nothing.
    static void BuildChain(ContentCheck c)
    {
        // Stations with an unreadable cost are left out, since Stations has reported them and
        // their value could not be compared. The sort is stable, so stations of equal Order keep
        // their table order.
        var chain = c.Rows("DeDrugPSCfgs").Where(r => Amounts.IsBigNumber(r.Text("BuildCost"))).OrderBy(r => r.Whole("Order")).ToList();
        if (chain.Count == 0) return;
        var paidBefore = false;
        foreach (var row in chain)
        {
            // A price counts as paid only above 1, so costs of 0 and 1 are both free.
            var paid = Amounts.Value(row.Text("BuildCost")) > 1;
            if (!paid && !paidBefore) c.Report(row, "BuildCost", "a free station is built only with a paid one before it in Order, and there is none: it can never be built");
            // Updated after the test, so a station never vouches for itself. With costs 0, 500, 0
            // the first station is reported, and the last passes because 500 stands before it.
            paidBefore |= paid;
        }
        // Takes the first readable DefaultMoney. If there is none, start is null and the price
        // comparison is skipped. A first station that costs exactly the starting money passes.
        var start = c.Rows("DeDrugSettings").Select(r => r.Text("DefaultMoney")).FirstOrDefault(Amounts.IsBigNumber);
        if (start is not null && Amounts.Value(chain[0].Text("BuildCost")) > Amounts.Value(start))
            c.Report(chain[0], "BuildCost", $"the first station costs more than an occurrence starts with ({start}): a new player cannot build it");
    }

    static void Officers(ContentCheck c)
    {
        c.Refs("DeDrugPoliceCfgs", "RoleID", "RoleCfgs", required: true).Refs("DeDrugPoliceCfgs", "QualityID", "PoliceQualityCfgs", required: true)
            .Refs("DeDrugPoliceCfgs", "RankTempleteID", "PoliceRankCfgs", required: true)
            .Refs("DeDrugPoliceCfgs", "MapCardID", "InBagItemCfgs", required: true)
            .Refs("DeDrugPoliceCfgs", "CompoundCostDebrisID", "InBagItemCfgs", required: true)
            .Refs("DeDrugPoliceCfgs", "PlaceSkillIDs", "PlaceSkillCfgs").Refs("DeDrugPoliceCfgs", "FightSkillIDs", "FightSkillCfgs")
            .Refs("DeDrugPoliceCfgs", "UpRankCostCard.CardGoodsID", "InBagItemCfgs")
            .Refs("DeDrugPoliceCfgs", "UpRankCostCard.QualityID", "PoliceQualityCfgs")
            .NotEmpty("DeDrugPoliceCfgs", "UpRankCostCard").NotEmpty("DeDrugPoliceCfgs", "PlaceSkillIDs");
        // Covers all officers, since a drawn card has to lead back to a single one of them.
        var cards = new HashSet<string>();
        foreach (var row in c.Rows("DeDrugPoliceCfgs"))
        {
            if (!cards.Add(row.Text("MapCardID"))) c.Report(row, "MapCardID", "another event officer has this card; the lottery would always name the first");
            // Each entry is judged by itself, so one entry with a count of 0 is reported even when
            // its neighbours ask for cards.
            foreach (var entry in row.Parts("UpRankCostCard"))
                if (entry.Whole("GoodsCount") < 1) c.Report(entry, "GoodsCount", "a rank-up asks for at least one card");
        }
    }
}
