/*
 * Fills two boards of member cards, one for the current gang and one for the gang before it, and
 * plays the arrest and discovery on them. OnOpen takes the arguments and LookUpGangs finds the
 * gang with its two neighbours; RefreshUI then fills names, cards and arrows from that lookup. The
 * arrows go through ChangeCurGangs, which repeats both steps. The two Play methods need filled
 * boards, as they look up their cards by member.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.UI.Wanted;

/// <summary>
/// A gang's members as cards on a cork board, each showing what the player knows of it. Opened from the wanted
/// poster to browse the gangs, or after an arrest to play the catch and the next discovery, on the same gang or
/// moving on from the caught member's gang to the next one.
/// </summary>
public sealed partial class Pop_GangsHeadMap : PopBase
{
    public static string templateName => "PopUI";

    public const string AnimStart = "GangsHeadMap_Animation_Start", AnimNextGangStart = "GangsHeadMap_Animation_NextGang_Start",
        AnimNextGangTransition = "GangsHeadMap_Animation_NextGang_Transition";

    public sealed class Pop_GangsHeadMap_OpenArgs
    {
        /// <summary>
        /// Left empty, it keeps the gang the pop already has.
        /// </summary>
        public string m_GangsCfgID = "";
        public bool m_IsShowChangeBtn;
    }

    public string m_CurGangsCfgID = "";
    public bool m_IsShowChangeBtn;
    /// <summary>
    /// Last is the gang before the current one and Next the one after it; either is null when there
    /// is none.
    /// </summary>
    public GangsCfgsItem? m_CurGangsCfg, m_LastGangsCfg, m_NextGangsCfg;
    public List<Sol_GangsHeadCard>? m_CurGangsCardSolL, m_LastGangsCardSolL;
    public Template m_Sol_GangsHeadCard = Sol_GangsHeadCard.Template;
    public Node? m_RTran_CurGangsHeadCardContent, m_RTran_LastGangsHeadCardContent;
    public Label? m_PPTxt_CurGangsName, m_PPTxt_LastGangsName;
    public UIButton? m_UIBtn_Close, m_UIBtn_Left, m_UIBtn_Right;
    public Animator? m_Anim;
    /// <summary>
    /// Runs once, on the next close, and is then forgotten.
    /// </summary>
    public Action? m_OnCloseCall;

    public static Pop_GangsHeadMap? Open(string gangsCfgID, bool isShowChangeBtn) =>
        PopMgr.Instance.Open<Pop_GangsHeadMap>(new Pop_GangsHeadMap_OpenArgs { m_GangsCfgID = gangsCfgID, m_IsShowChangeBtn = isShowChangeBtn });

    public Pop_GangsHeadMap SetOnCloseCall(Action? action)
    {
        m_OnCloseCall = action;
        return this;
    }

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        // The neighbour is read at the tap, not when the handler is set, so one handler serves
        // while the gangs change.
        m_UIBtn_Left.SetOnClick(() => { if (m_LastGangsCfg is { } last) ChangeCurGangs(last.ID); });
        m_UIBtn_Right.SetOnClick(() => { if (m_NextGangsCfg is { } next) ChangeCurGangs(next.ID); });
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        if (data is Pop_GangsHeadMap_OpenArgs args)
        {
            m_IsShowChangeBtn = args.m_IsShowChangeBtn;
            if (!string.IsNullOrEmpty(args.m_GangsCfgID)) m_CurGangsCfgID = args.m_GangsCfgID;
        }
        m_CurGangsCardSolL ??= new();
        m_LastGangsCardSolL ??= new();
        LookUpGangs();
    }

    void LookUpGangs()
    {
        if (GameDataMgr.GangsCfgs is not { } gangs) return;
        // With an empty ID the gang found earlier stays, and only its neighbours are looked up
        // again.
        if (!string.IsNullOrEmpty(m_CurGangsCfgID)) m_CurGangsCfg = gangs.GetConfig(m_CurGangsCfgID);
        m_LastGangsCfg = m_CurGangsCfg is null ? null : gangs.GetTargetLast(m_CurGangsCfg);
        m_NextGangsCfg = m_CurGangsCfg is null ? null : gangs.GetTargetNext(m_CurGangsCfg);
    }

    public void ChangeCurGangs(string gangsID)
    {
        if (string.IsNullOrEmpty(gangsID)) return;
        m_CurGangsCfgID = gangsID;
        LookUpGangs();
        RefreshUI(null);
    }

    public override void RefreshUI(object? data)
    {
        if (m_PPTxt_CurGangsName is not null) m_PPTxt_CurGangsName.Text = m_CurGangsCfg is { } cur ? cur.NameID.ToLanguage() : "";
        Fill(m_CurGangsCardSolL, m_RTran_CurGangsHeadCardContent, m_CurGangsCfg);
        // An arrow needs both browsing allowed and a gang on its side.
        m_UIBtn_Right?.Node.SetActiveTry(m_IsShowChangeBtn && m_NextGangsCfg is not null);
        m_UIBtn_Left?.Node.SetActiveTry(m_IsShowChangeBtn && m_LastGangsCfg is not null);
        if (m_PPTxt_LastGangsName is not null) m_PPTxt_LastGangsName.Text = m_LastGangsCfg is { } last ? last.NameID.ToLanguage() : "";
        // Without a previous gang the name goes blank but the old cards are left alone.
        if (m_LastGangsCfg is not null) Fill(m_LastGangsCardSolL, m_RTran_LastGangsHeadCardContent, m_LastGangsCfg);
    }

    // One card per member in table order, made from the template as needed and rebound on every refresh.
    void Fill(List<Sol_GangsHeadCard>? cards, Node? content, GangsCfgsItem? gang)
    {
        if (cards is null || content is null) return;
        var members = gang?.GangsMemberCfgs;
        var count = members?.Count ?? 0;
        while (cards.Count < count) cards.Add(m_Sol_GangsHeadCard.Instantiate(content).GetComponent<Sol_GangsHeadCard>()!);
        // Surplus cards are hidden, not destroyed. With 5 cards made, a gang of 4 hides the last
        // one, and no gang at all hides all 5.
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].Node.SetActive(i < count);
            if (i < count) cards[i].Init(members![i]);
        }
    }

    public override void OnClosed()
    {
        base.OnClosed();
        var call = m_OnCloseCall;
        // Cleared before the call, so an action that opens the pop again can set a new one without
        // it being lost.
        m_OnCloseCall = null;
        call?.Invoke();
    }

    /// <summary>The card of a member on the board (current or previous gang), or null.</summary>
    public Sol_GangsHeadCard? GetTargetSol(string gangsMebID)
    {
        if (string.IsNullOrEmpty(gangsMebID) || GameDataMgr.GangsCfgs?.GetGangsMebCfg(gangsMebID) is not { } member) return null;
        // The member's FID tells its gang and so which board to search; a member of any other gang
        // gives null.
        var list = member.FID == m_CurGangsCfg?.ID ? m_CurGangsCardSolL : member.FID == m_LastGangsCfg?.ID ? m_LastGangsCardSolL : null;
        // Hidden surplus cards keep the member they last showed, so only active ones count.
        return list?.FirstOrDefault(c => c.Node.ActiveSelf && c.memberCfg?.ID == gangsMebID);
    }

    // The records already hold the new statuses; the cards first take the faces they had before.
    (Sol_GangsHeadCard? arrest, Sol_GangsHeadCard? find) RestBefore(string arrestMebID, string findMebID)
    {
        var arrest = GetTargetSol(arrestMebID);
        var find = GetTargetSol(findMebID);
        arrest?.PlayFrontIdle();
        find?.PlayBackIdle();
        return (arrest, find);
    }

    /// <summary>
    /// Both members are on the current board. The steps run in a chain: the board opens, the caught
    /// card plays, then the found one; a missing card is skipped and the chain goes on.
    /// </summary>
    public void PlayArrestAndFindSameGangsAnim(string arrestMebID, string findMebID)
    {
        var (arrest, find) = RestBefore(arrestMebID, findMebID);
        Sol_GangsHeadCard.PlayAndWait(m_Anim, AnimStart, () =>
        {
            if (arrest is not null) arrest.PlayKillAnim(() => find?.PlayFindAnim(null));
            else find?.PlayFindAnim(null);
        });
    }

    /// <summary>
    /// The pop must be open on the found member's gang, so that the caught member's gang is the
    /// previous one. The start state shows only that previous board; the transition then slides it
    /// off to the left while the current board comes in from the right.
    /// </summary>
    public void PlayArrestAndFindNotSameGangsAnim(string arrestMebID, string findMebID)
    {
        var (arrest, find) = RestBefore(arrestMebID, findMebID);
        Sol_GangsHeadCard.PlayAndWait(m_Anim, AnimNextGangStart, () =>
        {
            void Transition() => Sol_GangsHeadCard.PlayAndWait(m_Anim, AnimNextGangTransition, () => find?.PlayFindAnim(null));
            // Without a caught card the transition must still run, since the start state has
            // hidden the board that holds the found card.
            if (arrest is not null) arrest.PlayKillAnim(Transition);
            else Transition();
        });
    }
}
