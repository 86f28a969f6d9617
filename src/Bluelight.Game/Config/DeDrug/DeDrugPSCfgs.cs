using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

public sealed partial class DeDrugPSCfgs
{
    readonly Dictionary<string, DeDrugPSCfgsItem> m_PSInsIDMapCfgDic = [];
    readonly Dictionary<string, PoliceStationSlotCfgs> m_PSSlotDic = [];
    string? m_LogTag;

    public string logTag => m_LogTag ??= nameof(DeDrugPSCfgs);

    protected override void DoAfterConfigLoaded()
    {
        m_PSInsIDMapCfgDic.Clear();
        m_PSSlotDic.Clear();
        foreach (var row in Datas)
        {
            if (!m_PSInsIDMapCfgDic.TryAdd(row.PoliceStationInsID, row)) Log.w(logTag, "重复的边境缉毒警局实例id:" + row.PoliceStationInsID);
            foreach (var slot in row.SlotCfgs)
                if (!m_PSSlotDic.TryAdd(slot.ID, slot)) Log.w(logTag, "重复的警局插槽id:" + slot.ID);
        }
    }

    /// <summary>The station whose building in the event city has that instance ID, or null.</summary>
    public DeDrugPSCfgsItem? GetTargetInsIDPSCfg(string insID) => m_PSInsIDMapCfgDic.GetValueOrDefault(insID);

    /// <summary>A slot of any station, by slot ID, or null.</summary>
    public PoliceStationSlotCfgs? GetTargetPSSlotCfg(string slotID) => m_PSSlotDic.GetValueOrDefault(slotID);

    /// <summary>The station built before this one, or null.</summary>
    public DeDrugPSCfgsItem? GetTargetPSLast(string psID) => Neighbour(psID, -1);

    /// <summary>The station built after this one, or null.</summary>
    public DeDrugPSCfgsItem? GetTargetPSNext(string psID) => Neighbour(psID, +1);

    // The build chain is the rows by ascending Order; equal orders keep their file order.
    DeDrugPSCfgsItem? Neighbour(string psID, int step)
    {
        if (GetConfig(psID) is null) return null;
        var chain = GetListCopy().OrderBy(r => r.Order).ToList();
        var at = chain.FindIndex(r => r.ID == psID) + step;
        return at >= 0 && at < chain.Count ? chain[at] : null;
    }
}
