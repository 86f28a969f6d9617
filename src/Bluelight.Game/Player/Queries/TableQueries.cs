using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

// The record queries that the configuration tables read. The player-state code owns these records and fills in the
// rest of each; the members here are the ones the tables need.

/// <summary>An officer's save record, main or event officer.</summary>
public interface IPoliceData
{
    long GetLv();
}

/// <summary>The goal of a mission as the action-condition tracker reads it.</summary>
public interface IActionConditionCfg
{
    string GetActionType();
    /// <summary>The main value of the goal (its first value).</summary>
    string GetMainActionValue();
    string[] GetActionValues();
}

public static class ActionConditionIns
{
    /// <summary>The text with its places "{0}", "{1}" ... filled from the goal's values; "" for an empty text.</summary>
    public static string GetLanFill(string text, IActionConditionCfg goal) =>
        string.IsNullOrEmpty(text) ? "" : MString.Format(text, [.. goal.GetActionValues()]);
}

public sealed partial class PFUserData
{
    /// <summary>Seconds by which the force shortens a case's inquiry: the reductions of its equipment levels; 0 for no force.</summary>
    public int GetPFCaseSubTime(PFCfgsItem? pfCfg)
    {
        if (pfCfg is null) return 0;
        var total = 0;
        foreach (var equip in pfCfg.PFEquipCfgs) total += equip.GetCaseEquipLvSubTime(GetPFEquipLv(pfCfg.ID, equip.ID));
        return total;
    }
}

public sealed partial class MayorMissionUserData
{
    /// <summary>The highest mayor-mission order passed, as stored.</summary>
    public int PassMayorMissionOrder;

    /// <summary>The passed order, kept within 0 and the table's highest order.</summary>
    public int GetPassMayorMissionOrder() =>
        Math.Min(Math.Max(PassMayorMissionOrder, 0), Math.Max(GameDataMgr.MayorMissionCfgs?.GetMaxOrder() ?? 0, 0));
}

public sealed partial class SystemUnlockUserData
{
    /// <summary>The IDs of the features that have opened, in the order they opened.</summary>
    public List<string> UnlockSystemIDL = new();

    public bool CheckSystemIsUnlock(string id) => UnlockSystemIDL.Contains(id);

    /// <summary>Records a feature as open once: saves and tells the screens; nothing when it was open already.</summary>
    public void SetSystemUnlock(string id)
    {
        if (UnlockSystemIDL.Contains(id)) return;
        UnlockSystemIDL.Add(id);
        SaveData();
        MEventCentre.Broadcast(MEventType.OnSystemUnlockArgs, new OnCommonStringArgs(id));
    }
}
