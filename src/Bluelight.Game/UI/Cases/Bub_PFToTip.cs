using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Cases;

/// <summary>Over a crime a force is driving to: its captain with a flashing siren.</summary>
public sealed class Bub_PFToTip : CaseBubble
{
    public PFCfgsItem? m_PFCfg;
    public CaseIns? m_TrackCaseIns;
    Node? m_TrackGo;
    Image? m_Bg, m_Captain;
    Node? m_Add, m_Up, m_Auto, m_Siren;
    float m_Clock;

    protected override Vector3? TargetPosition()
    {
        m_TrackGo = m_TrackCaseIns is { } ins ? DriveTarget(ins.GetCurStatus(), ins.crimeSite, ins.arrestSite) : null;
        return m_TrackGo?.Position;
    }

    // A pin of a place, like the call's pin it follows on: whole on the screen and off the city's bars and buttons.
    protected override void Settle() => KeepClearOfControls();

    protected override CarAgent? ArrivingCar => m_PFCfg is { } pf ? CaseMap.Car(pf.ID) : null;

    protected internal override bool KeepsApart => true;

    public void Show(PFCfgsItem pf, CaseIns ins)
    {
        Node.SetActive(true);
        m_PFCfg = pf;
        m_TrackCaseIns = ins;
        RefreshUI();
    }

    public void Hide()
    {
        m_TrackCaseIns = null;
        Node.SetActive(false);
    }

    public void RefreshUI()
    {
        if (m_PFCfg is { } pf) Badges(pf.ID, m_Bg, m_Captain, m_Add, m_Auto, m_Up);
    }

    protected override void OnEnable()
    {
        m_Btn?.SetOnClick(() => { if (m_PFCfg is { } pf) CaseLinks.OpenForceDetail(pf, null); });
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPFCaptainChanged_Args, a => { if (a.msg == m_PFCfg?.ID && Visible) RefreshUI(); });
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, a => { if (a.m_ID == Bag.Money.GoodsID && Visible) RefreshUI(); });
        MEventCentre.AddListener(this, MEventType.OnPlayerLvChanged_NoArgs, () => { if (Visible) RefreshUI(); });
    }

    protected override void OnDisable() => MEventCentre.RemoveListener(this);

    protected override void OnUpdate()
    {
        // The siren over the badge flashes red and blue while the car is on its way.
        m_Clock += World!.Time.DeltaTime;
        FlashSiren(m_Siren, m_Clock);
    }

    // A pin that stands on the place the force drives to, as a call's pin stood there, holding the force's badge:
    // a marker of a place, not a second badge of the car, which keeps its own over its roof.
    public static Node Make()
    {
        var root = Kit.Kit.Box("Bub_PFToTip", 84, 104);
        var bub = root.AddComponent(new Bub_PFToTip { m_Offset = new Vector3(0, 1.25f, 0) });
        var pin = Kit.Kit.Sprite("Pin", "map_pin", 84, 104);
        var round = Round("Captain", 58, out var back, out var face, out var add, out var auto, out var up).At(0, 10);
        (bub.m_Bg, bub.m_Captain, bub.m_Add, bub.m_Auto, bub.m_Up) = (back, face, add, auto, up);
        bub.m_Btn = Kit.Kit.MakeButton(round.Find("Back")!);
        bub.m_Siren = Kit.Kit.Sprite("Siren", "badge_dot", 24, 24).At(0, 52);
        return root.With(pin, round, bub.m_Siren);
    }
}
