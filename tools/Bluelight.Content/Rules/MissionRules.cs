namespace Bluelight.Content;

/// <summary>Security ratings, wanted criminals, mayor missions, dialogues, missions, unlocks, daily rewards, guide steps, notifications.</summary>
sealed class MissionRules : ContentRule
{
    public override void Check(ContentCheck c)
    {
        c.Present("SecuritySettings").Range("SecuritySettings", "RatingLimit", 1)
            .NotAbove("SecuritySettings", "", "GoodRatingIntvMin", "GoodRatingIntvMax").NotAbove("SecuritySettings", "", "BadRatingIntvMin", "BadRatingIntvMax");
        c.Ladder("SecurityPlayerLvCfgs", atLeast: CaseRules.PlayerLevels);
        foreach (var cell in c.Cells("SecurityPlayerLvCfgs", "StandBasePlaceRwd"))
            if (!Amounts.IsBigNumber(cell.Value)) c.Report(cell, $"'{cell.Value}' is not an amount");
        c.Names("SecurityRatingCfgs", "SecurityType", Members.ESecurityRatingType, required: true).Names("SecurityRatingCfgs", "Tags", Members.ESecurityRatingTag)
            .NotEmpty("SecurityRatingCfgs", "Tags").Texts("SecurityRatingCfgs", "RatingMsgID");
        foreach (var tag in new[] { "TimerGood", "TimerBad1", "TimerBad2", "TimerBad3" })
            if (c.HasTable("SecurityRatingCfgs") && !c.Cells("SecurityRatingCfgs", "Tags").Any(t => t.Value == tag))
                c.Report("SecurityRatingCfgs", $"no rating carries the tag {tag}, so its timer never gives a rating");

        foreach (var table in new[] { "WantedCfgs", "MayorMissionCfgs" })
        {
            c.LadderOf([.. c.Rows(table).OrderBy(r => r.Number("Order"))], table, "Order", 1);
            c.Range(table, "CaseLvCfgs.CaseLv", 1).Range(table, "CaseLvCfgs.CaseDiffLvMin", 1).NotAbove(table, "CaseLvCfgs", "CaseDiffLvMin", "CaseDiffLvMax")
                .Range(table, "CaseLvCfgs.Weight", 0).Range(table, "CaseTypeCfgs.Weight", 0).Refs(table, "CaseTypeCfgs.CaseTypeID", "CaseTypeCfgs", required: true)
                .NotEmpty(table, "CaseLvCfgs").NotEmpty(table, "CaseTypeCfgs").Range(table, "InquiryDur", 1).Range(table, "CallerLimit", 1);
        }
        var members = c.Cells("GangsCfgs", "GangsMemberCfgs.ID").Select(m => m.Value).ToHashSet();
        foreach (var cell in c.Cells("WantedCfgs", "GangsMebID"))
            if (c.HasTable("GangsCfgs") && !members.Contains(cell.Value)) c.Report(cell, $"'{cell.Value}' is no gang member of GangsCfgs");
        c.Refs("WantedCfgs", "FightCfgID", "WantedFightCfgs", required: true)
            .Refs("WantedCfgs", "ChatID", "WantedChatCfgs").Goods("WantedCfgs", "AwardGoods");
        c.Refs("MayorMissionCfgs", "RoleID", "RoleCfgs").Goods("MayorMissionCfgs", "ReRwd").Goods("MayorMissionCfgs", "FirstRwd")
            .Names("MayorMissionCfgs", "Unlock.Type", Members.EConditionType, exact: true, required: true);
        c.Present("MayorMissionSettings").Refs("MayorMissionSettings", "RwdPvwIDs", "InBagItemCfgs").Range("MayorMissionSettings", "DailyReSucLimit", 0);

        foreach (var table in new[] { "MMChatCfgs", "WantedChatCfgs" })
            c.Refs(table, "ChatMsg.RoleID", "RoleCfgs", required: true).Names(table, "ChatMsg.RolePos", Members.EChatRolePos, exact: true, required: true)
                .Names(table, "ChatMsg.DialogThemeType", Members.EChatDialogThemeType, exact: true, required: true).Texts(table, "ChatMsg.MsgID");

        c.Texts("NMCfgs", "NameID", "DesID").Sprites("NMCfgs", "BeforeCompleteIcon").Names("NMCfgs", "SortTag", Members.ENMSortType, exact: true, required: true)
            .NotEmpty("NMCfgs", "Value").Refs("NMCfgs", "AwardGoodsID", "InBagItemCfgs", required: true);
        CheckUnique(c, "NMCfgs", r => r.Text("SortTag") + "#" + r.Whole("Order"), "SortTag and Order");
        CheckDescriptionsSayMore(c);
        CheckEquipmentMissionsShowTheirItem(c);
        CheckFightsWithinTheGround(c);

        c.Texts("SystemUnlockCfgs", "LockTipsID").Names("SystemUnlockCfgs", "Unlock.Type", Members.EConditionType, exact: true, required: true)
            .Goods("SystemUnlockCfgs", "Consume");
        foreach (var cell in c.Cells("SystemUnlockCfgs", "Unlock.Value"))
            if (cell.Owner.Text("Type") == "NeedCompleteGuide") { if (c.HasTable("GuideCfgs") && !c.HasRow("GuideCfgs", cell.Value)) c.Report(cell, $"'{cell.Value}' is no guide step"); }
            else if (cell.Owner.Text("Type") == "NeedCompleteNM" && c.HasTable("NMCfgs") && !c.HasRow("NMCfgs", cell.Value)) c.Report(cell, $"'{cell.Value}' is no mission");

        c.LadderOf([.. c.Rows("SignInCfgs").OrderBy(r => r.Number("Order"))], "SignInCfgs", "Order", 7).Texts("SignInCfgs", "TitleID");
        foreach (var row in c.Rows("SignInCfgs")) c.GoodsAmount(row, "RwdGoodsID", "RwdGoodsAmount", required: true);
        foreach (var row in c.Rows("OnlineRwdCfgs")) c.GoodsAmount(row, "RwdGoodsID", "RwdGoodsAmount", required: true);
        foreach (var day in c.Rows("OnlineRwdCfgs").GroupBy(r => r.Whole("DayIndex")))
            if (day.Zip(day.Skip(1)).FirstOrDefault(p => p.Second.Number("ReqOnlineTime") <= p.First.Number("ReqOnlineTime")) is { Second: { } bad })
                c.Report(bad, "ReqOnlineTime", "the rewards of a day are claimed in file order, so their times rise");

        c.Names("GuideCfgs", "Type", Members.GuideGroupType, exact: true, required: true).Texts("GuideCfgs", "LanIDs", "LanWhiteTextID").Refs("GuideCfgs", "RoleID", "RoleCfgs");
        c.Names("LocalNotificationCfgs", "ID", Members.ELocalNotificationType, exact: true).Texts("LocalNotificationCfgs", "Title", "Content");
    }

