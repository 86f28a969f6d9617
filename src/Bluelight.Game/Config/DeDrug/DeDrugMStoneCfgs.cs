using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

public sealed partial class DeDrugMStoneCfgs
{
    Dictionary<int, DeDrugMStoneCfgsItem> m_OrderMapCfgD = [];

    public string logTag => "DeDrugMStoneCfgs";

    protected override void DoAfterConfigLoaded()
    {
        m_OrderMapCfgD = [];
        foreach (var row in Datas)
            if (!m_OrderMapCfgD.TryAdd(row.Order, row)) Log.e(logTag, MString.Format("活动-边境缉毒-里程碑配置有相同的序号:{0}", row.Order));
    }

    public DeDrugMStoneCfgsItem? GetConfigByOrder(int order) => m_OrderMapCfgD.GetValueOrDefault(order);

    /// <summary>The first milestone by Order that the total has yet to reach (its requirement above the total); null when all are reached.</summary>
    public DeDrugMStoneCfgsItem? GetCurNextMStoneCfg(BigNumber coins) =>
        GetListCopy().OrderBy(r => r.Order).FirstOrDefault(r => coins < new BigNumber(r.ReqCoin));

    /// <summary>The last milestone of the file, whatever its Order; null for an empty table.</summary>
    public DeDrugMStoneCfgsItem? GetTheEndMStoneCfg() => Datas.Count > 0 ? Datas[^1] : null;
}
