/*
 * Runs the same checks over grounds and buildings, which differ only in the table and the column
 * that holds their levels. Each level must name its piece in FID, carry a number unused within
 * that piece, and have a prefab name.
 */
namespace Bluelight.Content;

/// <summary>Grounds and buildings: every piece has distinct levels, each with its template.</summary>
sealed class PlacementRules : ContentRule
{
    public override void Check(ContentCheck c)
    {
        foreach (var (table, levels) in new[] { ("GroundCfgs", "GroundLvCfg"), ("BuildingCfgs", "BuildingLvCfg") })
        {
            c.Texts(table, "NameID").Names(table, "Tags", CityMembers.EPlaceableTag, exact: true).NotEmpty(table, levels);
            foreach (var row in c.Rows(table))
            {
                // The set starts afresh for each piece, so two pieces may both have level 1. A gap
                // in the numbers is not reported here.
                var seen = new HashSet<long>();
                foreach (var level in row.Parts(levels))
                {
                    if (level.Text("FID") != row.ID) c.Report(level, "FID", $"'{level.Text("FID")}' is not the piece's ID '{row.ID}'");
                    if (!seen.Add(level.Whole("Lv"))) c.Report(level, "Lv", $"level {level.Whole("Lv")} is written twice");
                    if (level.Text("PrefabName").Length == 0) c.Report(level, "PrefabName", "a level needs its scene template");
                }
            }
        }
    }
}