    // A mission's description stands under its title in the strip and the pop: one that says the title again tells
    // the player nothing about how to get there.
    static void CheckDescriptionsSayMore(ContentCheck c)
    {
        foreach (var row in c.Rows("NMCfgs"))
            foreach (var (language, texts) in c.Content.Texts)
                if (texts.TryGetValue(row.Text("NameID"), out var title) && texts.TryGetValue(row.Text("DesID"), out var description)
                    && string.Equals(title.Trim(), description.Trim(), StringComparison.OrdinalIgnoreCase))
                    c.Report(row, "DesID", $"the {language} description only repeats the title \"{title}\"");
    }

    // An equipment mission's Go opens the force's item, and the Upgrade that wins it is pressed on the item as it is
    // one level short of the goal. A piece of gear changes with its level (a cap becomes a vest), so a mission that
    // pictures what the item only turns into when it is won sends the player to a thing it does not show.
    static void CheckEquipmentMissionsShowTheirItem(ContentCheck c)
    {
        if (!c.HasTable("PFCfgs")) return;
        foreach (var row in c.Rows("NMCfgs").Where(r => r.Text("ActionType") == "PFEquipToLv"))
        {
            if (row.Texts("Value") is not [var goal, var force, var piece, ..] || !int.TryParse(goal, out var lv)) continue;
            var levels = c.Row("PFCfgs", force)?.Parts("PFEquipCfgs").FirstOrDefault(p => p.ID == piece)?.Parts("PFEquipLvCfg");
            if (levels?.FirstOrDefault(l => l.Whole("Lv") == Math.Max(1, lv - 1)) is not { } shown) continue;
            if (shown.Text("Icon") is var icon && icon != row.Text("BeforeCompleteIcon"))
                c.Report(row, "BeforeCompleteIcon", $"the mission shows '{row.Text("BeforeCompleteIcon")}', but its Go opens {force}'s {piece} as '{icon}' ({shown.Text("NameID")}) until it is won");
        }
    }

    // A mission that asks for won fights leads to the training ground, where each level is won once. Arrests and the
    // calls' fights count too, but they come at their own pace: a player who has passed every level is left waiting
    // on them, holding the mission for hours. So the wins that all fight missions ask for, in the order they come,
    // stay within the ground's levels.
    static void CheckFightsWithinTheGround(ContentCheck c)
    {
        if (!c.HasTable("TrainFightCfgs")) return;
        var levels = c.Rows("TrainFightCfgs").Count();
        var asked = 0.0;
        foreach (var row in c.Rows("NMCfgs").Where(r => r.Text("ActionType") == "FightWinCount").OrderBy(r => r.Number("Order")))
        {
            asked += row.Texts("Value") is [var wins, ..] && double.TryParse(wins, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
            if (asked <= levels) continue;
            c.Report(row, "Value", FormattableString.Invariant(
                $"the fight missions up to this one ask for {asked:0} won fights, more than the {levels} levels of the training ground"));
            return;
        }
    }

    static void CheckUnique(ContentCheck c, string table, Func<RowView, string> key, string what)
    {
        var seen = new HashSet<string>();
        foreach (var row in c.Rows(table))
            if (!seen.Add(key(row))) c.Report(row, null, $"another row has the same {what}; which one comes first is not settled");
    }
}
