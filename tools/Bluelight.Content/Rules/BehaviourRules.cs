/*
 * Checks that behaviour sequences can be played step by step, and that the maps and vehicles built
 * on them refer to existing rows. Citizens and vehicles share the Sequences check, each with its
 * own dictionary of step types. That dictionary serves both as the list of permitted type names
 * and as the minimum argument count for each.
 */
namespace Bluelight.Content;

/// <summary>Behaviour sequences, spawn maps and vehicles: what the city agents play.</summary>
sealed class BehaviourRules : ContentRule
{
    // The least number of arguments each step type reads.
    static readonly Dictionary<string, int> CitizenArgs = new()
    {
        ["Idle"] = 2, ["PlayAnim"] = 5, ["RoleIdle"] = 3, ["RoleRTPToNewWP"] = 0, ["RoleRMoveInNewWP"] = 4,
        ["RoleTPToNewWP"] = 1, ["RoleQMToNewWP"] = 3, ["RoleRTPToNewWPInFOV"] = 0,
    };

    /// <summary>
    /// A step type must be listed here to be accepted for vehicles, even when it reads no arguments
    /// and its count is 0.
    /// </summary>
    static readonly Dictionary<string, int> VehicleArgs = new()
    {
        ["Idle"] = 2, ["VehicleRTPToNewWP"] = 0, ["VehicleRFMToNewWP"] = 3, ["VehicleRSQMToNewWP"] = 2,
        ["VehicleTPToNewWP"] = 1, ["VehicleRMToNewWP"] = 1,
    };

    /// <summary>
    /// Has to equal a row ID in RoleBehavCfgs exactly; renaming that row means changing this
    /// constant too.
    /// </summary>
    public const string CitizenBehaviour = "CivilianCA_Behav_1_1";

    public override void Check(ContentCheck c)
    {
        Sequences(c, "RoleBehavCfgs", CitizenArgs);
        Sequences(c, "VehicleBehavCfgs", VehicleArgs);
        if (c.HasTable("RoleBehavCfgs") && !c.HasRow("RoleBehavCfgs", CitizenBehaviour))
            c.Report("RoleBehavCfgs", $"every wandering citizen plays the row '{CitizenBehaviour}', which is missing");

        c.Names("RoleBehavMapInsCfgs", "Tags", CityMembers.EBehavTag, exact: true)
            .Refs("RoleBehavMapInsCfgs", "RoleID", "RoleCfgs", required: true);
        c.Names("VehicleBehavMapInsCfgs", "Tags", CityMembers.EBehavTag, exact: true)
            .Refs("VehicleBehavMapInsCfgs", "BehavID", "VehicleBehavCfgs", required: true)
            .Refs("VehicleBehavMapInsCfgs", "VehicleID", "VehicleCfgs", required: true);
        c.Sprites("VehicleCfgs", "IconRes");
        foreach (var row in c.Rows("VehicleCfgs"))
            if (row.Text("VehiclePfbRes").Length == 0) c.Report(row, "VehiclePfbRes", "a vehicle needs its scene template");
    }

    /// <summary>
    /// Reports on sequences as a whole first, then on their single steps, so one row can yield
    /// several problems.
    /// </summary>
    static void Sequences(ContentCheck c, string table, Dictionary<string, int> least)
    {
        c.Names(table, "PerBehavCfg.BehavType", least.Keys, exact: true, required: true);
        foreach (var row in c.Rows(table))
        {
            var steps = row.Parts("PerBehavCfg");
            // The empty case comes first because All is true for an empty list, which would
            // otherwise blame a looping row without steps for its missing restart step.
            if (steps.Count == 0) c.Report(row, "PerBehavCfg", "a behaviour needs at least one step");
            else if (row.Whole("IsLoop") == 1 && steps.All(s => s.Whole("IsRestartExcute") == 0))
                c.Report(row, "IsLoop", "a looping behaviour needs a step with IsRestartExcute 1");
            // The count is a minimum: PlayAnim with 4 arguments is reported, with 5 or more it
            // passes. A type missing from the dictionary is passed over here, since the Names
            // check above covers it.
            foreach (var step in steps)
                if (least.TryGetValue(step.Text("BehavType"), out var n) && step.Count("BehavParams") < n)
                    c.Report(step, "BehavParams", $"{step.Text("BehavType")} reads {n} arguments, the step has {step.Count("BehavParams")}");
        }
    }
}
