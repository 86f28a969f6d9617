using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.EmCase;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.EmCase;

/// <summary>Over each force's car of the inquiry while it is not working a case: its colour and captain.</summary>
public sealed class Bub_EMCasePFVehicle : EMCaseBubble
{
    public Animator? m_Anim;
    public Image? m_PPImg_Bg, m_PPImg_Icon;
    public Node? m_PPImg_Add;
    public Vehicle_PF_EMCase_Agent? m_TrackPF;
    public EMCasePFData? m_PFCfg;

    Node? m_Round;

    public EMCasePFData? pfCfg => m_PFCfg;

    // The run's cars are made when the scene starts, which may come after the bubbles are first bound.
    protected override Vector3? TargetPosition() =>
        FollowCar(ref m_TrackPF, m_FindCar ??= () => m_PFCfg is { } pf ? CarOf(pf) : null, m_Round);

    Func<Vehicle_PF_EMCase_Agent?>? m_FindCar;

    // As in the main city: off the inquiry's board, bars and calls button, so their taps stay theirs, and off its car.
    protected override void Settle()
    {
        KeepClearOfButtons();
        KeepOffOwnCar(m_TrackPF);
    }

    internal static Vehicle_PF_EMCase_Agent? CarOf(EMCasePFData pf) =>
        View_EMCase.GetSlot<Slot_ViewEMCase_Vehicle>(ESlotViewEMCase.Vehicle)?.FindPFVehicleIns(pf.ID);

    protected override void OnCreate()
    {
        m_Btn?.SetOnClick(() => { });
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnEMCaseStatusChanged_Args, _ => ShowOrHide());
    }

    protected override void OnDestroy()
    {
        MEventCentre.RemoveListener(this);
    }

    public void Init(EMCasePFData pf)
    {
        m_PFCfg = pf;
        m_TrackPF = CarOf(pf);
        ShowOrHide();
    }

    // While its case is worked on the deal bubble marks the force instead.
    void ShowOrHide()
    {
        if (m_PFCfg is null) return;
        if (Run.IsDealCase(m_PFCfg.ID, out var ins) && EMCaseLook.IsWorking(ins)) Hide();
        else Show();
    }

    public void Show()
    {
        Node.SetActive(true);
        RefreshUI();
    }

    public void Hide() => Node.SetActive(false);

    public void RefreshUI()
    {
        if (m_PFCfg is null || Run.GetPFData(m_PFCfg.ID) is not { } pf) return;
        EMCaseLook.Badge(pf, m_PPImg_Bg, m_PPImg_Icon, m_PPImg_Add);
    }

    public static Node Make()
    {
        var root = Kit.Kit.Box(nameof(Bub_EMCasePFVehicle), 60, 60);
        // Above the car's roof, as the main city's car badges, so that the car shows whole under its badge.
        var bub = root.AddComponent(new Bub_EMCasePFVehicle { m_Offset = new Vector3(0, CarRoof, 0), m_Lift = 60 / 2f + CarBadgeGap });
        var round = Round("Captain", 56, out var back, out var face, out var add, out _, out _);
        (bub.m_PPImg_Bg, bub.m_PPImg_Icon, bub.m_PPImg_Add) = (back, face, add);
        bub.m_Btn = Kit.Kit.MakeButton(round.Find("Back")!);
        bub.m_Round = round;
        return root.With(round);
    }
}
