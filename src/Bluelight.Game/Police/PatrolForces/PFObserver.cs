using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Police;

/// <summary>
/// The patrol forces' background logic: it keeps the station page's red dots for forces to build, equipment to raise
/// and better captains, and tells the player once when a force may start taking cases on its own. Each family of dots
/// is recounted by a routine that wakes twice a second when something asked for it, and walks one force (or item) a
/// frame, so a burst of events costs one recount spread over frames.
/// </summary>
public sealed class PFObserver : BaseObserver
{
    readonly List<string> m_TurnOnAutoAlertPFIDL = new();
    bool m_RedDot_PFBuildDirty, m_RedDot_PFEquipUpDirty, m_RedDot_PFCaptainDirty;

    public string redDot_PFBuildKey => hashCodeStr + "_RedDot_PFBuildDirty";
    public string redDot_PFEquipUpKey => hashCodeStr + "_RedDot_PFEquipUpDirty";
    public string redDot_PFCaptainKey => hashCodeStr + "_RedDot_PFCaptainDirty";

    /// <summary>The forces known to have the right to take cases by themselves.</summary>
    public IReadOnlyList<string> AutoAlertForces => m_TurnOnAutoAlertPFIDL;

    // Each part of the observer listens under an owner of its own, so that clearing one part leaves the others.
    readonly object m_BuildOwner = new(), m_EquipOwner = new(), m_CaptainOwner = new(), m_AutoAlertOwner = new();

    static PFUserData? Forces => GameDataMgr._PFUserData;
    static CoroutineMgr Routines => CoroutineMgr.Instance;

    public override void Launcher()
    {
        Launcher_RedDot_PFBuild();
        Launcher_RedDot_PFEquipUp();
        Launcher_RedDot_PFCaptain();
        Launcher_AutoAlert();
    }

    public override void Clear()
    {
        Clear_RedDot_PFBuild();
        Clear_RedDot_PFEquipUp();
        Clear_RedDot_PFCaptain();
        Clear_AutoAlert();
    }

    public void SetRedDot_PFBuildDirty() => m_RedDot_PFBuildDirty = true;
    public void SetRedDot_PFEquipUpDirty() => m_RedDot_PFEquipUpDirty = true;
    public void SetRedDot_PFCaptainDirty() => m_RedDot_PFCaptainDirty = true;

    void Launcher_RedDot_PFBuild()
    {
        SetRedDot_PFBuildDirty();
        MEventCentre.AddListener(m_BuildOwner, MEventType.OnPlayerLvChanged_NoArgs, OnPlayerLvChanged_RedDot_PFBuild);
        MEventCentre.AddListener<OnCommonStringArgs>(m_BuildOwner, MEventType.OnPFBuild_Args, OnPFBuild_RedDot_PFBuild);
        Routines.AddCoroutine(redDot_PFBuildKey, IRedDot_PFBuild());
    }

    void Launcher_RedDot_PFEquipUp()
    {
        SetRedDot_PFEquipUpDirty();
        MEventCentre.AddListener(m_EquipOwner, MEventType.OnPlayerLvChanged_NoArgs, OnPlayerLvChanged_RedDot_PFEquipUp);
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(m_EquipOwner, MEventType.OnGoodsCountChanged_Args, OnGoodsCountChanged_RedDot_PFEquipUp);
        MEventCentre.AddListener<OnCommonStringArgs>(m_EquipOwner, MEventType.OnPFBuild_Args, OnPFBuild_RedDot_PFEquipUp);
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(m_EquipOwner, MEventType.OnPFEquipLvChanged_Args, OnPFEquipLvChanged_RedDot_PFEquipUp);
        Routines.AddCoroutine(redDot_PFEquipUpKey, IRedDot_PFEquipUp());
    }

