/*
 * Shows the failed result of an inquiry and sells one more stretch of time for a rewarded ad. Open
 * packs its arguments into OpenArgs, OnOpen keeps them, and RefreshUI draws from the kept copy, so
 * OnOpen has to come before RefreshUI. The success callback is not part of OpenArgs: the caller
 * attaches it with SetOnExtendSuc once Open has returned the pop. Build creates the node tree and
 * fills the fields, both its own and those inherited from EMCaseFailedPop, that the other methods
 * use.
 */
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.EmCase;

/// <summary>
/// A wanted inquiry whose time ran out: the clues found against those needed, more time for an ad while an extension
/// is left, and two places to grow stronger. Every button closes the pop before its callback runs.
/// </summary>
public sealed class Pop_EMCaseFailed : EMCaseFailedPop
{
    public sealed class OpenArgs
    {
        /// <summary>
        /// Below 1 the extension is spent: RefreshUI shows the grey mask and OnExtendClick does
        /// nothing.
        /// </summary>
        public int m_RemainExtendCount;
        public float m_ExtendDur;
        public int m_CurClueCount, m_NeedClueCount;
        public string m_GangsHalfBodyRes = "";
    }

    public static readonly Template Template = new(nameof(Pop_EMCaseFailed), Build);

    public UIButton? m_UIBtn_ADExtend;
    public Label? m_PPTxt_ADExtend;
    public Node? m_PPImg_ADExtendMask;
    public Image? m_GangsHalfBody;
    public OpenArgs m_OpenArgs = new();
    public Action? m_OnExtendSuc;

    /// <summary>The reason the extension's ad is reported with.</summary>
    public const string ExtendAdReason = "调查加钟";

    /// <summary>
    /// A null picture name becomes an empty string here. The result can be null, so callers need a
    /// null check before chaining SetOnExtendSuc.
    /// </summary>
    public static Pop_EMCaseFailed? Open(int remainExtendCount, float extendDur, int curClueCount, int needClueCount, string gangsHalfBodyRes) =>
        PopMgr.Instance.Open<Pop_EMCaseFailed>(new OpenArgs
        {
            m_RemainExtendCount = remainExtendCount, m_ExtendDur = extendDur, m_CurClueCount = curClueCount,
            m_NeedClueCount = needClueCount, m_GangsHalfBodyRes = gangsHalfBodyRes ?? "",
        }, true);

    public Pop_EMCaseFailed SetOnExtendSuc(Action? call) { m_OnExtendSuc = call; return this; }

    public override void Init(object? data)
    {
        base.Init(data);
        m_UIBtn_ADExtend.SetOnClick(OnExtendClick);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Missing or foreign data falls back to empty arguments: zero clues and zero extensions
        // left, which leaves the ad button masked and inert.
        m_OpenArgs = data as OpenArgs ?? new OpenArgs();
    }

    public override void RefreshUI(object? data)
    {
        if (m_GangsHalfBody is not null) m_GangsHalfBody.Sprite = CaseArt.Icon(m_OpenArgs.m_GangsHalfBodyRes);
        EMCaseResultParts.DrawClues(m_Sld_Pgs, m_OpenArgs.m_CurClueCount, m_OpenArgs.m_NeedClueCount);
        // With 1 extension left the mask is off; with 0 it is on. The mask only changes the look,
        // and the refusal itself sits in OnExtendClick.
        m_PPImg_ADExtendMask?.SetActive(m_OpenArgs.m_RemainExtendCount < 1);
        if (m_PPTxt_ADExtend is not null)
            m_PPTxt_ADExtend.Text = "Pop_EMCaseFailed_1005_F1".ToLanguageFormat(m_OpenArgs.m_ExtendDur.ToLanguageNumber());
    }

    void OnExtendClick()
    {
        if (m_OpenArgs.m_RemainExtendCount <= 0) return;
        // The field is read when the ad's callback runs, not when the button is clicked. If
        // ForgetCalls has cleared it by then, CloseThen receives null.
        AdsPlayMgr.Reward.Play(() => CloseThen(m_OnExtendSuc), ExtendAdReason, "");
    }

    protected override void ForgetCalls()
    {
        base.ForgetCalls();
        // Dropped along with the base's callbacks, so that a later use of this pop cannot run the
        // previous caller's extension.
        m_OnExtendSuc = null;
    }

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Pop_EMCaseFailed));
        var pop = root.AddComponent(new Pop_EMCaseFailed());
        var frame = EMCaseResultParts.Frame("Pop_EMCaseFailed_1000", 800, out var frameClose, out var body);
        pop.m_UIBtn_Frame = frameClose;
        pop.m_PopOpenTweenNode = frame;
        var picture = EMCaseResultParts.Picture("GangsHalfBody", 220, 240, Theme.Rule, out var face);
        face.Color = new Color(0.16f, 0.2f, 0.32f, 1);
        var extend = Kit.Kit.ButtonWith(ButtonKind.Reward, "Btn_ADExtend", 250, 92, out var adExtend,
            Kit.Kit.Icon("ad_standin", 44),
            Kit.Kit.Literal("", 170, 60, Theme.ButtonText, TextStyle.OnColor).Bind(out Label extendText));
        // The spent look: the button greyed over, still there to show what it would have given.
        extend.With(Kit.Kit.Sprite("Mask", "button_yellow", 250, 92, new Color(0.55f, 0.58f, 0.66f, 0.92f)).Hidden());
        // The discarded value is the clue icon, which this pop leaves as FailedClues made it.
        var clues = EMCaseResultParts.FailedClues(out var bar, out _, out var jump1, out var jump2, out var jump1Text);
        pop.m_Txt_Jump1 = jump1Text;
        body.With([
            picture.Anchored(Anchor.TopLeft).At(6, -4),
            Kit.Kit.Sprite("Question", EMCaseArt.Piece("emcase_question"), 90, 110).Anchored(Anchor.TopLeft).At(70, -50),
            Kit.Kit.Inset(270, 240,
                Kit.Kit.Text("Pop_EMCaseFailed_1001", 240, 120, Theme.Heading).Anchored(Anchor.Top).At(0, -14),
                Kit.Kit.Text("Pop_EMCaseFailed_1002", 240, 80, Theme.Small, TextStyle.Muted).Anchored(Anchor.Bottom).At(0, 14))
                .Anchored(Anchor.TopRight).At(-6, -4),
            .. clues,
            Kit.Kit.Row(24,
                Kit.Kit.Button(ButtonKind.Plain, "Pop_EMCaseFailed_1004", 210, 92, out var exit),
                extend).Anchored(Anchor.Bottom).At(0, 10)]);
        // One image serves two fields: the inherited role icon and the half-body picture that
        // RefreshUI fills. Setting either changes the same picture.
        pop.m_PPImg_RoleIcon = face;
        (pop.m_GangsHalfBody, pop.m_Sld_Pgs, pop.m_PPTxt_Pgs) = (face, bar, bar.Text);
        (pop.m_UIBtn_Exit, pop.m_UIBtn_ADExtend, pop.m_PPTxt_ADExtend, pop.m_PPImg_ADExtendMask) = (exit, adExtend, extendText, extend.Find("Mask"));
        (pop.m_UIBtn_Jump1Cell, pop.m_UIBtn_Jump2Cell) = (jump1, jump2);
        // The mask was looked up by its node name, so renaming "Mask" above would leave the spent
        // look without a node to switch.
        root.With(frame);
        return root;
    }
}
