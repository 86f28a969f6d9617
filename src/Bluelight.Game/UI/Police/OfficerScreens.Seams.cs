using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Police;

/// <summary>Seam: the officer detail pop, until the officer screens are built; opening it is logged.</summary>
public static class Pop_PoliceDetails
{
    public static void Open_Main(string policeID, string pfID, bool fromPF) =>
        Log.w(typeof(Pop_PoliceDetails).FullName, "the officer detail of " + policeID + " is not built yet");
}

/// <summary>
/// The tip of a skill: its icon, name and level and what it does at that level, in a card beside the button that
/// asked for it. A tap anywhere closes it.
/// </summary>
public sealed class Tip_SkillDetail : PopBase
{
    public static string templeteName => "PopUI";

    public Image? m_PPImg_Icon;
    public Label? m_PPTxt_Name, m_PPTxt_Des;
    public Node? m_Tran_Card;
    public UIButton? m_UIBtn_Close;

    public static readonly Template Template = new(nameof(Tip_SkillDetail), Build);

    sealed record Args(Node Anchor, ISkill Skill, long Lv);

    static Node Build()
    {
        var root = K.Box(nameof(Tip_SkillDetail), 0, 0).Fill();
        var tip = root.AddComponent(new Tip_SkillDetail { isShowMask = false });
        var hit = root.AddComponent(new HitArea());
        tip.m_UIBtn_Close = root.AddComponent(new UIButton { TargetGraphic = hit });
        var card = K.Sprite("Card", "dialog_frame", 420, 190);
        card.With(PoliceUI.Portrait(100, Theme.Inset, "skill_ability", out tip.m_PPImg_Icon).Anchored(Anchor.Left).At(18, 0),
            K.Column(4, K.Literal("", 270, 40, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out tip.m_PPTxt_Name),
                K.Literal("", 270, 100, Theme.Body, TextStyle.Muted, TextAlign.UpperLeft).BindTo(out tip.m_PPTxt_Des)).Anchored(Anchor.Left).At(132, 0));
        tip.m_PPTxt_Des!.HorizontalOverflow = HorizontalOverflow.Wrap;
        tip.m_Tran_Card = card;
        tip.m_PopOpenTweenNode = card;
        return root.With(card);
    }

    public static Tip_SkillDetail? Show(Node anchor, ISkill skill, long lv, int offset) =>
        PopMgr.Instance.Open<Tip_SkillDetail>(new Args(anchor, skill, lv));

    public override void Init(object? data) => m_UIBtn_Close.SetOnClick(Close);

    public override void RefreshUI(object? data)
    {
        if (data is not Args args) return;
        PoliceUI.SetSprite(m_PPImg_Icon, args.Skill.GetSkillIconRes());
        if (m_PPTxt_Name is not null) m_PPTxt_Name.Text = args.Skill.GetSkillName() + "  " + "Shared_1003_F1".ToLanguageFormat(Math.Max(1, args.Lv));
        if (m_PPTxt_Des is not null) m_PPTxt_Des.Text = args.Skill.GetTargetSkillLvInfo(Math.Max(1, args.Lv))?.GetDes() ?? "";
        // The card stands above the button, kept inside the screen.
        if (m_Tran_Card is { } card && args.Anchor.IsAlive())
        {
            var local = Node.InverseTransformPoint(args.Anchor.Position);
            card.Rect().AnchoredPosition = new System.Numerics.Vector2(Math.Clamp(local.X, -100, 100), Math.Clamp(local.Y + 150, -420, 420));
        }
    }
}
