using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// One force's card in the dispatch pop: who leads it (or its car), its ability and its chance on this case in the
/// colour of that chance. Tapping chooses it; a busy force instead shows what it is doing.
/// </summary>
public sealed class Group_CaseDispatchPF : GroupBase
{
    public PFCfgsItem? pfCfg;
    public CaseIns? curCaseIns;
    public bool isSelect;
    public Action<PFCfgsItem>? onSelectPF;

    public Color m_SucPCT100 = Color.Parse("#2F9B3B"), m_SucPCT0 = Color.Parse("#E5534B"), m_SucPCT0_100 = Color.Parse("#E8900C");
    public Color m_SelectTitleColor = Theme.Ink, m_NotSelectTitleColor = Theme.Muted;

    UIButton? m_BtnSelect, m_UIBtn_FreeUpPFLv, m_UIBtn_WorkUpPFLv;
    Image? m_BgSelected, m_BgPlain, m_Face, m_QualityBack, m_TypeIcon;
    Label? m_Name, m_Ability, m_Suc, m_ChanceTip;
    Node? m_AbilityCont, m_FreeDialog, m_WorkDialog, m_Lift;
    Tween? m_Pulse;

    static PFUserData? Forces => GameDataMgr._PFUserData;
    public UIButton? m_UIBtn_Select => m_BtnSelect;

