using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.UI.Wanted;

/// <summary>
/// One member of a gang as a playing card on the board: its back until met, a question mark over its shadow once
/// found, its face when identified, and the arrest stamp over the face once caught. The suit and order of the card
/// come from the member's row.
/// </summary>
public sealed partial class Sol_GangsHeadCard : SolBase
{
    public static string templateName => "SolCellUI";

    public const string FrontIdle = "GangsHeadCard_Animation_FrontIdle", BackIdle = "GangsHeadCard_Animation_BackIdle",
        KillIdle = "GangsHeadCard_Animation_KillIdle", QuestionMarkIdle = "GangsHeadCard_Animation_QuestionMarkIdle",
        FrontToKill = "GangsHeadCard_Animation_FrontToKill", BackToQuestionMark = "GangsHeadCard_Animation_BackToQuestionMark";

    public Image? m_PPImg_Back, m_PPImg_Front, m_PPImg_QuestionMark, m_PPImg_Kill;
    public RawImage? m_RImg_LGangsHeadIcon, m_RImg_QGangsHeadIcon;
    public Label? m_PPTxt_GangsHeadName, m_PPTxt_LCardOrder, m_PPTxt_LFCardOrder, m_PPTxt_QCardOrder, m_PPTxt_QFCardOrder;
    /// <summary>The part of the member's half-body picture the card shows: head and shoulders.</summary>
    public RectF m_RoleIconUvRect = new(0, 0, 1, 0.86f);
    public List<GangsCardTypeInfo> m_CardTypeInfoL = new();
    public Animator? m_Anim;

    public GangsMemberCfgsItem? memberCfg { get; set; }
    public RoleCfgsItem? roleCfg { get; set; }

    Label?[] OrderTexts => [m_PPTxt_LCardOrder, m_PPTxt_LFCardOrder, m_PPTxt_QCardOrder, m_PPTxt_QFCardOrder];

    public void Init(GangsMemberCfgsItem? cfg)
    {
        memberCfg = cfg;
        roleCfg = cfg is null ? null : GameDataMgr.RoleCfgs?.GetConfig(cfg.RoleID);
        RefreshUI();
    }

    public void RefreshUI()
    {
        RefreshPictures();
        RefreshSuit();
        RefreshStatus();
    }

    void RefreshPictures()
    {
        foreach (var picture in new[] { m_RImg_LGangsHeadIcon, m_RImg_QGangsHeadIcon })
        {
            if (picture is null) continue;
            if (roleCfg is { } role) picture.LoadSpriteAndFixUVRectAsync(role.HalfBodyIconRes, m_RoleIconUvRect);
            else
            {
                picture.Texture = null;
                picture.SetVerticesDirty();
            }
        }
    }

    void RefreshSuit()
    {
        if (memberCfg is not { } member) return;
        var (x, y) = member.GetCardPos();
        Node.LocalPosition = new Vector3(x, y, 0);
        var ordered = member.CardType is not ("JokerA" or "JokerB");
        foreach (var text in OrderTexts)
        {
            if (text is null) continue;
            text.Text = member.CardOrder;
            text.Node.SetActive(ordered);
        }
        foreach (var info in m_CardTypeInfoL)
        {
            var match = info.m_CardType.ToString() == member.CardType;
            foreach (var obj in info.m_CardTypeObjL) obj.SetActiveTry(match);
            if (!match) continue;
            foreach (var text in OrderTexts)
                if (text is not null) text.Color = info.m_Color;
        }
    }

    void RefreshStatus()
    {
        var gangs = GameDataMgr._GangsMemberUserData;
        var id = memberCfg?.ID ?? "";
        var name = roleCfg is { } role ? role.NameID.ToLanguage() : "";
        if (memberCfg is not null && gangs?.IsSure(id) == true)
        {
            ShowFaces(back: false, front: true, question: false);
            SetName(name);
            var arrested = gangs.IsArrest(id);
            m_PPImg_Kill?.Node.SetActive(arrested);
            Play(arrested ? KillIdle : FrontIdle);
        }
        else if (memberCfg is not null && gangs?.IsFind(id) == true)
        {
            SetName(name);
            m_PPImg_Kill?.Node.SetActive(false);
            ShowFaces(back: false, front: false, question: true);
            Play(QuestionMarkIdle);
        }
        else
        {
            SetName("Pop_GangsHeadMap_1002".ToLanguage());
            m_PPImg_Kill?.Node.SetActive(false);
            ShowFaces(back: true, front: false, question: false);
            Play(BackIdle);
        }
    }

    void ShowFaces(bool back, bool front, bool question)
    {
        m_PPImg_Back?.Node.SetActive(back);
        m_PPImg_Front?.Node.SetActive(front);
        m_PPImg_QuestionMark?.Node.SetActive(question);
    }

    void SetName(string name)
    {
        if (m_PPTxt_GangsHeadName is not null) m_PPTxt_GangsHeadName.Text = name;
    }

    // Idle states are short poses; each is played from its start.
    void Play(string state)
    {
        if (m_Anim is { IsActiveAndEnabled: true } anim) anim.Play(state, 0, 0f);
    }

    public void PlayFrontIdle() => Play(FrontIdle);
    public void PlayBackIdle() => Play(BackIdle);
    public void PlayKillAnim(Action? onEnd) => PlayAndWait(m_Anim, FrontToKill, onEnd);
    public void PlayFindAnim(Action? onEnd) => PlayAndWait(m_Anim, BackToQuestionMark, onEnd);

    /// <summary>
    /// Plays a state and runs the action at the end of its clip; without the clip or an animator at work the action
    /// runs at once, so a sequence never stalls on a missing animation.
    /// </summary>
    public static void PlayAndWait(Animator? anim, string state, Action? onEnd)
    {
        var clip = anim is { IsActiveAndEnabled: true } ? anim.GetClip(state) : null;
        if (clip is not null && AnimEventCT.NewCT(anim!.Node, clip) is { } ct) ct.SetAnimEvent(onEnd, 1);
        else onEnd?.Invoke();
        if (anim is { IsActiveAndEnabled: true }) anim.Play(state, 0, 0f);
    }
}
