namespace Bluelight.Content;

/// <summary>Case types, cases, case levels, spawning by player level, case settings and search games.</summary>
sealed class CaseRules : ContentRule
{
    /// <summary>The case ladders reach at least this player level.</summary>
    public const int PlayerLevels = 50;

    public override void Check(ContentCheck c)
    {
        c.Texts("CaseTypeCfgs", "NameID", "DesID").Sprites("CaseTypeCfgs", "IconRes")
            .Refs("CaseTypeCfgs", "SuperCaseTypeID", "CaseTypeCfgs").Refs("CaseTypeCfgs", "ReqPFTypeID", "PFTypeCfgs")
            .Names("CaseTypeCfgs", "Stage1GameTypes", Members.ECaseGameType).Names("CaseTypeCfgs", "Stage3GameTypes", Members.ECaseGameType)
            .Names("CaseTypeCfgs", "NeedStages", Members.ECaseDealStage);
        CheckTree(c);
        CheckIcons(c);

        c.Texts("CaseCfgs", "NameID", "DesID").Refs("CaseCfgs", "CaseTypeID", "CaseTypeCfgs", required: true)
            .Refs("CaseCfgs", "BadRatingID", "SecurityRatingCfgs").Refs("CaseCfgs", "GoodRatingID", "SecurityRatingCfgs")
            .Refs("CaseCfgs", "SearchGamePoolID", "CaseSearchPoolCfgs")
            .Names("CaseCfgs", "Stage1GameTypes", Members.ECaseGameType).Names("CaseCfgs", "Stage3GameTypes", Members.ECaseGameType)
            .NotEmpty("CaseCfgs", "GoodRatingID").NotEmpty("CaseCfgs", "BadRatingID");
        foreach (var row in c.Rows("CaseCfgs"))
            if (row.Texts("Stage1GameTypes").Concat(row.Texts("Stage3GameTypes")).Contains("Search") && row.Text("SearchGamePoolID").Length == 0)
                c.Report(row, "SearchGamePoolID", "the case allows a search but names no search pool");

        c.Ladder("CaseLvCfgs").NotAbove("CaseLvCfgs", "", "CaseDiffLvMin", "CaseDiffLvMax").Range("CaseLvCfgs", "CaseDiffLvMin", 1)
            .Range("CaseLvCfgs", "CaseDur", 1).Range("CaseLvCfgs", "RatioA", 0).Refs("CaseLvCfgs", "FightID", "CaseFightCfgs")
            .Goods("CaseLvCfgs", "AwardGoods").NotEmpty("CaseLvCfgs", "AwardGoods");

        c.Ladder("CasePlayerLvCfgs", atLeast: PlayerLevels).NotAbove("CasePlayerLvCfgs", "", "CaseLvMin", "CaseLvMax")
            .Range("CasePlayerLvCfgs", "CaseLvMin", 1).Range("CasePlayerLvCfgs", "CallerLimit", 1)
            .Refs("CasePlayerLvCfgs", "SpawnIntvCfgs.CaseTypeID", "CaseTypeCfgs", required: true)
            .Range("CasePlayerLvCfgs", "SpawnIntvCfgs.SpawnIntv", 1);
        foreach (var row in c.Rows("CasePlayerLvCfgs"))
            if (c.HasTable("CaseLvCfgs") && !c.HasRow("CaseLvCfgs", row.Whole("CaseLvMax").ToString(System.Globalization.CultureInfo.InvariantCulture)))
                c.Report(row, "CaseLvMax", $"case level {row.Whole("CaseLvMax")} has no row in CaseLvCfgs");

        c.Present("CaseSettings").Range("CaseSettings", "SmallGamePCT", 0, 100).Range("CaseSettings", "CallDur", 1)
            .Range("CaseSettings", "CaseDealMinDur", 1).NotAbove("CaseSettings", "", "SearchGameMinDur", "SearchGameDur")
            .Range("CaseSettings", "FailedRwdRatio", 0, 1).Range("CaseSettings", "CaseRecordLimit", 1)
            .Range("CaseSettings", "AutoDispatchPFMinPCT", 0, 100)
            .Refs("CaseSettings", "QuickSpawnCaseTypeID", "CaseTypeCfgs", required: true);
        // The spawner keeps its clock per root type only: a child type named here would never be made due.
        foreach (var cell in c.Cells("CaseSettings", "QuickSpawnCaseTypeID"))
        {
            if (c.Row("CaseTypeCfgs", cell.Value) is { } type && type.Text("SuperCaseTypeID").Length > 0)
                c.Report(cell, $"'{cell.Value}' is not a root case type: only root types are spawned on their own");
            // The quick call is a level-1 call: made due, it still needs an interval at that level to be spawned.
            else if (c.Row("CasePlayerLvCfgs", "1") is { } first && first.Parts("SpawnIntvCfgs").All(p => p.Text("CaseTypeID") != cell.Value))
                c.Report(cell, $"'{cell.Value}' is not spawned at player level 1, where the quick call comes");
        }
        foreach (var cell in c.Cells("CaseSettings", "SucPctMapStar"))
            if (cell.Value.Split(':') is not [var a, var b] || !int.TryParse(a, out _) || !int.TryParse(b, out _))
                c.Report(cell, $"'{cell.Value}' is not a percent and a star count joined by a colon");

        foreach (var column in new[] { "SearchID1", "SearchID2", "SearchID3", "SearchID4", "SearchID5" })
            c.Refs("CaseSearchPoolCfgs", column, "SearchCfgs");
        foreach (var row in c.Rows("CaseSearchPoolCfgs"))
            if (Enumerable.Range(1, 5).All(i => row.Text($"SearchID{i}").Length == 0)) c.Report(row, null, "the pool names no search scene");
        c.Texts("SearchCfgs", "NameID").NotEmpty("SearchCfgs", "Target");
    }