    public void Show(PFCfgsItem pf, CaseIns? ins, bool selected, Action<PFCfgsItem>? onSelect)
    {
        Node.SetActive(true);
        pfCfg = pf;
        curCaseIns = ins;
        isSelect = selected;
        onSelectPF = onSelect;
        RefreshUI();
        if (selected) CaseDispatchPulse.Start(ref m_Pulse, m_AbilityCont, new Vector3(0.8f, 0.8f, 0.8f), 0.3f);
        else CaseDispatchPulse.Stop(ref m_Pulse, m_AbilityCont);
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>How far a chosen card rises in its cell; the improve button shows in the room it leaves.</summary>
    public const float LiftHeight = 60;

    // The busy force's panel, from the foot of the picture down over the chance and its
    // warning: ending inside the chance's row, it cut "100%" in half.
    const float WorkH = 124, WorkY = -52;

    protected override void OnDisable()
    {
        m_Pulse?.Kill();
        m_Pulse = null;
    }

    public void RefreshUI()
    {
        if (pfCfg is not { } pf || Forces is not { } forces) return;
        if (m_Name is not null) { m_Name.Text = forces.GetPFName(pf.ID); m_Name.Color = isSelect ? m_SelectTitleColor : m_NotSelectTitleColor; }
        if (m_TypeIcon is not null) m_TypeIcon.Sprite = CaseArt.Icon(pf.GetPFTypeIconRes());
        if (forces.HavePFCaptain(pf.ID, out var captain) && captain is not null)
        {
            SetFace(captain.GetPoliceSquareHeadIconRes());
            if (m_QualityBack is not null) m_QualityBack.Color = captain.GetQualityColor();
        }
        else
        {
            SetFace(forces.GetCurPoliceCarCfg(pf.ID)?.IconRes ?? "");
            if (m_QualityBack is not null) m_QualityBack.Color = Theme.Inset;
        }
        if (m_Ability is not null) m_Ability.Text = forces.GetPFAbility(pf).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var chance = curCaseIns is null ? 0f : forces.GetPFDealCaseSucPCT(pf, curCaseIns.m_Data);
        if (m_Suc is not null)
        {
            m_Suc.Text = chance <= 0 ? "Group_CaseDispatchPF_1002".ToLanguage() : "Group_CaseDispatchPF_1001_F1".ToLanguageFormat((int)(chance * 100));
            m_Suc.Color = chance <= 0 ? m_SucPCT0 : chance >= 1 ? m_SucPCT100 : m_SucPCT0_100;
        }
        m_ChanceTip?.Node.SetActive(chance > 0 && chance < 1 && !isSelect);
        m_WorkDialog?.SetActive(false);
        if (m_Lift is not null) m_Lift.Rect().AnchoredPosition = new Vector2(0, isSelect ? LiftHeight : 0);
        m_FreeDialog?.SetActive(isSelect && chance < 1);
        m_BgSelected?.Node.SetActive(isSelect);
        // The chosen look lies inside the plain card, which also takes the taps: the plain picture only turns clear.
        if (m_BgPlain is not null) m_BgPlain.Color = isSelect ? Color.Clear : Color.White;
    }

    void SetFace(string res)
    {
        if (m_Face is not null) m_Face.Sprite = CaseArt.Icon(res);
    }

    void OnTap()
    {
        if (pfCfg is not { } pf) return;
        if (Forces?.IsDealCase(pf.ID, out _) == true)
        {
            m_WorkDialog?.SetActive(!m_WorkDialog.ActiveSelf);
            return;
        }
        onSelectPF?.Invoke(pf);
    }

    /// <summary>A free force: straight to its detail to make it stronger.</summary>
    void OnFreeUp()
    {
        if (pfCfg is not { } pf || Forces?.IsBuild_PF(pf.ID) != true) return;
        PopMgr.Instance.FindActive<Pop_CaseDispatchPF>()?.Close();
        CoroutineMgr.Instance.DelayStartFrame(1, () => CaseLinks.OpenForceDetail(pf, null));
    }

    /// <summary>A busy force: to its detail with the cheapest piece that can be raised now, and the hand on it.</summary>
    void OnWorkUp()
    {
        if (pfCfg is not { } pf || Forces is not { } forces || !forces.IsBuild_PF(pf.ID)) return;
        PopMgr.Instance.FindActive<Pop_CaseDispatchPF>()?.Close();
        CoroutineMgr.Instance.DelayStartFrame(1, () =>
        {
            PFEquipCfgsItem? cheapest = null;
            BigNumber best = default;
            foreach (var equip in pf.PFEquipCfgs)
            {
                if (!forces.IsCanUp(pf.ID, equip.ID)) continue;
                var cost = equip.GetUpLvCost(forces.GetPFEquipLv(pf.ID, equip.ID) + 1);
                if (cheapest is null || cost < best) { cheapest = equip; best = cost; }
            }
            CaseLinks.OpenForceDetail(pf, cheapest);
        });
    }

    // ---- layout ---------------------------------------------------------------------------------------------------

    /// <summary>The card, laid out inside a cell of the given size.</summary>
    public static Node Make(float w, float h)
    {
        var root = Kit.Kit.Box("Group_CaseDispatchPF", w, h);
        var g = root.AddComponent(new Group_CaseDispatchPF());
        var lift = Kit.Kit.Box("Lift", w, h);
        g.m_Lift = lift;
        var select = Kit.Kit.Sprite("Btn_Select", "card", w, h);
        g.m_BgPlain = select.GetComponent<Image>();
        g.m_BtnSelect = Kit.Kit.MakeButton(select);
        var selected = Kit.Kit.Sprite("Selected", "card_selected", w, h).Hidden();
        g.m_BgSelected = selected.GetComponent<Image>();
        var card = CaseDispatchParts.ForceCardFace(w, h);
        (g.m_Face, g.m_QualityBack, g.m_TypeIcon) = (card.face, card.qualityBack, card.typeIcon);
        (g.m_Name, g.m_Ability, g.m_Suc, g.m_ChanceTip) = (card.name, card.ability, card.suc, card.chanceTip);
        g.m_AbilityCont = card.abilityCont;
        // The card's pieces hang under its button, so a lesson that lifts the button above its mask lifts the
        // whole card, and a press squashes all of it.
        lift.With(select.With([selected, .. card.nodes]));

        var free = Kit.Kit.Button(ButtonKind.Reward, "Group_CaseDispatchPF_1004", w - 10, 56, out g.m_UIBtn_FreeUpPFLv).At(0, -h / 2 + LiftHeight / 2).Hidden();
        free.Name = "FreeDialog";
        g.m_FreeDialog = free;
        // A busy force's words and its Improve button: under the picture, and over the name, the strength and the chance, whose rows would otherwise peek out beside the button.
        var work = Kit.Kit.Sprite("WorkDialog", "card", w - 6, WorkH).At(0, WorkY).Hidden();
        work.GetComponent<Image>()!.Color = Theme.Paper;
        work.With(Kit.Kit.Text("Group_CaseDispatchPF_1005", w - 20, 36, Theme.Small).At(0, WorkH / 2 - 22),
            Kit.Kit.Button(ButtonKind.Reward, "Group_CaseDispatchPF_1004", w - 24, 48, out g.m_UIBtn_WorkUpPFLv).At(0, -WorkH / 2 + 40));
        g.m_WorkDialog = work;
        root.With(lift, free, work);
        g.m_BtnSelect.SetOnClick(g.OnTap);
        g.m_UIBtn_FreeUpPFLv.SetOnClick(g.OnFreeUp);
        g.m_UIBtn_WorkUpPFLv.SetOnClick(g.OnWorkUp);
        return root;
    }
}

/// <summary>A cell of the force list: a card, or the invitation to build another force; over a busy force its case's time.</summary>
public sealed class Sol_CaseDispatchPF : SolBase
{
    public PFCfgsItem? pfCfg;
    public CaseIns? curCaseIns;
    public bool isSelect;
    public Action<PFCfgsItem>? onSelectPF;
    public Action? onEmptyCellClick;

    Group_CaseDispatchPF? m_Card;
    public Group_CaseDispatchPF? m_Group_CaseDispatchPF => m_Card;
    UIButton? m_BtnEmpty;
    Node? m_EmptyOpen, m_EmptyLocked;
    Label? m_EmptyLockTip;
    Node? m_InCase, m_OnTheWay;
    Label? m_InCaseTime;

    public Group_CaseDispatchPF? card => m_Card;

    public void Show(PFCfgsItem? pf, CaseIns? ins, bool selected, Action<PFCfgsItem>? onSelect, Action? onEmpty)
    {
        pfCfg = pf;
        curCaseIns = ins;
        isSelect = selected;
        onSelectPF = onSelect;
        onEmptyCellClick = onEmpty;
        RefreshUI();
    }

