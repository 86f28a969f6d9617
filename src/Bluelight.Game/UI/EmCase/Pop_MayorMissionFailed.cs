using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.EmCase;

/// <summary>A mayor mission's inquiry whose time ran out: the mission's person, the clues found against those needed,
/// and two places to grow stronger. No extension is offered.</summary>
public sealed class Pop_MayorMissionFailed : PopBase
{
    public sealed class OpenArgs
    {
        public string m_IconRes = "";
        public int m_CurClueCount, m_NeedClueCount;
    }

    public static readonly Template Template = new(nameof(Pop_MayorMissionFailed), Build);

    public Image? m_PPImg_RoleIcon;
    public UIButton? m_UIBtn_Jump1Cell, m_UIBtn_Jump2Cell;
    public KitBar? m_Sld_Pgs;
    public Image? m_PPImg_ClueIcon;
    public Label? m_PPTxt_Pgs;
    public UIButton? m_UIBtn_Exit;
    UIButton? m_UIBtn_Frame;
    public OpenArgs m_OpenArgs = new();
    public Action? m_OnCancelExtend, m_OnJump1, m_OnJump2;

    public string templateName => "PopUI";

    public static Pop_MayorMissionFailed? Open(string iconRes, int curClueCount, int needClueCount) =>
        PopMgr.Instance.Open<Pop_MayorMissionFailed>(new OpenArgs { m_IconRes = iconRes ?? "", m_CurClueCount = curClueCount, m_NeedClueCount = needClueCount }, true);

    public Pop_MayorMissionFailed SetOnCancelExtend(Action? call) { m_OnCancelExtend = call; return this; }
    public Pop_MayorMissionFailed SetOnOnJump1(Action? call) { m_OnJump1 = call; return this; }
    public Pop_MayorMissionFailed SetOnOnJump2(Action? call) { m_OnJump2 = call; return this; }

    public override void Init(object? data)
    {
        m_UIBtn_Exit.SetOnClick(() => CloseThen(m_OnCancelExtend));
        m_UIBtn_Frame.SetOnClick(() => CloseThen(m_OnCancelExtend));
        m_UIBtn_Jump1Cell.SetOnClick(() => CloseThen(m_OnJump1));
        m_UIBtn_Jump2Cell.SetOnClick(() => CloseThen(m_OnJump2));
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_OpenArgs = data as OpenArgs ?? new OpenArgs();
    }

    public override void RefreshUI(object? data)
    {
        if (m_PPImg_RoleIcon is not null) m_PPImg_RoleIcon.Sprite = CaseArt.Icon(m_OpenArgs.m_IconRes);
        if (EMCaseLook.ClueIcon() is { Length: > 0 } clue && m_PPImg_ClueIcon is not null) m_PPImg_ClueIcon.Sprite = CaseArt.Icon(clue);
        EMCaseResultParts.DrawClues(m_Sld_Pgs, m_OpenArgs.m_CurClueCount, m_OpenArgs.m_NeedClueCount);
    }

    void CloseThen(Action? call)
    {
        if (!Node.ActiveInHierarchy) return;
        m_OnCancelExtend = m_OnJump1 = m_OnJump2 = null;
        Close();
        call?.Invoke();
    }

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Pop_MayorMissionFailed));
        var pop = root.AddComponent(new Pop_MayorMissionFailed());
        var frame = EMCaseResultParts.Frame("Pop_MayorMissionFailed_1000", 760, out var frameClose, out var body);
        pop.m_UIBtn_Frame = frameClose;
        pop.m_PopOpenTweenNode = frame;
        body.With(
            EMCaseResultParts.Picture("RoleIcon", 220, 240, Theme.Rule, out var role, "emcase_portrait_plain").Anchored(Anchor.TopLeft).At(6, -4),
            Kit.Kit.Inset(270, 240,
                Kit.Kit.Text("Pop_MayorMissionFailed_1001", 240, 200, Theme.Heading)).Anchored(Anchor.TopRight).At(-6, -4),
            EMCaseResultParts.ClueBar(480, out var bar, out var clueIcon).Anchored(Anchor.Top).At(0, -300),
            Kit.Kit.Text("Pop_EMCaseFailed_1003", 480, 34, Theme.Body, TextStyle.Muted).Anchored(Anchor.Top).At(0, -258),
            Kit.Kit.Row(20,
                EMCaseResultParts.Suggestion("Jump1Cell", "pf_patrol", "Pop_EMCaseFailed_1006", out var jump1),
                EMCaseResultParts.Suggestion("Jump2Cell", "exp_book", "Pop_EMCaseFailed_1007", out var jump2)).Anchored(Anchor.Top).At(0, -380),
            Kit.Kit.Button(ButtonKind.Plain, "Pop_EMCaseFailed_1004", 260, 92, out var exit).Anchored(Anchor.Bottom).At(0, 10));
        (pop.m_PPImg_RoleIcon, pop.m_Sld_Pgs, pop.m_PPTxt_Pgs, pop.m_PPImg_ClueIcon) = (role, bar, bar.Text, clueIcon);
        (pop.m_UIBtn_Exit, pop.m_UIBtn_Jump1Cell, pop.m_UIBtn_Jump2Cell) = (exit, jump1, jump2);
        root.With(frame);
        return root;
    }
}
