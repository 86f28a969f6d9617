using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.EmCase;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.EmCase;

/// <summary>A marker over the inquiry's scene: it follows its point through that scene's camera.</summary>
public abstract class EMCaseBubble : CaseBubble
{
    protected override Camera? SceneCamera => View_EMCase.GetCitySceneCam()?.targetCam;

    protected static EMCaseProcedureMgr Run => EMCaseProcedureMgr.Instance;

    /// <summary>The point of a case's site, when the site is there.</summary>
    protected static Vector3? PointOf(CaseSite? site) => site?.point is { } p && p.IsAlive() ? p.Position : null;
}

/// <summary>A marker over one case's crime site, shown for that case and kept clear of the screen's controls.</summary>
public abstract class EMCaseSiteBubble : EMCaseBubble
{
    public EMCaseIns? m_TrackCase;

    public EMCaseIns? trackCase => m_TrackCase;

    protected override Vector3? TargetPosition() => PointOf(m_TrackCase?.crimeSite);

    // As the main city's pins: whole on the screen and off the board, the bar, the side column and the calls button.
    protected override void Settle() => KeepClearOfControls();

    protected internal override bool KeepsApart => true;

    public void Show(EMCaseIns ins)
    {
        Node.SetActive(true);
        m_TrackCase = ins;
        RefreshUI();
    }

    public void Hide() => Node.SetActive(false);

    public abstract void RefreshUI();
}

/// <summary>Over a call not yet answered: the kind of crime, the call's time running out round it, and the clues it
/// gives; a tap answers it.</summary>
public sealed class Bub_EMCaseCaller : EMCaseSiteBubble
{
    public Image? m_PPImg_Pgs, m_PPImg_Icon, m_PPImg_IconBg, m_PPImg_RwdIcon;
    public Label? m_PPTxt_RwdAmount;
    Tween? m_Tweener_Pps;

    public UIButton? btn => m_Btn;
    protected override void OnCreate() => m_Btn?.SetOnClick(OnTap);

    public override void RefreshUI()
    {
        if (m_TrackCase is not { } ins) return;
        if (m_PPImg_Icon is not null) m_PPImg_Icon.Sprite = CaseArt.Icon(ins.GetCaseTypeIcon());
        if (m_PPImg_IconBg is not null) m_PPImg_IconBg.Color = ins.GetCaseTypeColor();
        var clues = ins.GetCaseLvCfg()?.m_RwdClue ?? 0;
        m_PPImg_RwdIcon?.Node.SetActive(clues > 0);
        m_PPTxt_RwdAmount?.Node.SetActive(clues > 0);
        if (clues > 0)
        {
            if (m_PPTxt_RwdAmount is not null) m_PPTxt_RwdAmount.Text = clues.ToString(CultureInfo.InvariantCulture);
            if (EMCaseLook.ClueIcon() is { Length: > 0 } icon && m_PPImg_RwdIcon is not null) m_PPImg_RwdIcon.Sprite = CaseArt.Icon(icon);
        }
        RefreshPgs(true);
    }

    // The ring only runs while the call waits; once answered it stays where it stood until the bubble is released.
    void RefreshPgs(bool jump)
    {
        m_Tweener_Pps?.Kill();
        if (m_TrackCase is { } ins && ins.GetCurStatus() == ECaseStatus.None) m_Tweener_Pps = EMCaseLook.Fill(m_PPImg_Pgs, null, ins, jump);
    }

    protected override void OnEnable() => StartRefreshCasePgs();
    protected override void OnDisable() => m_Tweener_Pps?.Kill();

    protected override void RefreshCasePgs() => RefreshPgs(false);

    // A call that is no longer waiting, or a dispatch already on screen, takes no tap: a double tap answers once.
    void OnTap()
    {
        if (m_TrackCase is not { } ins || ins.GetCurStatus() != ECaseStatus.None) return;
        if (!Run.GetAllWaitAlertCaseIns().Contains(ins)) return;
        if (PopMgr.Instance.FindActive<Pop_EMCaseDispatchPF>() is not null || PopMgr.Instance.FindActive<Economy.Pop_Mask>() is not null) return;
        ins.FocusToCaseCrimeDispatchPF();
    }