    public void RefreshUI()
    {
        m_BtnEmpty?.Node.SetActive(pfCfg is null);
        if (pfCfg is null) RefreshEmpty();
        if (pfCfg is { } pf) m_Card?.Show(pf, curCaseIns, isSelect, onSelectPF); else m_Card?.Hide();
        RefreshInCase();
        StopRoutine("ILoopRefreshInCaseUI");
        StartRoutine(ILoopRefreshInCaseUI(), "ILoopRefreshInCaseUI");
    }

    // "More patrols" while another can be built; while the next one waits for a level, the cell says which, as the
    // station's own card does, so the tap on it promises nothing the station cannot give.
    void RefreshEmpty()
    {
        var locked = StationJump.NextForceLocked();
        m_EmptyOpen?.SetActive(locked is null);
        m_EmptyLocked?.SetActive(locked is not null);
        if (locked is not null && m_EmptyLockTip is not null)
            m_EmptyLockTip.Text = "Window_PoliceStation_1005_F1".ToLanguageFormat(locked.UnlockPlayerLv);
    }

    IEnumerator ILoopRefreshInCaseUI() => CaseLoops.EverySecondFromNow(RefreshInCase);

    void RefreshInCase()
    {
        if (pfCfg is not { } pf || GameDataMgr._PFUserData?.IsDealCase(pf.ID, out var entry) != true || entry is null)
        {
            var wasBusy = m_InCase?.ActiveSelf == true;
            m_InCase?.SetActive(false);
            if (wasBusy && pfCfg is not null) m_Card?.RefreshUI();
            return;
        }
        m_InCase?.SetActive(true);
        var working = (entry.CaseStatus & (ECaseStatus.Inquiry | ECaseStatus.Arrest)) != 0;
        m_OnTheWay?.SetActive(!working);
        m_InCaseTime?.Node.SetActive(working);
        if (working && m_InCaseTime is not null)
            m_InCaseTime.Text = TimeHelper.FormatTime1((int)Math.Max(0, Math.Ceiling(entry.GetCurStatusDur() - entry.GetCurStatusPassTime())));
    }

    public static Node Make(float w, float h)
    {
        var root = Kit.Kit.Box("Sol_CaseDispatchPF", w, h + 16);
        var sol = root.AddComponent(new Sol_CaseDispatchPF());
        var empty = Kit.Kit.Sprite("Btn_Empty", "card", w, h).Hidden();
        empty.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.7f);
        sol.m_BtnEmpty = Kit.Kit.MakeButton(empty);
        var open = Kit.Kit.Box("Open", w, h).Fill()
            .With(Kit.Kit.Sprite("Plus", "plus_button", 72, 72).At(0, 20), Kit.Kit.Text("Sol_CaseDispatchPF_1001", w - 20, 60, Theme.Body).At(0, -56));
        var locked = Kit.Kit.Box("Locked", w, h).Fill().Hidden()
            .With(PoliceUI.Icon("pf_lock", 64, "Lock").At(0, 20), Kit.Kit.Literal("", w - 20, 60, Theme.Body, TextStyle.Muted).At(0, -56).Keep(out sol.m_EmptyLockTip));
        empty.With(open, locked);
        (sol.m_EmptyOpen, sol.m_EmptyLocked) = (open, locked);
        var card = Group_CaseDispatchPF.Make(w, h);
        sol.m_Card = card.GetComponent<Group_CaseDispatchPF>();
        var inCase = CaseDispatchParts.BusyPill(w, h);
        inCase.With(Kit.Kit.Literal("", w - 40, 44, Theme.Number, TextStyle.OnColor).Keep(out sol.m_InCaseTime),
            CaseDispatchParts.OnTheWay(w - 8));
        sol.m_OnTheWay = inCase.Find("OnTheWay");
        sol.m_InCase = inCase;
        root.With(empty, card, inCase);
        sol.m_BtnEmpty.SetOnClick(() => sol.onEmptyCellClick?.Invoke());
        return root;
    }
}

/// <summary>One dot per waiting case under the case panel, in its type's colour; the shown case's dot is lit.</summary>
public sealed class Sol_CaseDot : SolBase
{
    public CaseIns? caseIns;
    public bool isCur;
    Image? m_Dot;
    Node? m_Light;

    public void Show(CaseIns ins, bool current)
    {
        caseIns = ins;
        isCur = current;
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (m_Dot is not null && caseIns is not null) m_Dot.Color = caseIns.GetCaseTypeColor();
        m_Light?.SetActive(isCur);
    }

    public static Node Make()
    {
        var root = Kit.Kit.Box("Sol_CaseDot", 24, 24);
        var sol = root.AddComponent(new Sol_CaseDot());
        // A white dot, which the tint turns into the kind's own colour; a coloured one would darken under it.
        var dot = Kit.Kit.Sprite("Dot", CaseArt.Piece("case_kind_dot"), 18, 18);
        sol.m_Dot = dot.GetComponent<Image>();
        sol.m_Light = Kit.Kit.Sprite("Light", "portrait_frame", 26, 26).Hidden();
        return root.With(dot, sol.m_Light);
    }
}
