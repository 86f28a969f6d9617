/*
 * Checks the skill tables: fight and gang skills with their effects, the buffs those effects name,
 * the level templates, then the case and station skills. Column rules run first for each table,
 * and loops follow for what depends on a type cell, because the type decides what the arguments
 * beside it mean. Effects finds the effects of a row wherever its table keeps them, and Effect
 * judges each one, looking up its buff in FightBuffCfgs.
 */
namespace Bluelight.Content;

/// <summary>Fight skills, gang skills, buffs, skill level templates, and the case and station skills.</summary>
sealed class SkillRules : ContentRule
{
    public override void Check(ContentCheck c)
    {
        c.Texts("FightSkillCfgs", "NameID", "DesID").Sprites("FightSkillCfgs", "IconRes")
            .Refs("FightSkillCfgs", "SkillUpLvTempleteID", "SkillUpLvTempleteCfgs", required: true).NotEmpty("FightSkillCfgs", "LvCfg");
        c.Texts("GangsFightSkillCfgs", "NameID").Sprites("GangsFightSkillCfgs", "IconRes");
        // Both tables share one set of rules and differ only in where the effects lie: a fight
        // skill has them inside each level, a gang skill directly on the row.
        foreach (var (table, effects) in new[] { ("FightSkillCfgs", "LvCfg.Affect"), ("GangsFightSkillCfgs", "Affect") })
        {
            c.Names(table, "FireType", CityMembers.EFightSkillFireType, exact: true, required: true).NotEmpty(table, "FireCond")
                .Names(table, "FireCond.EFireCondType", CityMembers.EFightReleaseSkillCond, exact: true, required: true)
                .Names(table, effects + ".AffectType", CityMembers.EFightAffect, exact: true, required: true)
                .Names(table, effects + ".TargetRuleType", CityMembers.EFightTargetRule, exact: true, required: true);
            foreach (var row in c.Rows(table))
                foreach (var effect in Effects(row, effects)) Effect(c, effect);
        }

        c.Names("FightBuffCfgs", "BuffType", CityMembers.EFightBuffType, exact: true, required: true).NotEmpty("FightBuffCfgs", "LvCfgs");
        foreach (var level in c.Rows("FightBuffCfgs").SelectMany(r => r.Parts("LvCfgs")))
            if (level.Count("Args") == 0) c.Report(level, "Args", "the fight refuses a buff level without a value");

        foreach (var template in c.Rows("SkillUpLvTempleteCfgs"))
        {
            var steps = template.Parts("UpLvCfg");
            if (steps.Count == 0) c.Report(template, "UpLvCfg", "a template needs its steps");
            // Each step is compared only with the one before it, and equal levels count as a
            // mistake: 1, 5, 5 reports the third step, and 1, 10, 5, 7 reports only the 5. With
            // one step or none the loop does not run.
            for (var i = 1; i < steps.Count; i++)
                if (steps[i].Whole("MinPoliceLv") <= steps[i - 1].Whole("MinPoliceLv"))
                    c.Report(steps[i], "MinPoliceLv", "steps must need rising officer levels; the lookup stops at the first one out of reach");
        }

        c.Texts("CaseSkillCfgs", "NameID", "DesID").Sprites("CaseSkillCfgs", "IconRes")
            .Refs("CaseSkillCfgs", "SkillUpLvTempleteID", "SkillUpLvTempleteCfgs", required: true)
            .Names("CaseSkillCfgs", "AffectType", CityMembers.ECaseSkillAffectType, exact: true, required: true)
            .Names("CaseSkillCfgs", "ValidCondType", CityMembers.ECaseSkillValidCondType, exact: true, required: true)
            .NotEmpty("CaseSkillCfgs", "LvCfg");
        foreach (var row in c.Rows("CaseSkillCfgs"))
        {
            // The argument is a PFTypeCfgs row only under ReqPFType. An empty list passes here,
            // and so does any value while that table is absent. The closing 0 is the index of the
            // faulted argument.
            if (row.Text("ValidCondType") == "ReqPFType" && row.Texts("ValidCondArgs") is [var type, ..] && c.HasTable("PFTypeCfgs") && !c.HasRow("PFTypeCfgs", type))
                c.Report(row, "ValidCondArgs", $"'{type}' is no row of PFTypeCfgs", 0);
            foreach (var level in row.Parts("LvCfg"))
                if (!long.TryParse(level.Text("Args0"), out _)) c.Report(level, "Args0", $"'{level.Text("Args0")}' is not a whole number");
        }

        c.Texts("PlaceSkillCfgs", "NameID", "DesID").Sprites("PlaceSkillCfgs", "IconRes")
            .Refs("PlaceSkillCfgs", "SkillUpLvTempleteID", "SkillUpLvTempleteCfgs", required: true)
            .Names("PlaceSkillCfgs", "AffectType", CityMembers.EPlaceSkillAffectType, exact: true, required: true)
            .Names("PlaceSkillCfgs", "ValidCondType", CityMembers.EPlaceSkillValidCondType, exact: true, required: true)
            .NotEmpty("PlaceSkillCfgs", "ValidCondArgs").NotEmpty("PlaceSkillCfgs", "LvCfg");
        // A station condition names a type, not a row ID, so the types in use are gathered once
        // and searched as a set.
        var stationTypes = c.Rows("DeDrugPSCfgs").Select(r => r.Text("Type")).ToHashSet();
        foreach (var row in c.Rows("PlaceSkillCfgs"))
        {
            // An empty list has no argument to look up, and the NotEmpty rule above covers it.
            if (row.Texts("ValidCondArgs") is not [var arg, ..]) continue;
            if (row.Text("ValidCondType") == "NeedPSTemplate" && c.HasTable("PSEquipTempleteCfgs") && !c.HasRow("PSEquipTempleteCfgs", arg))
                c.Report(row, "ValidCondArgs", $"'{arg}' is no row of PSEquipTempleteCfgs", 0);
            if (row.Text("ValidCondType") == "NeedPSType" && c.HasTable("DeDrugPSCfgs") && !stationTypes.Contains(arg))
                c.Report(row, "ValidCondArgs", $"no station of DeDrugPSCfgs has the type '{arg}'", 0);
        }
    }

