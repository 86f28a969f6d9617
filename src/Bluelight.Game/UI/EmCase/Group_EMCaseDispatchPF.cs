/*
 * Draws the force cards and case dots of the inquiry's dispatch view and picks the text id for its
 * clue reward. Data flows down: a slot's Show stores the force, the case, the selection and a
 * callback, then passes them to its card or hides the card when there is no force. A tap flows
 * back up through that callback; a card never marks itself chosen, so the caller must call Show
 * again to move the selection. Apart from those redraws, each slot refreshes its busy overlay
 * through a once-a-second routine. The static Make methods build the node trees and fill the
 * fields that the redraws read.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.EmCase;

/// <summary>What the dispatch pop shows differently for a wanted criminal and a mayor mission: the clue reward's text.</summary>
public abstract class Pop_EMCaseDispatchPF_Strategy
{
    /// <summary>
    /// Returns a language id, not the finished text, so the caller still has to translate and fill
    /// it.
    /// </summary>
    public abstract string GetRwdDesID();

    /// <summary>
    /// Only MayorMission is singled out; any other mode falls to the wanted variant, including one
    /// added to the enum later.
    /// </summary>
    public static Pop_EMCaseDispatchPF_Strategy For(EEMCaseMode mode) =>
        mode == EEMCaseMode.MayorMission ? new Pop_EMCaseDispatchPF_Strategy_MayorMission() : new Pop_EMCaseDispatchPF_Strategy_Wanted();
}

public sealed class Pop_EMCaseDispatchPF_Strategy_Wanted : Pop_EMCaseDispatchPF_Strategy
{
    public override string GetRwdDesID() => "Pop_CaseDispatchPF_1006_F2";
}

public sealed class Pop_EMCaseDispatchPF_Strategy_MayorMission : Pop_EMCaseDispatchPF_Strategy
{
    public override string GetRwdDesID() => "Pop_CaseDispatchPF_1008_F2";
}

/// <summary>One force of the inquiry as a card: face or car, name, type, ability and its chance on the shown case.</summary>
public sealed class Group_EMCaseDispatchPF : GroupBase
{
    public UIButton? m_UIBtn_Select;
    public Node? m_PPImg_Bg_False, m_PPImg_Bg_True;
    public Label? m_PPTxt_PFName, m_PPTxt_Ability, m_PPTxt_SucPCT, m_PPTxt_PCTTip;
    public Image? m_PPImg_PFIcon, m_PPImg_PoliceQuality, m_PPImg_Built_PFTypeIcon;
    public Node? m_RTran_Ability, m_Tran_Dialog;
    /// <summary>
    /// DrawChance picks by the unrounded chance: the first at 1 or more, the second at 0 or less,
    /// the third for everything between.
    /// </summary>
    public Color m_SucPCT100 = Color.Parse("#2F9B3B"), m_SucPCT0 = Color.Parse("#E5534B"), m_SucPCT0_100 = Color.Parse("#E8900C");
    public Color m_SelectTitleColor = Theme.Ink, m_NotSelectTitleColor = Theme.Muted;
    public float m_DiffAnimLoopIntv = 0.3f;
    public Vector3 m_DiffMinScale = new(0.8f, 0.8f, 0.8f);
    Tween? m_DiffTweener;
    /// <summary>
    /// Holds everything visible of the card. Raising this node instead of the root leaves the root
    /// at the place its row gave it.
    /// </summary>
    Node? m_Lift;

    public EMCasePFData? pfCfg;
    public EMCaseIns? curCaseIns;
    public bool isSelect;
    public Action<EMCasePFData>? onSelectPF;

    static EMCaseProcedureMgr Run => EMCaseProcedureMgr.Instance;

    /// <summary>How far a chosen card rises above the others.</summary>
    public const float LiftHeight = 60;

    /// <summary>
    /// Can be called repeatedly on the same card for another force or case. It reactivates a card
    /// that Hide switched off, and the fields must be set before RefreshUI, which takes no
    /// arguments and reads them.
    /// </summary>
    public void Show(EMCasePFData pf, EMCaseIns? ins, bool selected, Action<EMCasePFData>? onSelect)
    {
        Node.SetActive(true);
        (pfCfg, curCaseIns, isSelect, onSelectPF) = (pf, ins, selected, onSelect);
        RefreshUI();
        // The tween is kept by reference in m_DiffTweener, so a later Show without selection, or
        // OnDestroy, can stop the pulse that this call started.
        if (selected) CaseDispatchPulse.Start(ref m_DiffTweener, m_RTran_Ability, m_DiffMinScale, m_DiffAnimLoopIntv);
        else CaseDispatchPulse.Stop(ref m_DiffTweener, m_RTran_Ability);
    }

    public void Hide() => Node.SetActive(false);

    public void RefreshUI()
    {
        // The stored force serves only for its ID here; what is drawn comes from the run's current
        // entry. If the run has no entry for that ID, the card keeps its last drawing.
        if (pfCfg is null || Run.GetPFData(pfCfg.ID) is not { } pf) return;
        if (m_PPTxt_PFName is not null) { m_PPTxt_PFName.Text = pf.Name; m_PPTxt_PFName.Color = isSelect ? m_SelectTitleColor : m_NotSelectTitleColor; }
        if (m_PPImg_Built_PFTypeIcon is not null) m_PPImg_Built_PFTypeIcon.Sprite = CaseArt.Icon(pf.PFType?.IconRes);
        var hasCaptain = pf.HaveCaptain(out var captain);
        if (m_PPImg_PFIcon is not null) m_PPImg_PFIcon.Sprite = CaseArt.Icon(EMCaseLook.ForceIcon(pf));
        if (m_PPImg_PoliceQuality is not null)
        {
            m_PPImg_PoliceQuality.Node.SetActive(hasCaptain);
            // A captain without a quality entry, or one whose colour text is empty, leaves the
            // tint as it was, since there is nothing to parse.
            if (hasCaptain && captain!.CaptainQualityCfg is { } quality && quality.Color.Length > 0) m_PPImg_PoliceQuality.Color = Color.Parse(quality.Color);
        }
        if (m_PPTxt_Ability is not null) m_PPTxt_Ability.Text = pf.Ability.ToString(CultureInfo.InvariantCulture);
        // Without a case there is nothing to measure the force against, so the chance counts as 0
        // and shows the zero text.
        DrawChance(curCaseIns is null ? 0 : EMCaseProcedureMgr.GetPFDealCaseSucPCT(pf, curCaseIns.data));
        if (m_Lift is not null)
        {
            var lift = m_Lift.Rect();
            // Sets an absolute height, not an added one, so repeated redraws of a chosen card
            // don't climb; X is kept.
            lift.AnchoredPosition = new Vector2(lift.AnchoredPosition.X, isSelect ? LiftHeight : 0);
        }
        m_Tran_Dialog?.SetActive(isSelect);
        m_PPImg_Bg_True?.SetActive(isSelect);
        m_PPImg_Bg_False?.SetActive(!isSelect);
    }

    /// <summary>The chance as a whole percent, cut down (0.999 reads 99 and warns); nothing sure reads the zero text.</summary>
    void DrawChance(float c)
    {
        if (m_PPTxt_SucPCT is null) return;
        // Written as a negation so that NaN, for which every comparison is false, also lands here
        // instead of being cast to a number.
        if (!(c > 0))
        {
            m_PPTxt_SucPCT.Text = "Group_CaseDispatchPF_1002".ToLanguage();
            m_PPTxt_SucPCT.Color = m_SucPCT0;
            m_PPTxt_PCTTip?.Node.SetActive(false);
            return;
        }
        // The cast drops the fraction: 0.456 gives 45, and 0.005 gives 0 yet keeps the in-between
        // colour and the tip. There is no upper cap here, so 1.25 would give 125.
        m_PPTxt_SucPCT.Text = "Group_CaseDispatchPF_1001_F1".ToLanguageFormat(((int)(c * 100)).ToString(CultureInfo.InvariantCulture));
        m_PPTxt_SucPCT.Color = c >= 1 ? m_SucPCT100 : m_SucPCT0_100;
        m_PPTxt_PCTTip?.Node.SetActive(c < 1);
    }

    /// <summary>
    /// A force already on a case is refused with a message and the callback isn't run, so the
    /// selection stays where it was.
    /// </summary>
    void OnTap()
    {
        if (pfCfg is not { } pf) return;
        if (Run.IsDealCase(pf.ID, out _))
        {
            UIMgr.ShowMessageCenter("Group_EMCaseDispatchPF_1001");
            return;
        }
        onSelectPF?.Invoke(pf);
    }

    protected override void OnDestroy() => CaseDispatchPulse.Stop(ref m_DiffTweener, m_RTran_Ability);

    public static Node Make(float w, float h)
    {
        var root = Kit.Kit.Box(nameof(Group_EMCaseDispatchPF), w, h);
        var g = root.AddComponent(new Group_EMCaseDispatchPF());
        var lift = Kit.Kit.Box("Lift", w, h);
        g.m_Lift = lift;
        var select = Kit.Kit.Sprite("Btn_Select", "card", w, h);
        g.m_UIBtn_Select = Kit.Kit.MakeButton(select);
        var plain = Kit.Kit.Sprite("BgFalse", "card", w, h);
        var chosen = Kit.Kit.Sprite("BgTrue", "card_selected", w, h).Hidden();
        (g.m_PPImg_Bg_False, g.m_PPImg_Bg_True) = (plain, chosen);
        var card = CaseDispatchParts.ForceCardFace(w, h);
        (g.m_PPImg_PFIcon, g.m_PPImg_PoliceQuality, g.m_PPImg_Built_PFTypeIcon) = (card.face, card.qualityBack, card.typeIcon);
        (g.m_PPTxt_PFName, g.m_PPTxt_Ability, g.m_PPTxt_SucPCT, g.m_PPTxt_PCTTip) = (card.name, card.ability, card.suc, card.chanceTip);
        g.m_RTran_Ability = card.abilityCont;
        // The speech mark under a chosen card: this one goes.
        g.m_Tran_Dialog = CaseArt.IconNode("pf_siren", 40, "Dialog").At(0, h / 2 + 8).Hidden();
        lift.With(select.With([plain, chosen, .. card.nodes, g.m_Tran_Dialog]));
        root.With(lift);
        // Bound once for the card's life. OnTap reads the fields at the moment of the tap, so
        // reusing the card for another force needs no new binding.
        g.m_UIBtn_Select.SetOnClick(g.OnTap);
        return root;
    }
}

/// <summary>A slot of the force row: the card, and over a busy force its case's time left or that it is on its way.</summary>
public sealed class Sol_EMCaseDispatchPF : SolBase
{
    public UIButton? m_UIBtn_Empty;
    public Group_EMCaseDispatchPF? m_Group_EMCaseDispatchPF;
    public Node? m_Tran_InCase, m_Tran_CaseRemainTime, m_Tran_WaitPF;
    public Label? m_PPTxt_CaseRemainTime;
    public EMCasePFData? pfCfg;
    public EMCaseIns? curCaseIns;
    public bool isSelect;
    public Action<EMCasePFData>? onSelectPF;

    /// <summary>
    /// A null force is valid and turns the slot into an empty one.
    /// </summary>
    public void Show(EMCasePFData? pf, EMCaseIns? ins, bool selected, Action<EMCasePFData>? onSelect)
    {
        (pfCfg, curCaseIns, isSelect, onSelectPF) = (pf, ins, selected, onSelect);
        RefreshUI();
    }

    public void RefreshUI()
    {
        m_UIBtn_Empty?.Node.SetActive(pfCfg is null);
        if (pfCfg is { } pf) m_Group_EMCaseDispatchPF?.Show(pf, curCaseIns, isSelect, onSelectPF);
        else m_Group_EMCaseDispatchPF?.Hide();
        RefreshInCase();
    }

    /// <summary>
    /// Starts the countdown when the slot is enabled. This may come before the first Show, because
    /// RefreshInCase merely hides the overlay while no force is set.
    /// </summary>
    protected override void OnEnable() => StartRoutine(ILoopRefreshInCaseUI(), "ILoopRefreshInCaseUI");

    IEnumerator ILoopRefreshInCaseUI() => CaseLoops.EverySecondFromNow(RefreshInCase);

    void RefreshInCase()
    {
        // Asks the run which case this force is on. That case, not curCaseIns, drives the overlay,
        // so the time shown can belong to another case than the chance on the card.
        if (pfCfg is null || !EMCaseProcedureMgr.Instance.IsDealCase(pfCfg.ID, out var ins) || ins is null)
        {
            m_Tran_InCase?.SetActive(false);
            return;
        }
        m_Tran_InCase?.SetActive(true);
        // Inquiry and Arrest count as working and show the clock; any other status shows the
        // on-its-way mark, so exactly one of the two is active.
        var working = EMCaseLook.IsWorking(ins);
        m_Tran_CaseRemainTime?.SetActive(working);
        m_Tran_WaitPF?.SetActive(!working);
        // Whole seconds, cut down: a status of 30 seconds with 12.4 passed leaves 17.6 and shows
        // 17.
        if (working && m_PPTxt_CaseRemainTime is not null) m_PPTxt_CaseRemainTime.Text = EMCaseLook.TimeLeft(ins);
    }

    public static Node Make(float w, float h)
    {
        var root = Kit.Kit.Box(nameof(Sol_EMCaseDispatchPF), w, h + 16);
        var sol = root.AddComponent(new Sol_EMCaseDispatchPF());
        var empty = Kit.Kit.Sprite("Btn_Empty", "card", w, h, new Color(1, 1, 1, 0.7f)).Hidden();
        sol.m_UIBtn_Empty = Kit.Kit.MakeButton(empty);
        var card = Group_EMCaseDispatchPF.Make(w, h);
        sol.m_Group_EMCaseDispatchPF = card.GetComponent<Group_EMCaseDispatchPF>();
        var inCase = CaseDispatchParts.BusyPill(w, h);
        var remain = Kit.Kit.Literal("", w - 40, 44, Theme.Number, TextStyle.OnColor).Keep(out sol.m_PPTxt_CaseRemainTime);
        remain.Name = "RemainTime";
        var onTheWay = CaseDispatchParts.OnTheWay(w - 8);
        inCase.With(remain, onTheWay);
        (sol.m_Tran_InCase, sol.m_Tran_CaseRemainTime, sol.m_Tran_WaitPF) = (inCase, remain, onTheWay);
        // The overlay comes after the card among the children so that it lies over it.
        return root.With(empty, card, inCase);
    }
}

/// <summary>A dot per waiting case, in its type's colour with its level; the shown case's dot is lit.</summary>
public sealed class Sol_EMCaseDot : SolBase
{
    public Node? m_Tran_Light;
    public Image? m_PPImg_Dot;
    public Label? m_PPTxt_CaseLv;
    public EMCaseIns? caseIns;
    public bool isCur;

    public void Show(EMCaseIns ins, bool current)
    {
        (caseIns, isCur) = (ins, current);
        RefreshUI();
    }

    public void RefreshUI()
    {
        // A redraw before the first Show has no case to read and leaves the dot untouched.
        if (caseIns is null) return;
        if (m_PPImg_Dot is not null) m_PPImg_Dot.Color = caseIns.GetCaseTypeColor();
        if (m_PPTxt_CaseLv is not null) m_PPTxt_CaseLv.Text = caseIns.data.m_CaseLv.ToString(CultureInfo.InvariantCulture);
        m_Tran_Light?.SetActive(isCur);
    }

    public static Node Make()
    {
        var root = Kit.Kit.Box(nameof(Sol_EMCaseDot), 34, 34);
        var sol = root.AddComponent(new Sol_EMCaseDot());
        // A white dot, which the tint turns into the kind's own colour; a coloured one would darken under it.
        var dot = Kit.Kit.Sprite("Dot", CaseArt.Piece("case_kind_dot"), 28, 28);
        sol.m_PPImg_Dot = dot.GetComponent<Image>();
        sol.m_Tran_Light = Kit.Kit.Sprite("Light", "portrait_frame", 36, 36).Hidden();
        var lv = Kit.Kit.Literal("", 28, 24, Theme.Small, TextStyle.OnColor).Keep(out sol.m_PPTxt_CaseLv);
        // The light sits between dot and label: at 36 against 28 it reaches past the dot's edge,
        // while the level stays on top.
        return root.With(dot, sol.m_Tran_Light, lv);
    }
}