    static readonly Vector2 TagSize = new(66, 34), TagAt = new(40, 44), TagReach = TagAt + TagSize / 2;

    public static Node Make()
    {
        // The box reaches round the clue tag at the pin's shoulder as well, so that a pin kept on the screen and off
        // the controls keeps its tag there too.
        var root = Kit.Kit.Box(nameof(Bub_EMCaseCaller), 2 * TagReach.X, 2 * TagReach.Y);
        var bub = root.AddComponent(new Bub_EMCaseCaller { m_Offset = new Vector3(0, 1.25f, 0) });
        var pin = Kit.Kit.Sprite("Pin", "map_pin", 84, 104);
        bub.m_Btn = Kit.Kit.MakeButton(pin);
        var ring = Kit.Kit.Sprite("Pgs", CaseArt.Piece("case_ring"), 70, 70).At(0, 10);
        bub.m_PPImg_Pgs = ring.GetComponent<Image>()!;
        (bub.m_PPImg_Pgs.Type, bub.m_PPImg_Pgs.FillMethod, bub.m_PPImg_Pgs.FillClockwise) = (ImageType.Filled, FillMethod.Radial360, false);
        var bg = Kit.Kit.Sprite("IconBg", "badge_dot", 54, 54).At(0, 10);
        bub.m_PPImg_IconBg = bg.GetComponent<Image>();
        var icon = CaseArt.IconNode("case_theft", 42).At(0, 10);
        bub.m_PPImg_Icon = icon.GetComponent<Image>();
        // The clues the case gives, on a tag at the pin's shoulder.
        var tag = Kit.Kit.Sprite("Rwd", "pill_dark", TagSize.X, TagSize.Y).At(TagAt.X, TagAt.Y);
        var clue = CaseArt.IconNode("clue", 28, "RwdIcon").At(-14, 0);
        bub.m_PPImg_RwdIcon = clue.GetComponent<Image>();
        tag.With(clue, Kit.Kit.Literal("", 30, 30, Theme.Small, TextStyle.OnColor).At(14, 0).Keep(out bub.m_PPTxt_RwdAmount));
        pin.With(ring, bg, icon, tag);
        return root.With(pin);
    }
}

/// <summary>Over a case a force works on: the stage's bar in the colour of its chance, and the force's captain.</summary>
public sealed class Bub_EMCaseDeal : EMCaseSiteBubble
{
    public Animator? m_Anim;
    public Image? m_PPImg_Pgs, m_PPImg_Icon, m_PPImg_IconBg;
    public Node? m_PPImg_Add;
    Label? m_Time;
    Tween? m_Tweener_Pps;

    public override void RefreshUI()
    {
        RefreshPgs(true);
        EMCaseLook.Badge(m_TrackCase?.GetCurPFCfg(), m_PPImg_IconBg, m_PPImg_Icon, m_PPImg_Add);
    }

    void RefreshPgs(bool jump)
    {
        m_Tweener_Pps?.Kill();
        if (m_TrackCase is not { } ins || !EMCaseLook.IsWorking(ins)) return;
        if (m_PPImg_Pgs is not null) m_PPImg_Pgs.Color = ins.GetSucColor();
        if (m_Time is not null) m_Time.Text = EMCaseLook.TimeLeft(ins);
        m_Tweener_Pps = EMCaseLook.Fill(m_PPImg_Pgs, null, ins, jump);
    }

    // Bound on each enable; the tap does nothing, the button only keeps taps off the scene below.
    protected override void OnEnable()
    {
        m_Btn?.SetOnClick(() => { });
        StartRefreshCasePgs();
    }

    protected override void OnDisable() => m_Tweener_Pps?.Kill();

    protected override void RefreshCasePgs() => RefreshPgs(false);

