using Bluelight.Game.Core;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Data;

/// <summary>The lockable features with their conditions and lock tips.</summary>
public sealed partial class SystemUnlockCfgs
{
    /// <summary>Registers, once per entry into the game, the listeners that record each feature not yet open when its conditions hold.</summary>
    public void AddUnlockListener()
    {
        foreach (var row in datas)
        {
            if (GameDataMgr._SystemUnlockUserData?.CheckSystemIsUnlock(row.ID) ?? false) continue;
            SystemUnlockHelper.AddListenerByCondition(row.ID, row.TryRecordUnlock);
        }
    }
}

public sealed partial class SystemUnlockCfgsItem
{
    /// <summary>Records the feature as open when all its conditions hold now and it lists no cost.</summary>
    public void TryRecordUnlock()
    {
        if (!ConditionHelper.IsMeetConditions([.. Unlock])) return;
        if (Consume.Count > 0) return;
        GameDataMgr._SystemUnlockUserData?.SetSystemUnlock(ID);
    }
}
