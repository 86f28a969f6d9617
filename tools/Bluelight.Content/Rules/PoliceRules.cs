/*
 * Checks the tables behind officers, from the officer rows out to the qualities, levels, ranks,
 * compound pools, roles and costumes they lean on. Check makes one pass, mostly through chained
 * ContentCheck helpers, with loops of its own where a rule spans rows or tables.
 * CheckDescriptionsDiffer compares the officers' lines with each other, and CostumeSlots lists the
 * costume columns that Check walks.
 */
namespace Bluelight.Content;

/// <summary>Officers, qualities, level templates, ranks, compound pools, roles and costumes.</summary>
sealed class PoliceRules : ContentRule
{
    /// <summary>The officers the game offers, at least, and the qualities they spread over.</summary>
    public const int Officers = 30, Qualities = 4;

    public override void Check(ContentCheck c)
    {
        c.Refs("PoliceCfgs", "RoleID", "RoleCfgs", required: true).Refs("PoliceCfgs", "QualityID", "PoliceQualityCfgs", required: true)
            .Refs("PoliceCfgs", "RankTempleteID", "PoliceRankCfgs", required: true).Refs("PoliceCfgs", "CompoundCostDebrisID", "InBagItemCfgs", required: true)
            .Refs("PoliceCfgs", "MapCardID", "InBagItemCfgs", required: true).Refs("PoliceCfgs", "CaseSkillIDs", "CaseSkillCfgs")
            .Refs("PoliceCfgs", "FightSkillIDs", "FightSkillCfgs").Texts("PoliceCfgs", "Des").Range("PoliceCfgs", "DefaultRankLv", 1)
            .Refs("PoliceCfgs", "UpRankCostCard.CardGoodsID", "InBagItemCfgs", required: true).Range("PoliceCfgs", "UpRankCostCard.GoodsCount", 1);
        // Without this guard a content set that lacks the table would also be told that it has too
        // few officers.
        if (c.HasTable("PoliceCfgs"))
        {
            var officers = c.Rows("PoliceCfgs");
            var qualities = officers.Select(r => r.Text("QualityID")).Distinct().Count();
            // Either shortfall is enough for a report: 40 officers over 3 qualities fail just as
            // 29 over 4 do.
            if (officers.Count < Officers || qualities < Qualities)
                c.Report("PoliceCfgs", $"the game offers at least {Officers} officers over {Qualities} qualities; found {officers.Count} over {qualities}");
        }
        CheckDescriptionsDiffer(c);
        foreach (var row in c.Rows("PoliceCfgs"))
        {
            // The officer's rank template needs an entry for every rank it can reach.
            if (c.Row("PoliceRankCfgs", row.Text("RankTempleteID")) is not { } ranks) continue;
            // A cost row carries the rank the officer leaves, so the top rank is one above the
            // last cost: costs at ranks 1, 2 and 3 give 4. PatrolForceRules.HighestCap counts the
            // same way, and the two must agree.
            var max = row.Parts("UpRankCostCard").Select(p => p.Whole("RankLv")).DefaultIfEmpty(0).Max() + 1;
            var have = ranks.Parts("PerRankCfgs").Select(p => p.Whole("Rank")).ToHashSet();
            // Stops at the first missing rank, so a short template gives one report per officer
            // and not one for each rank.
            for (var r = row.Whole("DefaultRankLv"); r <= max; r++)
                if (!have.Contains(r)) { c.Report(row, "RankTempleteID", $"rank {r} has no entry in {ranks.ID}"); break; }
        }

        c.Texts("PoliceQualityCfgs", "Name").Sprites("PoliceQualityCfgs", "HeadBgRes", "HalfBodyBgRes", "DebrisTagRes", "PopBgRes")
            .Range("PoliceQualityCfgs", "CompoundCostDebrisCount", 1);
        // A blank colour passes here. "#3D8BFF" and "#3D8BFF80" pass as well, while "#FFF" is
        // reported because only six or eight digits match.
        foreach (var column in new[] { "Color", "ShopColor1", "ShopColor2" })
            foreach (var cell in c.Cells("PoliceQualityCfgs", column))
                if (cell.Value.Length > 0 && !System.Text.RegularExpressions.Regex.IsMatch(cell.Value, "^#([0-9A-Fa-f]{6}|[0-9A-Fa-f]{8})$"))
                    c.Report(cell, $"'{cell.Value}' is not an HTML colour (#RRGGBB or #RRGGBBAA)");

        c.Refs("PoliceTempleteCfgs", "QualityID", "PoliceQualityCfgs", required: true);
        // Each quality has its own run of levels, so the rows are grouped before the ladder check;
        // taken as one ladder, the table would repeat a level for each quality that has it.
        // Sorting by Lv lets the rows stand in any order in the file.
        foreach (var quality in c.Rows("PoliceTempleteCfgs").GroupBy(r => r.Text("QualityID")))
            c.LadderOf([.. quality.OrderBy(r => r.Number("Lv"))], $"PoliceTempleteCfgs of {quality.Key}", "Lv", 1);
        foreach (var column in new[] { "LvHp", "LvAtk", "UpLvCostExpBookCount", "UpLvCostMoneyCount", "LvAwardBuff" })
            foreach (var cell in c.Cells("PoliceTempleteCfgs", column))
                if (!Amounts.IsBigNumber(cell.Value)) c.Report(cell, $"'{cell.Value}' is not an amount");

        foreach (var row in c.Rows("PoliceRankCfgs"))
        {
            // Unlike the quality levels above, the ranks go to the ladder check in the order they
            // are written.
            c.LadderOf(row.Parts("PerRankCfgs"), $"{row.ID}", "Rank", 1);
            foreach (var entry in row.Parts("PerRankCfgs"))
            {
                if (entry.Text("IconRes") is { Length: > 0 } icon && !c.HasSprite(icon)) c.Report(entry, "IconRes", $"sprite '{icon}' is not under content/art");
                foreach (var column in new[] { "AtkBuf", "HPBuf", "CollectMoneyBuf" })
                    if (!Amounts.IsBigNumber(entry.Text(column))) c.Report(entry, column, $"'{entry.Text(column)}' is not an amount");
            }
        }

        c.Refs("PoliceCompoundCfgs", "QualityID", "PoliceQualityCfgs", required: true).Refs("PoliceCompoundCfgs", "PoliceCPool.PoliceID", "PoliceCfgs", required: true)
            .NotEmpty("PoliceCompoundCfgs", "PoliceCPool").Range("PoliceCompoundCfgs", "PoliceCPool.Weight", 0).Range("PoliceCompoundCfgs", "CompoundScore", 1)
            .Texts("PoliceCompoundCfgs", "AdditionDes", "TitleTypeDes");

        c.Texts("RoleCfgs", "NameID").Names("RoleCfgs", "Tags", Members.ERoleTags).Refs("RoleCfgs", "CostumeID", "CostumeCfgs")
            .Sprites("RoleCfgs", "SquareHeadIconRes", "RoundHeadIconRes", "HalfBodyIconRes");
        // A costume dresses a figure: each piece must be a cut-out of art/people, not an icon that happens to share a name.
        foreach (var column in CostumeSlots)
            foreach (var cell in c.Cells("CostumeCfgs", column))
                if (cell.Value.Length > 0 && !c.Content.FigurePieces.Contains(cell.Value.ToLowerInvariant()))
                    c.Report(cell, c.HasSprite(cell.Value) ? $"sprite '{cell.Value}' is no figure piece of content/art/people"
                        : $"sprite '{cell.Value}' is not under content/art");
    }

