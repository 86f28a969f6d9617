/*
 * Checks the fight tables, the fight columns of GameSettings, and the gangs whose members wanted
 * criminals refer to. The four fight tables share their column names, so one loop puts them all
 * through the same checks of background, fighters and slots. What concerns a single table follows
 * after the loop. The gang part must keep its order: the loop over GangsCfgs fills the set of
 * member IDs that the last check, on WantedCfgs, looks up.
 */
namespace Bluelight.Content;

/// <summary>The gangs' fights of cases, wanted criminals, the main story and training, and the gangs themselves.</summary>
sealed class FightRules : ContentRule
{
    /// <summary>
    /// A table added here comes under every check of the loop in Check, so it needs the same
    /// columns, including FightLvMebCfgs with its ID, SlotIndex, Hp and Atk.
    /// </summary>
    static readonly string[] FightTables = ["CaseFightCfgs", "WantedFightCfgs", "MMFightCfgs", "TrainFightCfgs"];
    /// <summary>
    /// Cut off the cell's value to get the place: "fight_bg_dock" needs a sprite named
    /// "fight_bgart_dock".
    /// </summary>
    const string BgPrefix = "fight_bg_";

    public override void Check(ContentCheck c)
    {
        foreach (var table in FightTables)
        {
            // A background is a scene of the fight ("fight_bg_<place>") that shows the picture of its place.
            foreach (var cell in c.Cells(table, "FightBgRes"))
                if (cell.Value.Length > 0 && !(cell.Value.StartsWith(BgPrefix, StringComparison.Ordinal)
                        && c.HasSprite("fight_bgart_" + cell.Value[BgPrefix.Length..])))
                    c.Report(cell, $"'{cell.Value}' is no fight scene with a picture (art/view_fight/fight_bgart_<place>.svg)");
            c.Sprites(table, "GangsIconRes").Refs(table, "HeadRoleID", "RoleCfgs").NotEmpty(table, "FightLvMebCfgs")
                .Refs(table, "FightLvMebCfgs.RoleID", "RoleCfgs", required: true)
                .Refs(table, "FightLvMebCfgs.QualityID", "PoliceQualityCfgs", required: true)
                .Refs(table, "FightLvMebCfgs.FightSkillIDs", "GangsFightSkillCfgs")
                .Range(table, "FightLvMebCfgs.SlotIndex", 1, 6);
            // Made anew for each table, so a fighter's ID is unique within its table but may
            // appear again in another.
            var members = new HashSet<string>();
            foreach (var row in c.Rows(table))
            {
                // Made anew for each row, because slots are shared only within one fight. Together
                // with the range of 1 to 6, this leaves room for six fighters at most.
                var slots = new HashSet<long>();
                foreach (var member in row.Parts("FightLvMebCfgs"))
                {
                    if (!members.Add(member.Text("ID"))) c.Report(member, "ID", $"fighter '{member.Text("ID")}' is already in {table}");
                    if (!slots.Add(member.Whole("SlotIndex"))) c.Report(member, "SlotIndex", "two fighters stand in one slot");
                    // Empty text and "0" are refused by their text, whatever IsBigNumber says of
                    // them.
                    foreach (var column in new[] { "Hp", "Atk" })
                        if (!Amounts.IsBigNumber(member.Text(column)) || member.Text(column) is "" or "0")
                            c.Report(member, column, $"'{member.Text(column)}' is not a positive amount");
                }
            }
        }
        c.Ladder("TrainFightCfgs", "Order").Goods("TrainFightCfgs", "AwardGoods");
        c.Refs("CaseLvCfgs", "FightID", "CaseFightCfgs");
        c.Refs("WantedCfgs", "FightCfgID", "WantedFightCfgs");

        // The fight's own settings: the range of the being-hit multiplier, the round limits, and the officers a new
        // game starts with, who fight its first arrest.
        foreach (var settings in c.Rows("GameSettings"))
        {
            // Exactly two elements are needed, and the limits are compared only once both have
            // parsed. 50 and 150 pass, 150 and 50 are reported, and two equal limits pass.
            if (settings.Texts("FightBuffHitPCTLimit") is not [var low, var high] || !Percent(low, out var l) || !Percent(high, out var h) || l > h)
                c.Report(settings, "FightBuffHitPCTLimit", "the being-hit limits are two percents, the lower first");
            foreach (var column in new[] { "MMFightLimitRound", "TrainFightLimitRound" })
                if (settings.Whole(column) < 1) c.Report(settings, column, "a fight lasts at least one round");
        }
        c.Refs("GameSettings", "DefaultPoliceIDs", "PoliceCfgs", required: true).NotEmpty("GameSettings", "DefaultPoliceIDs");

        c.Texts("GangsCfgs", "NameID").NotEmpty("GangsCfgs", "GangsMemberCfgs")
            .Refs("GangsCfgs", "GangsMemberCfgs.RoleID", "RoleCfgs", required: true)
            .Names("GangsCfgs", "GangsMemberCfgs.CardType", CityMembers.EGangsCardType, exact: true, required: true);
        // Both sets span all gangs, so a member ID or an Order used by one gang is refused in the
        // next.
        var gangMembers = new HashSet<string>();
        var orders = new HashSet<long>();
        foreach (var gang in c.Rows("GangsCfgs"))
        {
            if (!orders.Add(gang.Whole("Order"))) c.Report(gang, "Order", "two gangs share this Order");
            foreach (var member in gang.Parts("GangsMemberCfgs"))
            {
                if (member.Text("FID") != gang.ID) c.Report(member, "FID", $"'{member.Text("FID")}' is not the gang's ID '{gang.ID}'");
                if (!gangMembers.Add(member.Text("ID"))) c.Report(member, "ID", $"gang member '{member.Text("ID")}' is already used");
            }
        }
        // An empty GangsMebID is allowed. Without the GangsCfgs table the set would be empty and
        // every ID would be reported, so the check is then skipped.
        foreach (var cell in c.Cells("WantedCfgs", "GangsMebID"))
            if (cell.Value.Length > 0 && c.HasTable("GangsCfgs") && !gangMembers.Contains(cell.Value))
                c.Report(cell, $"'{cell.Value}' is no gang member of GangsCfgs");
    }

    /// <summary>
    /// Accepts 0 and sets no upper bound, so 250 is a valid percent, while "-5" and unreadable text
    /// fail.
    /// </summary>
    static bool Percent(string text, out double value) =>
        double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out value) && value >= 0;
}
