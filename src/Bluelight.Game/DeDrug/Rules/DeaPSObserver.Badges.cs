using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.Scene;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug;

// The station badges: a station the event money can raise a level, one it can raise to the end of its bracket, and
// a slot that a free officer would make work; and the showcase of a station just built.
public sealed partial class DeaPSObserver
{
    partial void LauncherBadges()
    {
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, a =>
        {
            if (a.m_ID == Bag.DEA_money.GoodsID) CheckAnyPSCanUpLv();
        });
        MEventCentre.AddListener<OnPoliceStationLvChanged_Args>(this, MEventType.OnDeDrugPSLvChanged_Args, _ => CheckAnyPSCanUpLv());
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeDrugPSSlotUnlock_Args, _ => CheckAnyPSSlotCanChangeWorkPolice());
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeDrugPoliceLvChanged_Args, _ => CheckAnyPSSlotCanChangeWorkPolice());
        MEventCentre.AddListener<OnPoliceWorkPoliceStationSlotChanged_Args>(this, MEventType.OnDeDrugPoliceWorkPSSlotChanged_Args, _ => CheckAnyPSSlotCanChangeWorkPolice());
        CheckAnyPSCanUpLv();
        CheckAnyPSSlotCanChangeWorkPolice();
    }

    partial void ClearBadges() => MEventCentre.RemoveListener(this);

    // The money half listens to the build and hands it on here.
    partial void OnPSBuild_Badges(OnCommonStringArgs e) => OnPSBuild_RedDot(e);

    void OnPSBuild_RedDot(OnCommonStringArgs a)
    {
        if (string.IsNullOrEmpty(a.msg)) return;
        Log.i(logTag, "修建ID为:" + a.msg + "的警局");
        CheckAnyPSCanUpLv();
    }

    /// <summary>Badge 75 while the money pays a built station's next level, badge 77 while it pays up to its bracket's end.</summary>
    public void CheckAnyPSCanUpLv()
    {
        if (Occurrence is not { } now) return;
        var money = new BigNumber(Bag.DEA_money.Count);
        foreach (var row in GameDataMgr.DeDrugPSCfgs?.GetListCopy() ?? [])
        {
            var ps = now.FindPSData(row.ID);
            bool can = false, toEnd = false;
            if (ps is { Lv: > 0 } && !now.PSIsMaxLv(row.ID))
            {
                can = money >= row.GetUpLvCostMoneyAmount(ps.Lv);
                PSHelper.GetDeDrugTotalPrewAddLv(ps.Lv, row, false, out _, out toEnd);
            }
            ReddotMgr.Instance.MarkReddot(RedDotTypes.DeaCity_PS_LvUp_Item, can, row.ID);
            ReddotMgr.Instance.MarkReddot(RedDotTypes.DeaCity_PS_LvUpRangeMax_Item, toEnd, row.ID);
        }
    }

    /// <summary>Badge 73 of every slot of every station.</summary>
    public void CheckAnyPSSlotCanChangeWorkPolice()
    {
        if (Occurrence is not { } now) return;
        foreach (var row in GameDataMgr.DeDrugPSCfgs?.GetListCopy() ?? [])
        {
            var ps = now.FindPSData(row.ID);
            foreach (var slot in row.SlotCfgs)
                ReddotMgr.Instance.MarkReddot(RedDotTypes.DeaCity_PS_Slot_Item, GetPSSlotRedDot(ps, ps is { Lv: > 0 }, slot), slot.ID);
        }
    }

    /// <summary>Whether a free owned officer of the slot's job would make its effect work: any one in an empty slot,
    /// one of enough level where the sitting officer lacks it.</summary>
    public bool GetPSSlotRedDot(DeDrugPSUserDataArgs? psData, bool psIsBuild, PoliceStationSlotCfgs psSlotCfg)
    {
        if (psData is null || !psIsBuild || Occurrence is not { } now || !psSlotCfg.IsDeDrugUnlock() || psData.CheckSlotIsActiveAffect(psSlotCfg)) return false;
        var free = now.GetAllHavePoliceCfg().Where(p => p.JobType == psSlotCfg.NeedPoliceJob && now.FindPoliceData(p.ID)?.IsWorkInPS() != true).ToList();
        if (string.IsNullOrEmpty(psData.GetTargetSlotPoliceCfgID(psSlotCfg.ID))) return free.Count > 0;
        return free.Any(p => psData.CheckPoliceInSlotIsActiveAffect(p, psSlotCfg));
    }
}
