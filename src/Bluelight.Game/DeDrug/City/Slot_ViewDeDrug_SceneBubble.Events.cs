using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.DeDrug;

// What each kind of bubble listens to while the slot lives. Each kind listens under an owner of its own, so that
// one kind can stop listening and leave the other two as they are.
public sealed partial class Slot_ViewDeDrug_SceneBubble
{
    readonly object m_HeadListener = new(), m_LockListener = new(), m_MoneyListener = new();

    public void AddListener_PSHeadBub()
    {
        MEventCentre.AddListener<OnPoliceWorkPoliceStationSlotChanged_Args>(m_HeadListener, MEventType.OnDeDrugPoliceWorkPSSlotChanged_Args,
            a => RefreshTargetBubble_PSHeadBub(a.m_PoliceStationID));
        MEventCentre.AddListener<OnCommonStringArgs>(m_HeadListener, MEventType.OnDeDrugPoliceLvChanged_Args, OnPoliceLvChanged);
    }

    // A new station shows its head, loses its golden pin, and passes that pin on to the next.
    public void AddListener_PSLockBub() =>
        MEventCentre.AddListener<OnCommonStringArgs>(m_LockListener, MEventType.OnDeDrugPSBuild_Args, a =>
        {
            RefreshTargetBubble_PSHeadBub(a.msg);
            RefreshTargetBubble_PSLockBub(a.msg);
            if (GameDataMgr.DeDrugPSCfgs?.GetTargetPSNext(a.msg) is { } next) RefreshTargetBubble_PSLockBub(next.ID);
        });

    public void AddListener_PSMoneyBub() =>
        MEventCentre.AddListener<OnCommonStringArgs>(m_MoneyListener, MEventType.OnDeDrugPSStoreMoney_Args, a => RefreshTargetBubble_PSMoneyBub(a.msg));

    public void RemoveListener_PSHeadBub() => MEventCentre.RemoveListener(m_HeadListener);
    public void RemoveListener_PSLockBub() => MEventCentre.RemoveListener(m_LockListener);
    public void RemoveListener_PSMoneyBub() => MEventCentre.RemoveListener(m_MoneyListener);

    // The head of the station the officer works in shows his new level's look.
    void OnPoliceLvChanged(OnCommonStringArgs a)
    {
        if (GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData()?.FindPoliceData(a.msg) is { } officer)
            RefreshTargetBubble_PSHeadBub(officer.WorkDeDrugPSID);
    }
}
