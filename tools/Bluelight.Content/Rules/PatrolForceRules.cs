namespace Bluelight.Content;

/// <summary>Patrol forces, their types, weapons and equipment ladders.</summary>
sealed class PatrolForceRules : ContentRule
{
    public override void Check(ContentCheck c)
    {
        c.Sprites("PFTypeCfgs", "IconRes");
        foreach (var row in c.Rows("PFTypeCfgs"))
            if (!System.Text.RegularExpressions.Regex.IsMatch(row.Text("Color"), "^#([0-9A-Fa-f]{6}|[0-9A-Fa-f]{8})$"))
                c.Report(row, "Color", $"'{row.Text("Color")}' is not a colour such as #3D8BFF");
        c.Refs("PFWeaponCfgs", "CostumeID", "CostumeCfgs", required: true);

        c.Texts("PFCfgs", "NameID", "PFEquipCfgs.PFEquipLvCfg.NameID").Sprites("PFCfgs", "PFEquipCfgs.PFEquipLvCfg.Icon")
            .Refs("PFCfgs", "Type", "PFTypeCfgs", required: true).Refs("PFCfgs", "VehicleID", "VehicleCfgs", required: true)
            .Refs("PFCfgs", "PoliceCostumeID", "CostumeCfgs").NotEmpty("PFCfgs", "PFEquipCfgs")
            .Names("PFCfgs", "PFEquipCfgs.PFEquipLvCfg.AffectType", CityMembers.EPFEquipAffect)
            .Range("PFCfgs", "UnlockPlayerLv", 1).Range("PFCfgs", "AbilityFloor", 0);
        foreach (var row in c.Rows("PFCfgs"))
        {
            if (!Amounts.IsBigNumber(row.Text("BuildCost"))) c.Report(row, "BuildCost", $"'{row.Text("BuildCost")}' is not an amount");
            foreach (var equip in row.Parts("PFEquipCfgs"))
            {
                var levels = equip.Parts("PFEquipLvCfg");
                c.LadderOf(levels, $"{row.ID} {equip.Text("ID")}", "Lv", 1);
                foreach (var level in levels) Level(c, level);
                EachLevelEarnsMore(c, levels);
            }
        }
        CaptainsCanBeHad(c);
    }

    // A force takes its calls alone only under a captain of its AutoAlertReqLv, and an officer levels no higher than
    // the cap of his rank. When the force opens, the best an officer can be is the highest rank of his card costs, or
    // his first rank while ranking up is still locked: a requirement above every such cap leaves the force waiting
    // for a captain nobody can be.
    static void CaptainsCanBeHad(ContentCheck c)
    {
        if (!c.HasTable("PoliceCfgs") || !c.HasTable("PoliceRankCfgs")) return;
        var ranksOpenAt = c.Row("SystemUnlockCfgs", "Sys_PoliceUpRank") is { } unlock ? RewardLevels.Unlock(unlock) : null;
        foreach (var force in c.Rows("PFCfgs"))
        {
            var opens = force.Whole("UnlockPlayerLv");
            var ranked = ranksOpenAt is { } at && at <= opens;
            var cap = c.Rows("PoliceCfgs").Select(officer => HighestCap(c, officer, ranked)).DefaultIfEmpty(0).Max();
            if (force.Whole("AutoAlertReqLv") > cap)
                c.Report(force, "AutoAlertReqLv", $"the captain must be level {force.Whole("AutoAlertReqLv")}, but at player level {opens}, where the force opens, " +
                    $"no officer can pass level {cap}{(ranked ? "" : " (ranking up is still locked)")}");
        }
    }

    // The level cap of the highest rank an officer can reach: his first, or with ranking up the one above his last rank-up cost.
    static long HighestCap(ContentCheck c, RowView officer, bool ranked)
    {
        if (c.Row("PoliceRankCfgs", officer.Text("RankTempleteID")) is not { } template) return 0;
        var first = officer.Whole("DefaultRankLv");
        var top = ranked ? Math.Max(first, officer.Parts("UpRankCostCard").Select(p => p.Whole("RankLv")).DefaultIfEmpty(0).Max() + 1) : first;
        return template.Parts("PerRankCfgs").Where(e => e.Whole("Rank") <= top).Select(e => e.Whole("PoliceLvLimit")).DefaultIfEmpty(0).Max();
    }

    // A level the player pays for must raise the idle income, by at least one whole coin: the detail pop prints the
    // gain in whole coins, and a level that rounds to the income of the one below shows "+0" and gives nothing.
    static void EachLevelEarnsMore(ContentCheck c, IReadOnlyList<RowView> levels)
    {
        for (var i = 1; i < levels.Count; i++)
        {
            var (below, level) = (levels[i - 1].Text("PlaceAward"), levels[i].Text("PlaceAward"));
            if (!Amounts.IsBigNumber(below) || !Amounts.IsBigNumber(level)) continue;
            if (Amounts.Value(level) - Amounts.Value(below) < 1)
                c.Report(levels[i], "PlaceAward", $"level {i + 1} earns {level}, not a whole coin more than level {i} ({below}): the upgrade would give nothing");
        }
    }

    // The first argument names what the affect type puts on the force.
    static void Level(ContentCheck c, RowView level)
    {
        if (!Amounts.IsBigNumber(level.Text("Price"))) c.Report(level, "Price", $"'{level.Text("Price")}' is not an amount");
        if (!Amounts.IsBigNumber(level.Text("PlaceAward"))) c.Report(level, "PlaceAward", $"'{level.Text("PlaceAward")}' is not an amount");
        var target = level.Text("AffectType") switch
        {
            "PoliceCar" => "VehicleCfgs",
            "PoliceHead" or "PoliceBody" => "CostumeCfgs",
            "PoliceWeapon" => "PFWeaponCfgs",
            _ => null,
        };
        if (target is null) return;
        var arg = level.Texts("AffectArgs") is [var first, ..] ? first : "";
        if (arg.Length == 0) c.Report(level, "AffectArgs", $"{level.Text("AffectType")} names a row of {target} in its first argument");
        else if (c.HasTable(target) && !c.HasRow(target, arg)) c.Report(level, "AffectArgs", $"'{arg}' is no row of {target}", 0);
        else if (target == "VehicleCfgs") IconShowsTheVehicle(c, level, arg);
    }

    // The gear slot shows what the level puts on the road: a kind drawn for the slot ("equip_bike" for
    // "veh_police_bike") shows its own picture, and the cars without one share "equip_car". The bike patrol's slot
    // once showed a car.
    static void IconShowsTheVehicle(ContentCheck c, RowView level, string vehicle)
    {
        var own = "equip_" + vehicle[(vehicle.LastIndexOf('_') + 1)..];
        var expected = c.HasSprite(own) ? own : "equip_car";
        var icon = level.Text("Icon");
        if (icon.Length > 0 && !string.Equals(icon, expected, StringComparison.OrdinalIgnoreCase))
            c.Report(level, "Icon", $"'{icon}' is not the picture of {vehicle}, which the level puts on the road: '{expected}' is");
    }
}
