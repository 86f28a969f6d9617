using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>The ladder of mayor missions by Order, with the index by Order and the highest Order.</summary>
public sealed partial class MayorMissionCfgs
{
    readonly Dictionary<int, MayorMissionCfgsItem> m_OrderMapCfgDic = new();
    int m_MaxOrder = -1;

    protected override void DoAfterConfigLoaded()
    {
        base.DoAfterConfigLoaded();
        foreach (var row in datas)
        {
            if (!m_OrderMapCfgDic.TryAdd(row.Order, row))
                Log.w(nameof(MayorMissionCfgs), MString.Format("配置中含有重复序号的配置,序号:{0}", row.Order));
            if (row.Order > m_MaxOrder) m_MaxOrder = row.Order;
        }
    }

    public MayorMissionCfgsItem? GetOrderCfg(int order) => m_OrderMapCfgDic.GetValueOrDefault(order);

    /// <summary>The highest Order of all rows; -1 for a table without rows.</summary>
    public int GetMaxOrder() => m_MaxOrder;
}

public sealed partial class MayorMissionCfgsItem
{
    /// <summary>The language text shown for a mission above the next one.</summary>
    public const string NotNextTip = "Shared_1029";

    /// <summary>Whether the mission may be started now; when not, lockMsg says why.</summary>
    public bool IsUnlock(out string lockMsg)
    {
        lockMsg = "";
        var passed = GameDataMgr._MayorMissionUserData?.GetPassMayorMissionOrder() ?? 0;
        if ((passed < 1 && Order == 1) || passed >= Order) return true;
        if (Order == passed + 1)
        {
            if (ConditionHelper.IsMeetCondition([.. Unlock], out var notMeets)) return true;
            lockMsg = ConditionHelper.ConvertToString(notMeets.FirstOrDefault());
            return false;
        }
        lockMsg = NotNextTip.ToLanguage();
        return false;
    }

    public int GetMinDiffLv() => InquiryPools.MinDiffLv(CaseLvCfgs);
    public int GetMaxDiffLv() => InquiryPools.MaxDiffLv(CaseLvCfgs);
}
