/*
 * Checks two award tables with one shared set of column rules, then the references particular to
 * each, and last that the player levels are covered by air-support routes. Column rules are
 * chained on the ContentCheck; rules that compare several columns or tables loop over the rows and
 * report on the row at fault.
 */
namespace Bluelight.Content;

/// <summary>Air rewards and the special awards of the event city, and the routes of their vehicles.</summary>
sealed class AirRewardRules : ContentRule
{
    public override void Check(ContentCheck c)
    {
        foreach (var table in new[] { "AirRwdCfgs", "DeaCitySpecialAwardCfgs" })
        {
            c.Texts(table, "NameID", "ADBtnDesID", "DiamondBtnDesID").Sprites(table, "BtnIconRes", "IconRes")
                .Names(table, "CountType", CityMembers.ECountCalculateType, exact: true).Range(table, "DailyLimit", 0);
            foreach (var row in c.Rows(table))
            {
                c.GoodsAmount(row, "AwardGoodsID", "MinCount", required: true);
                // One open way is enough: FreeDouble 0 with ADDouble 2 passes, while 0 in all
                // three columns is reported.
                if (row.Whole("FreeDouble") <= 0 && row.Whole("ADDouble") < 1 && row.Whole("DiamondDouble") < 1)
                    c.Report(row, "FreeDouble", "the award offers no way to claim it");
            }
        }
        c.Refs("AirRwdCfgs", "VehicleInsID", "VehicleCfgs", required: true).Range("AirRwdCfgs", "Weight", 0)
            .Names("AirRwdCfgs", "Unlock.Type", Members.EConditionType, exact: true);
        c.Refs("DeaCitySpecialAwardCfgs", "RelyOnVehicleInsID", "VehicleBehavMapInsCfgs", required: true);
        c.Refs("AirRwdBehavCfgs", "BehavID", "VehicleBehavCfgs", required: true);

        // A player level without a route gets no air support at all.
        var routed = c.Rows("AirRwdBehavCfgs").Select(r => r.Whole("ReqPlayerLv")).ToHashSet();
        // Levels are compared only when the route table exists. A level whose ID is not a whole
        // number is skipped here.
        if (c.HasTable("AirRwdBehavCfgs"))
            foreach (var level in c.Rows("PlayerLvCfgs"))
                if (long.TryParse(level.ID, out var lv) && !routed.Contains(lv))
                    c.Report(level, "ID", $"player level {lv} has no air-support route in AirRwdBehavCfgs");
    }
}
