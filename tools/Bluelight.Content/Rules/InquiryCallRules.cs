namespace Bluelight.Content;

/// <summary>A mayor's mission offers only calls that a force open at the level the mission opens can take: a call
/// no force can answer runs out, the mission cannot be won, and its pop leads to a force not yet open.</summary>
sealed class InquiryCallRules : ContentRule
{
    public override void Check(ContentCheck c)
    {
        if (!c.HasTable("MayorMissionCfgs") || !c.HasTable("CaseTypeCfgs") || !c.HasTable("PFCfgs")) return;
        var types = c.Rows("CaseTypeCfgs").ToDictionary(r => r.ID, r => r);
        foreach (var mission in c.Rows("MayorMissionCfgs"))
        {
            var level = OpensAt(mission);
            var open = c.Rows("PFCfgs").Where(f => f.Number("UnlockPlayerLv") <= level).Select(f => f.Text("Type")).ToHashSet();
            var calls = mission.Parts("CaseTypeCfgs");
            for (var i = 0; i < calls.Count; i++)
            {
                if (calls[i].Number("Weight") <= 0 || RootOf(calls[i].Text("CaseTypeID"), types) is not { } root) continue;
                var kind = root.Text("ReqPFTypeID");
                if (!open.Contains(kind))
                    c.Report(mission, "CaseTypeCfgs", $"calls of {calls[i].Text("CaseTypeID")} need a force of {kind}, and none is open by level {level}, where the mission opens", i);
            }
        }
    }

    /// <summary>The player level a mission opens at: the highest its level conditions ask, else the first.</summary>
    static double OpensAt(RowView mission) =>
        mission.Parts("Unlock").Where(u => u.Text("Type") == "NeedPalyerLv")
            .Select(u => u.Texts("Value").FirstOrDefault() is { } v && double.TryParse(v, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var lv) ? lv : 1)
            .DefaultIfEmpty(1).Max();

    static RowView? RootOf(string id, Dictionary<string, RowView> types)
    {
        for (var hops = 0; hops < 16 && types.TryGetValue(id, out var row); hops++)
        {
            if (row.Text("SuperCaseTypeID") is not { Length: > 0 } super) return row;
            id = super;
        }
        return null;
    }
}