    /// <summary>
    /// "LvCfg.Affect" splits into two names, so the effects of all levels come out as one sequence;
    /// "Affect" does not match the pattern and is read straight from the row. Only one dot is
    /// understood: a longer path would be taken whole as a column name.
    /// </summary>
    static IEnumerable<RowView> Effects(RowView row, string path) =>
        path.Split('.') is [var levels, var affect] ? row.Parts(levels).SelectMany(l => l.Parts(affect)) : row.Parts(path);

    static void Effect(ContentCheck c, RowView effect)
    {
        var args = effect.Texts("AffectArgs");
        if (effect.Text("AffectType") == "TargetAddBuff")
        {
            // The branches run from the broadest mistake to the narrowest lookup: too few
            // arguments, a known buff without that level, an unknown buff. Levels are compared as
            // text, so "3" finds Lv 3 but "03" does not.
            if (args.Count < 2) c.Report(effect, "AffectArgs", "a buff effect names a buff and its level");
            else if (c.Row("FightBuffCfgs", args[0]) is { } buff && !buff.Parts("LvCfgs").Any(l => l.Whole("Lv").ToString(System.Globalization.CultureInfo.InvariantCulture) == args[1]))
                c.Report(effect, "AffectArgs", $"buff '{args[0]}' has no level {args[1]}", 1);
            else if (c.HasTable("FightBuffCfgs") && !c.HasRow("FightBuffCfgs", args[0])) c.Report(effect, "AffectArgs", $"'{args[0]}' is no row of FightBuffCfgs", 0);
        }
        else if (args.Count == 0 || !double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out _))
            c.Report(effect, "AffectArgs", "the effect's first argument is a percentage");
        // This test stands apart from the effect's type, so buff effects are held to it too. A
        // missing first argument gives null, which fails to parse and is reported.
        if (effect.Text("TargetRuleType").Contains('X') && !int.TryParse(effect.Texts("TargetRuleArgs").FirstOrDefault(), out _))
            c.Report(effect, "TargetRuleArgs", "a rule with X needs the number of targets");
    }
}
