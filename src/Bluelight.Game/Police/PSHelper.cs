using System.Collections.Frozen;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Police;

/// <summary>What the station screens and badges say of a station: the icon, name and description of a slot's effect,
/// and the level-up preview, how many levels the money pays now, at what cost, and whether that reaches the end of
/// the station's level bracket.</summary>
public static class PSHelper
{
    static readonly FrozenDictionary<string, (string icon, string name, string des)> s_affects = new Dictionary<string, (string, string, string)>
    {
        [nameof(EPSSlotAffect.AutoCollectMoney)] = ("Main_BuildingInfo_Skill1", "PSSlotAffect_1001", "PSSlotAffect_1001_Des"),
        [nameof(EPSSlotAffect.CollectMoneyBuff)] = ("Main_BuildingInfo_Skill2", "PSSlotAffect_1002", "PSSlotAffect_1002_Des"),
        [nameof(EPSSlotAffect.CollectMoneyIntvBuff)] = ("Main_BuildingInfo_Skill3", "PSSlotAffect_1003", "PSSlotAffect_1003_Des"),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    public static string GetSlotAffectIconRes(EPSSlotAffect affect) => GetSlotAffectIconRes(affect.ToString());
    public static string GetSlotAffectIconRes(string slotType) => s_affects.TryGetValue(slotType, out var a) ? a.icon : "";
    public static string GetSlotAffectName(EPSSlotAffect affect) => GetSlotAffectName(affect.ToString());
    public static string GetSlotAffectName(string slotType) => (s_affects.TryGetValue(slotType, out var a) ? a.name : "").ToLanguage();
    public static string GetSlotAffectDes(string slotType) => (s_affects.TryGetValue(slotType, out var a) ? a.des : "").ToLanguage();

    /// <summary>The preview paid in event money.</summary>
    public static long GetDeDrugTotalPrewAddLv(long curLv, DeDrugPSCfgsItem psCfg, bool isOnlyNextLv, out BigNumber totalCostMoney, out bool isCurRangeMax) =>
        GetTotalPrewAddLv(curLv, psCfg, Bag.DEA_money, isOnlyNextLv, out totalCostMoney, out isCurRangeMax);

    /// <summary>The levels the goods pay from <paramref name="curLv"/> on, never past the end of its bracket nor the
    /// highest level, with their total; a level outside every bracket has none.</summary>
    public static long GetTotalPrewAddLv(long curLv, IPSCfg psCfg, BagItemOperation bagItem, bool isOnlyNextLv, out BigNumber totalCostMoney, out bool isCurRangeMax)
    {
        isCurRangeMax = false;
        totalCostMoney = BigNumber.zero;
        if (GameDataMgr.PSEquipTemplateCfgs?.GetConfig(psCfg.GetPSEquipTplID()) is not { } tpl || tpl.FindLvCfg(curLv) is not { } bracket) return 0;
        var maxLv = tpl.GetMaxLv();
        var money = new BigNumber(bagItem.Count);
        long n = 0;
        while (curLv + n < maxLv && curLv + n < bracket.LvEnd)
        {
            var cost = psCfg.GetUpLvCostMoneyAmount(curLv + n);
            if (money < totalCostMoney + cost) break;
            totalCostMoney += cost;
            n++;
            if (isOnlyNextLv) break;
        }
        isCurRangeMax = curLv + n >= bracket.LvEnd;
        return n;
    }
}