    /// <summary>
    /// Check looks up each value in FigurePieces in lower case and lets an empty slot pass. A
    /// costume column missing from this list gets no figure piece check.
    /// </summary>
    static readonly string[] CostumeSlots = ["HeadRes", "HairRes", "BodyRes", "LArmRes", "RArmRes", "LLegRes", "RLegRes", "LHoldRes", "RHoldRes",
        "BHeadRes", "BBodyRes", "BLArmRes", "BRArmRes", "BLLegRes", "BRLegRes", "BLHoldRes", "BRHoldRes"];
    // The showcase of a new recruit reads the officer's line under the name: lines that differ only by the name read
    // as a form letter, so each officer's own, in each language, says something the others do not.
    static void CheckDescriptionsDiffer(ContentCheck c)
    {
        // Each language is judged alone, with its own set of shapes, because two lines may differ
        // in one language and match in another.
        foreach (var (language, texts) in c.Content.Texts)
        {
            var seen = new Dictionary<string, string>();
            foreach (var row in c.Rows("PoliceCfgs"))
            {
                if (!texts.TryGetValue(row.Text("Des"), out var line)) continue;
                // The name comes through the officer's role, in the same language as the line. If
                // the role or its text is missing the name is empty, and the filter below drops
                // it, since string.Replace throws on an empty search text.
                var name = c.Row("RoleCfgs", row.Text("RoleID")) is { } role && texts.TryGetValue(role.Text("NameID"), out var full) ? full : "";
                var shape = line.Trim();
                // The full name goes first, then its parts. For "Anna Lee", the line "Anna Lee
                // never sleeps" becomes "{name} never sleeps", the same shape as an officer called
                // "Bo" would give; replacing the parts first would leave "{name} {name} never
                // sleeps" and hide the match. The parts still catch a line that uses only "Lee".
                // The match is case-sensitive.
                foreach (var part in name.Split([' ', '·'], StringSplitOptions.RemoveEmptyEntries).Prepend(name).Where(p => p.Length > 0))
                    shape = shape.Replace(part, "{name}");
                // Only the first officer with a shape is stored, so a third copy is reported
                // against the first and not the second.
                if (seen.TryGetValue(shape, out var other))
                    c.Report(row, "Des", $"the {language} line is {other}'s with the name changed: \"{line}\"");
                else seen[shape] = row.ID;
            }
        }
    }
}
