/*
 * Shows a failed mayor mission with its person and clue progress. Open packs the values into
 * OpenArgs, OnOpen keeps them, and RefreshUI draws them, so OnOpen must come first. There is no
 * click handling in this class: Build fills the button fields inherited from EMCaseFailedPop and
 * leaves their behaviour to that base. The clue bar is made and drawn by the same
 * EMCaseResultParts helpers as the inquiry's failure pop.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.EmCase;

/// <summary>A mayor mission's inquiry whose time ran out: the mission's person, the clues found against those needed,
/// and two places to grow stronger. No extension is offered.</summary>
public sealed class Pop_MayorMissionFailed : EMCaseFailedPop
{
    public sealed class OpenArgs
    {
        public string m_IconRes = "";
        public int m_CurClueCount, m_NeedClueCount;
    }

    public static readonly Template Template = new(nameof(Pop_MayorMissionFailed), Build);

    public Image? m_PPImg_ClueIcon;
    public OpenArgs m_OpenArgs = new();

    /// <summary>
    /// A null icon name is turned into an empty string, while the clue counts pass through
    /// unchanged. The result can be null.
    /// </summary>
    public static Pop_MayorMissionFailed? Open(string iconRes, int curClueCount, int needClueCount) =>
        PopMgr.Instance.Open<Pop_MayorMissionFailed>(new OpenArgs { m_IconRes = iconRes ?? "", m_CurClueCount = curClueCount, m_NeedClueCount = needClueCount }, true);

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Data of another type, or none, gives empty arguments, so the refresh draws zero clues
        // instead of failing on null.
        m_OpenArgs = data as OpenArgs ?? new OpenArgs();
    }

    public override void RefreshUI(object? data)
    {
        if (m_PPImg_RoleIcon is not null) m_PPImg_RoleIcon.Sprite = CaseArt.Icon(m_OpenArgs.m_IconRes);
        // The clue icon is replaced only when a name is available; otherwise the one FailedClues
        // built stays.
        if (EMCaseLook.ClueIcon() is { Length: > 0 } clue && m_PPImg_ClueIcon is not null) m_PPImg_ClueIcon.Sprite = CaseArt.Icon(clue);
        EMCaseResultParts.DrawClues(m_Sld_Pgs, m_OpenArgs.m_CurClueCount, m_OpenArgs.m_NeedClueCount);
    }

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Pop_MayorMissionFailed));
        var pop = root.AddComponent(new Pop_MayorMissionFailed());
        // As tall as the inquiry's failure pop, which has the same parts: the exit keeps its gap under the suggestions.
        var frame = EMCaseResultParts.Frame("Pop_MayorMissionFailed_1000", 800, out var frameClose, out var body);
        pop.m_UIBtn_Frame = frameClose;
        pop.m_PopOpenTweenNode = frame;
        // Here the clue icon is kept, because RefreshUI sets it. The clue nodes themselves are
        // spread into the body below.
        var clues = EMCaseResultParts.FailedClues(out var bar, out var clueIcon, out var jump1, out var jump2, out var jump1Text);
        pop.m_Txt_Jump1 = jump1Text;
        body.With([
            EMCaseResultParts.Picture("RoleIcon", 220, 240, Theme.Rule, out var role, "emcase_portrait_plain").Anchored(Anchor.TopLeft).At(6, -4),
            Kit.Kit.Inset(270, 240,
                Kit.Kit.Text("Pop_MayorMissionFailed_1001", 240, 200, Theme.Heading)).Anchored(Anchor.TopRight).At(-6, -4),
            .. clues,
            Kit.Kit.Button(ButtonKind.Plain, "Pop_EMCaseFailed_1004", 260, 92, out var exit).Anchored(Anchor.Bottom).At(0, 10)]);
        (pop.m_PPImg_RoleIcon, pop.m_Sld_Pgs, pop.m_PPTxt_Pgs, pop.m_PPImg_ClueIcon) = (role, bar, bar.Text, clueIcon);
        (pop.m_UIBtn_Exit, pop.m_UIBtn_Jump1Cell, pop.m_UIBtn_Jump2Cell) = (exit, jump1, jump2);
        // The frame joins the root last, once its contents and the pop's fields are complete.
        root.With(frame);
        return root;
    }
}