    // Every parent chain ends at a root, and every root can spawn.
    static void CheckTree(ContentCheck c)
    {
        foreach (var row in c.Rows("CaseTypeCfgs"))
        {
            var seen = new HashSet<string> { row.ID };
            for (var parent = c.Row("CaseTypeCfgs", row.Text("SuperCaseTypeID")); parent is not null;
                 parent = c.Row("CaseTypeCfgs", parent.Text("SuperCaseTypeID")))
                if (!seen.Add(parent.ID))
                {
                    c.Report(row, "SuperCaseTypeID", "the parent chain comes back to a type it passed: a type is its own ancestor");
                    break;
                }
            if (row.Text("SuperCaseTypeID").Length == 0 && row.Count("NeedStages") == 0)
                c.Report(row, "NeedStages", "a root type names the stages its cases need");
        }
    }

    /// <summary>
    /// Each kind of case that a case belongs to wears a picture no other kind wears, on its pin, its alert and its
    /// dispatch card, so a bicycle call and a wallet call are told apart before they are opened. A kind without a
    /// picture of its own wears its parent's, which is then shared with any sibling doing the same.
    /// </summary>
    static void CheckIcons(ContentCheck c)
    {
        var wornBy = new Dictionary<string, string>();
        foreach (var kind in c.Rows("CaseCfgs").Select(r => r.Text("CaseTypeID")).Distinct())
        {
            if (c.Row("CaseTypeCfgs", kind) is not { } row || Icon(c, row) is not { Length: > 0 } icon) continue;
            if (wornBy.TryGetValue(icon, out var other))
                c.Report(row, "IconRes", $"the kind wears the picture '{icon}' that kind '{other}' wears too: give one of them a picture of its own");
            else wornBy[icon] = kind;
        }
    }

    /// <summary>The type's own picture, or the nearest ancestor's; a chain that loops (reported above) gives up.</summary>
    static string Icon(ContentCheck c, RowView row)
    {
        for (var (type, depth) = (row, 0); type is not null && depth < 16; type = c.Row("CaseTypeCfgs", type.Text("SuperCaseTypeID")), depth++)
            if (type.Text("IconRes") is { Length: > 0 } icon) return icon;
        return "";
    }
}