    void Launcher_RedDot_PFCaptain()
    {
        SetRedDot_PFCaptainDirty();
        Routines.AddCoroutine(redDot_PFCaptainKey, IRedDot_PFCaptain());
        // Captains open at a player level, so a new level may light the dot.
        MEventCentre.AddListener(m_CaptainOwner, MEventType.OnPlayerLvChanged_NoArgs, OnPlayerLvChanged_PFCaptain);
        MEventCentre.AddListener<OnCommonStringArgs>(m_CaptainOwner, MEventType.OnPFCaptainChanged_Args, OnPFCaptainChanged_PFCaptain);
        MEventCentre.AddListener<OnCommonStringArgs>(m_CaptainOwner, MEventType.OnPFBuild_Args, OnPFBuild_PFCaptain);
        MEventCentre.AddListener<OnCommonStringArgs>(m_CaptainOwner, MEventType.OnGetNewPolice_Args, OnGetNewPolice_PFCaptain);
        MEventCentre.AddListener<OnCommonStringArgs>(m_CaptainOwner, MEventType.OnPoliceLvChanged_Args, OnPoliceLvChanged_PFCaptain);
        MEventCentre.AddListener<OnCommonStringArgs>(m_CaptainOwner, MEventType.OnPoliceRankChanged_Args, OnPoliceRankChanged_PFCaptain);
    }

    void Launcher_AutoAlert()
    {
        InitAutoAlertPF();
        MEventCentre.AddListener<OnCommonStringArgs>(m_AutoAlertOwner, MEventType.OnPFCaptainChanged_Args, OnPFCaptainChanged_AutoAlert);
        MEventCentre.AddListener<OnCommonStringArgs>(m_AutoAlertOwner, MEventType.OnPoliceLvChanged_Args, OnPoliceLvChanged_AutoAlert);
    }

    void OnPlayerLvChanged_RedDot_PFBuild() => SetRedDot_PFBuildDirty();
    void OnPFBuild_RedDot_PFBuild(OnCommonStringArgs _) => SetRedDot_PFBuildDirty();
    void OnPlayerLvChanged_RedDot_PFEquipUp() => SetRedDot_PFEquipUpDirty();
    void OnPFBuild_RedDot_PFEquipUp(OnCommonStringArgs _) => SetRedDot_PFEquipUpDirty();
    void OnPFEquipLvChanged_RedDot_PFEquipUp(OnCommonDictionaryObjArgs _) => SetRedDot_PFEquipUpDirty();

    // Only money buys equipment, so other goods leave the dots as they are.
    void OnGoodsCountChanged_RedDot_PFEquipUp(OnGoodsCountChanged_Args e)
    {
        if (e.m_ID == Bag.Money.GoodsID) SetRedDot_PFEquipUpDirty();
    }

    void OnPlayerLvChanged_PFCaptain() => SetRedDot_PFCaptainDirty();
    void OnPFCaptainChanged_PFCaptain(OnCommonStringArgs _) => SetRedDot_PFCaptainDirty();
    void OnPFBuild_PFCaptain(OnCommonStringArgs _) => SetRedDot_PFCaptainDirty();
    void OnGetNewPolice_PFCaptain(OnCommonStringArgs _) => SetRedDot_PFCaptainDirty();
    void OnPoliceLvChanged_PFCaptain(OnCommonStringArgs _) => SetRedDot_PFCaptainDirty();
    void OnPoliceRankChanged_PFCaptain(OnCommonStringArgs _) => SetRedDot_PFCaptainDirty();

    void OnPFCaptainChanged_AutoAlert(OnCommonStringArgs e) => CheckNeedShowAutoAlertTips(e.msg);

    void OnPoliceLvChanged_AutoAlert(OnCommonStringArgs e)
    {
        if (GameDataMgr._PoliceUserData?.IsPFCaptain(e.msg, out var pf) == true) CheckNeedShowAutoAlertTips(pf!.ID);
    }

    IEnumerator IRedDot_PFBuild() => BadgeLoop(() => Take(ref m_RedDot_PFBuildDirty), WalkBuild);
    IEnumerator IRedDot_PFEquipUp() => BadgeLoop(() => Take(ref m_RedDot_PFEquipUpDirty), WalkEquip);
    IEnumerator IRedDot_PFCaptain() => BadgeLoop(() => Take(ref m_RedDot_PFCaptainDirty), WalkCaptain);