    public static Node Make()
    {
        // Wide enough for the word and the time side by side in every language ("Ermittelt 00:12").
        var root = Kit.Kit.Box(nameof(Bub_EMCaseDeal), 224, 70);
        var bub = root.AddComponent(new Bub_EMCaseDeal { m_Offset = new Vector3(0, 1.35f, 0) });
        var pill = Kit.Kit.Sprite("Panel", CaseArt.Piece("case_bubble_panel"), 224, 70);
        bub.m_Btn = Kit.Kit.MakeButton(pill);
        var round = Round("Captain", 62, out var back, out var face, out var add, out _, out _).At(-80, 0);
        (bub.m_PPImg_IconBg, bub.m_PPImg_Icon, bub.m_PPImg_Add) = (back, face, add);
        var stage = DealStage(out bub.m_Time, out var fill);
        bub.m_PPImg_Pgs = fill;
        pill.With([round, .. stage]);
        return root.With(pill);
    }
}

/// <summary>Over the place a dispatched force drives to: the force's colour and captain, and a siren that flashes.</summary>
public sealed class Bub_EMCasePFToTip : EMCaseBubble
{
    public Animator? m_Anim;
    public Image? m_PPImg_Bg, m_PPImg_Icon;
    public Node? m_PPImg_Add;
    public Node? m_TrackGo;
    public EMCasePFData? m_PFCfg;
    public EMCaseIns? m_TrackCaseIns;
    Node? m_Siren;
    float m_Clock;

    protected override Vector3? TargetPosition()
    {
        m_TrackGo = m_TrackCaseIns is { } ins ? DriveTarget(ins.GetCurStatus(), ins.crimeSite, ins.arrestSite) : null;
        return m_TrackGo.IsAlive() ? m_TrackGo!.Position : null;
    }

    public void Show(EMCasePFData pf, EMCaseIns ins)
    {
        (m_PFCfg, m_TrackCaseIns) = (pf, ins);
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (m_PFCfg is null) return;
        EMCaseLook.Badge(Run.GetPFData(m_PFCfg.ID), m_PPImg_Bg, m_PPImg_Icon, m_PPImg_Add);
    }

    // A pin of a place, as every pin: whole on the screen and off the inquiry's board, bar, case column and calls
    // button. A force driving to a site where another works a case keeps apart from that case's bubble, whose title
    // and time it would hide, as pins of the layer all do.
    protected override void Settle() => KeepClearOfControls();

    protected internal override bool KeepsApart => true;

    protected override void OnUpdate()
    {
        m_Clock += World!.Time.DeltaTime;
        FlashSiren(m_Siren, m_Clock);
    }

    protected override CarAgent? ArrivingCar => m_PFCfg is { } pf ? Bub_EMCasePFVehicle.CarOf(pf) : null;

    // A pin on the place the force drives to, as the call's pin stood there, holding the force's badge: a marker of a
    // place, not a second badge of the car, which keeps its own over its roof.
    public static Node Make()
    {
        var root = Kit.Kit.Box(nameof(Bub_EMCasePFToTip), 84, 104);
        var bub = root.AddComponent(new Bub_EMCasePFToTip { m_Offset = new Vector3(0, 1.25f, 0) });
        var pin = Kit.Kit.Sprite("Pin", "map_pin", 84, 104);
        var round = Round("Captain", 58, out var back, out var face, out var add, out _, out _).At(0, 10);
        (bub.m_PPImg_Bg, bub.m_PPImg_Icon, bub.m_PPImg_Add) = (back, face, add);
        bub.m_Siren = Kit.Kit.Sprite("Siren", "badge_dot", 24, 24).At(0, 52);
        return root.With(pin, round, bub.m_Siren);
    }
}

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

    // As in the main city: off the inquiry's board, bars and calls button, so their taps stay theirs.
    protected override void Settle() => KeepClearOfButtons();

    protected override void OnUpdate() => SeeThroughHouses(m_TrackPF);

    protected override void OnDisable() => StopSeeingThrough();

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
        StopSeeingThrough();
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
