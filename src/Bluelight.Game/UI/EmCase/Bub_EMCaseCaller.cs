using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.EmCase;

/// <summary>Over a call not yet answered: the kind of crime, the call's time running out round it, and the clues it
/// gives; a tap answers it.</summary>
public sealed class Bub_EMCaseCaller : EMCaseSiteBubble
{
    public Image? m_PPImg_Pgs, m_PPImg_Icon, m_PPImg_RwdIcon;
    public Label? m_PPTxt_RwdAmount;
    Tween? m_Tweener_Pps;

    public UIButton? btn => m_Btn;
    protected override void OnCreate() => m_Btn?.SetOnClick(OnTap);

    public override void RefreshUI()
    {
        if (m_TrackCase is not { } ins) return;
        if (m_PPImg_Icon is not null) m_PPImg_Icon.Sprite = CaseArt.Icon(ins.GetCaseTypeIcon());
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

    // The clues the case gives stand on a tag beside the pin's head, a little apart from the pin: laid on the pin's
    // shoulder, the tag hid the call's time running out round the head.
    static readonly Vector2 TagSize = new(66, 34);
    const float TagGap = 4;
    static readonly Vector2 TagAt = new(CallPin.Width / 2 + TagGap + TagSize.X / 2, CallPin.HeadY);

    public static Node Make()
    {
        // The box is the pin and its tag together, so that the pins kept apart, off the screen's controls and on the
        // screen keep their tags so too. The bubble's own point is still the pin's middle: the box reaches round the
        // tag on its side only, and a box as wide on the other side would push the pins further apart than they need.
        var (left, right) = (CallPin.Width / 2, TagAt.X + TagSize.X / 2);
        var root = Kit.Kit.Box(nameof(Bub_EMCaseCaller), left + right, CallPin.Height);
        root.Rect().Pivot = new Vector2(left / (left + right), 0.5f);
        var bub = root.AddComponent(new Bub_EMCaseCaller { m_Offset = new Vector3(0, 1.25f, 0) });
        var pin = CallPin.Make(out var timer, out var icon).At((left - right) / 2, 0);
        bub.m_Btn = Kit.Kit.MakeButton(pin);
        (bub.m_PPImg_Pgs, bub.m_PPImg_Icon) = (timer, icon);
        var tag = Kit.Kit.Sprite("Rwd", "pill_dark", TagSize.X, TagSize.Y).At(TagAt.X, TagAt.Y);
        var clue = CaseArt.IconNode("clue", 28, "RwdIcon").At(-14, 0);
        bub.m_PPImg_RwdIcon = clue.GetComponent<Image>();
        tag.With(clue, Kit.Kit.Literal("", 30, 30, Theme.Small, TextStyle.OnColor).At(14, 0).Keep(out bub.m_PPTxt_RwdAmount));
        pin.With(tag);
        return root.With(pin);
    }
}
