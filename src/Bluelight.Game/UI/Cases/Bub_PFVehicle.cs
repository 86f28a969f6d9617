using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

/// <summary>Over each built force's car while it is not working a case: its captain and marks.</summary>
public sealed class Bub_PFVehicle : CaseBubble
{
    public PFCfgsItem? pfCfg;
    Vehicle_PF_Agent? m_TrackPF;
    Image? m_Bg, m_Captain;
    Node? m_Add, m_Up, m_Auto;
    bool m_Listening;

    public UIButton? btn => m_Btn;

    Node? m_Round;

    // The force's car may be made after its bubble: both answer the force's build.
    protected override Vector3? TargetPosition() => FollowCar(ref m_TrackPF, m_FindCar ??= () => pfCfg is { } pf ? CaseMap.Car(pf.ID) : null, m_Round);

    Func<Vehicle_PF_Agent?>? m_FindCar;

    // A car driving past the side columns would lift its badge over their buttons, where its taps would take theirs:
    // the badge steps off by the shortest way, staying by its car, and off the car itself.
    protected override void Settle()
    {
        KeepClearOfButtons();
        KeepOffOwnCar(m_TrackPF);
    }

    public void Init(PFCfgsItem pf)
    {
        pfCfg = pf;
        m_TrackPF = CaseMap.Car(pf.ID);
        Decide();
    }

    void Decide()
    {
        if (pfCfg is null) return;
        var busy = GameDataMgr._PFUserData?.IsDealCase(pfCfg.ID, out var entry) == true
            && entry is not null && (entry.CaseStatus & (ECaseStatus.Inquiry | ECaseStatus.Arrest)) != 0;
        if (busy) Hide(); else Show();
    }

    public void Show()
    {
        Node.SetActive(true);
        RefreshUI();
    }

    public void Hide() => Node.SetActive(false);

    public void RefreshUI()
    {
        if (pfCfg is { } pf && GameDataMgr._PFUserData?.IsBuild_PF(pf.ID) == true) Badges(pf.ID, m_Bg, m_Captain, m_Add, m_Auto, m_Up);
    }

    protected override void OnCreate() => Listen();

    protected override void OnDestroy()
    {
        MEventCentre.RemoveListener(this);
    }


    // It listens for its whole life, so a hidden bubble comes back as soon as its force's case leaves inquiry.
    void Listen()
    {
        if (m_Listening) return;
        m_Listening = true;
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseStatusChanged_Args, _ => Decide());
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPFCaptainChanged_Args, a => { if (a.msg == pfCfg?.ID && Visible) RefreshUI(); });
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, a => { if (a.m_ID == Bag.Money.GoodsID && Visible) RefreshUI(); });
        MEventCentre.AddListener(this, MEventType.OnPlayerLvChanged_NoArgs, () => { if (Visible) RefreshUI(); });
    }

    protected override void OnEnable()
    {
        m_TrackPF = pfCfg is { } force ? CaseMap.Car(force.ID) : null;
        m_Btn?.SetOnClick(() => { if (m_TrackPF.IsAlive() && pfCfg is { } pf) CaseLinks.OpenForceDetail(pf, null); });
    }

    // A hidden badge (its force at an inquiry or a fight, or the city page in the back) lets go of the car: the town
    // is built anew meanwhile, and a car of the old one kept here would keep that whole town. It looks again when shown.
    protected override void OnDisable() => m_TrackPF = null;

    public static Node Make()
    {
        var root = Kit.Kit.Box("Bub_PFVehicle", 60, 60);
        var bub = root.AddComponent(new Bub_PFVehicle { m_Offset = new Vector3(0, CarRoof, 0), m_Lift = 60 / 2f + CarBadgeGap });
        var round = Round("Captain", 56, out var back, out var face, out var add, out var auto, out var up);
        (bub.m_Bg, bub.m_Captain, bub.m_Add, bub.m_Auto, bub.m_Up) = (back, face, add, auto, up);
        bub.m_Btn = Kit.Kit.MakeButton(round.Find("Back")!);
        bub.m_Round = round;
        return root.With(round);
    }
}
