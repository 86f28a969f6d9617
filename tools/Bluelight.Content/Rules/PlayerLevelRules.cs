namespace Bluelight.Content;

/// <summary>
/// The levels a player can reach, and that every one of them has its rows: each arrest of a wanted criminal is a
/// level, so the chain of criminals sets the top level, and every table read by player level must reach it, with a
/// case to spawn for every kind of case the level spawns.
/// </summary>
sealed class PlayerLevelRules : ContentRule
{
    public override void Check(ContentCheck c)
    {
        c.Ladder("PlayerLvCfgs", atLeast: CaseRules.PlayerLevels).Texts("PlayerLvCfgs", "NameID", "PlayerTips").Sprites("PlayerLvCfgs", "IconRes")
            .Range("PlayerLvCfgs", "OfflineLimit", 1);
        foreach (var cell in c.Cells("PlayerLvCfgs", "PlaceRwd"))
            if (!Amounts.IsBigNumber(cell.Value)) c.Report(cell, $"'{cell.Value}' is not an amount");

        if (!c.HasTable("WantedCfgs")) return;
        var top = c.Rows("WantedCfgs").Count + 1;
        if (top < CaseRules.PlayerLevels)
            c.Report("WantedCfgs", $"{top - 1} wanted criminals take a player only to level {top}; the game needs {CaseRules.PlayerLevels}");
        foreach (var table in new[] { "PlayerLvCfgs", "CasePlayerLvCfgs", "SecurityPlayerLvCfgs" })
            if (c.HasTable(table) && !c.HasRow(table, top.ToString(System.Globalization.CultureInfo.InvariantCulture)))
                c.Report(table, $"the last wanted arrest lifts a player to level {top}, which has no row here");

        CheckCasesAtEveryLevel(c);
    }

    // A level that spawns a kind of case needs a case of that kind open at that level, or the spawn finds nothing.
    static void CheckCasesAtEveryLevel(ContentCheck c)
    {
        if (!c.HasTable("CaseCfgs") || !c.HasTable("CaseTypeCfgs")) return;
        var opensAt = new Dictionary<string, long>();
        foreach (var row in c.Rows("CaseCfgs"))
        {
            var root = RootOf(c, row.Text("CaseTypeID"));
            opensAt[root] = Math.Min(opensAt.GetValueOrDefault(root, long.MaxValue), row.Whole("UnlockPlayerLv"));
        }
        foreach (var level in c.Rows("CasePlayerLvCfgs"))
        {
            var lv = long.TryParse(level.ID, out var n) ? n : 0;
            foreach (var spawn in level.Parts("SpawnIntvCfgs"))
            {
                var type = spawn.Text("CaseTypeID");
                if (opensAt.GetValueOrDefault(type, long.MaxValue) > lv)
                    c.Report(level, "SpawnIntvCfgs", $"player level {lv} spawns '{type}' cases but no case of that kind opens by then");
            }
        }
    }

    static string RootOf(ContentCheck c, string type)
    {
        var seen = new HashSet<string>();
        for (var row = c.Row("CaseTypeCfgs", type); row is not null && seen.Add(row.ID); row = c.Row("CaseTypeCfgs", row.Text("SuperCaseTypeID")))
            if (row.Text("SuperCaseTypeID").Length == 0) return row.ID;
        return type;
    }
}