    void Clear_RedDot_PFBuild() => ClearPart(m_BuildOwner, redDot_PFBuildKey);
    void Clear_RedDot_PFEquipUp() => ClearPart(m_EquipOwner, redDot_PFEquipUpKey);
    void Clear_RedDot_PFCaptain() => ClearPart(m_CaptainOwner, redDot_PFCaptainKey);

    void Clear_AutoAlert()
    {
        m_TurnOnAutoAlertPFIDL.Clear();
        MEventCentre.RemoveListener(m_AutoAlertOwner);
    }

    static void ClearPart(object owner, string routineKey)
    {
        MEventCentre.RemoveListener(owner);
        if (GameWorld.GameRoot is not null) Routines.RemoveCoroutine(routineKey);
    }

    static bool Take(ref bool flag)
    {
        var was = flag;
        flag = false;
        return was;
    }

    // The shared frame of the three recounts: after a requested walk (or none), half a second of rest.
    static IEnumerator BadgeLoop(Func<bool> takeDirty, Func<List<PFCfgsItem>, IEnumerator> walk)
    {
        var rest = new WaitSeconds(0.5f);
        while (true)
        {
            while (takeDirty())
            {
                if (GameDataMgr.PFCfgs?.GetListCopy() is not { } rows) continue;
                yield return walk(rows);
                break;
            }
            yield return rest;
        }
    }

    static void Mark(RedDotTypes type, bool on, string tag) => ReddotMgr.Instance.MarkReddot(type, on, tag);

    static IEnumerator WalkBuild(List<PFCfgsItem> rows)
    {
        foreach (var row in rows)
        {
            yield return null;
            Mark(RedDotTypes.MainPS_PF_Build_Item, PFBadgeRules.CanBuild(row), row.ID);
        }
    }

    static IEnumerator WalkEquip(List<PFCfgsItem> rows)
    {
        foreach (var row in rows)
        {
            yield return null;
            var built = Forces?.IsBuild_PF(row.ID) == true;
            foreach (var equip in row.PFEquipCfgs)
            {
                yield return null;
                Mark(RedDotTypes.MainPS_PF_Equip_Item, PFBadgeRules.CanRaise(row, equip, built), PFBadgeRules.EquipTag(row, equip));
            }
        }
    }

    static IEnumerator WalkCaptain(List<PFCfgsItem> rows)
    {
        var free = PFBadgeRules.FreeOfficers();
        foreach (var row in rows)
        {
            yield return null;
            Mark(RedDotTypes.MainPS_PF_Captain_Item, PFBadgeRules.CouldGetBetterCaptain(row, free), row.ID);
        }
    }

    /// <summary>Notes the forces that already have the right, without telling the player.</summary>
    public void InitAutoAlertPF()
    {
        m_TurnOnAutoAlertPFIDL.Clear();
        if (Forces is not { } forces) return;
        foreach (var row in forces.GetAllBuiltPFCfg())
            if (forces.IsValidAutoAlert(row.ID)) m_TurnOnAutoAlertPFIDL.Add(row.ID);
    }

    /// <summary>Tells the player once when the force gains the right; forgets it when the force loses it.</summary>
    public void CheckNeedShowAutoAlertTips(string pfID)
    {
        var valid = Forces?.IsValidAutoAlert(pfID) == true;
        var listed = m_TurnOnAutoAlertPFIDL.Contains(pfID);
        if (valid && !listed)
        {
            m_TurnOnAutoAlertPFIDL.Add(pfID);
            if (GameDataMgr.PFCfgs?.GetConfig(pfID) is { } row)
                UIMgr.ShowMessageCenter("Shared_1012_F1".ToLanguageFormat(row.NameID.ToLanguage()));
        }
        else if (!valid && listed) m_TurnOnAutoAlertPFIDL.Remove(pfID);
    }
}
