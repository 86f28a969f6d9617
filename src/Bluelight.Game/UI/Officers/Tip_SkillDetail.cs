/*
 * Builds and fills a card that pops up next to a tapped node and explains a skill at a given level
 * and at the one after it. Show packs the request into a private record for the pop manager, and
 * RefreshUI unpacks it, looks up the configs of both levels, has Fill write the texts and then has
 * Place position the card. Fill must run before Place, because the card's height depends on which
 * blocks are shown and Place works from that height.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Officers;

/// <summary>
/// The tip of a skill beside whatever asked for it: its name, what it does at its present level and, below a rule,
/// what the next level brings and the officer level that reaches it. A tap anywhere closes it.
/// </summary>
public sealed class Tip_SkillDetail : PopBase
{
    public static string templateName => "PopUI";
    const float W = 440;

    public Node? m_RTran_Root, m_RTran_Bg, m_RTran_Content, m_Tran_CurLv, m_Tran_Line, m_Tran_NextLv;
    public Image? m_PPImg_Icon, m_PPImg_Bg, m_PPImg_Line;
    public Label? m_PPTxt_Name, m_PPTxt_CurLv, m_ImgTxt_CurLvDes, m_PPTxt_NextLv, m_ImgTxt_NextLvDes, m_PPTxt_UnlockNeedLv;
    public UIButton? m_UIBtn_Close;

    public Node? m_TriggerGo { get; private set; }
    public ISkill? m_SkillCfg { get; private set; }
    public ISkillLv? m_SkillCurLvCfg { get; private set; }
    public ISkillLv? m_SkillNextLvCfg { get; private set; }
    public SkillUpLvTemplateCfgsItem? m_SkillUpLvTempCfg { get; private set; }
    public bool canShowNextLvDetail { get; private set; }

    public static readonly Template Template = new(nameof(Tip_SkillDetail), Build);

    /// <summary>
    /// Private to the tip, so RefreshUI acts on data made by Show or ArgsFor and ignores everything
    /// else.
    /// </summary>
    sealed record Args(Node Trigger, ISkill Skill, long Lv, bool CanShowNext);

    /// <summary>The opening data of the tip, for screens that draw it without the pop manager (the gallery).</summary>
    public static object ArgsFor(Node trigger, ISkill skill, long lv, bool canShowNext) => new Args(trigger, skill, lv, canShowNext);

    static Node Build()
    {
        var root = K.Box(nameof(Tip_SkillDetail), 0, 0).Fill();
        var tip = root.AddComponent(new Tip_SkillDetail { isShowMask = false });
        var hit = root.AddComponent(new HitArea());
        tip.m_UIBtn_Close = root.AddComponent(new UIButton { TargetGraphic = hit });

        var card = K.Sprite("Card", "dialog_frame", W, 0).BindTo(out tip.m_PPImg_Bg);
        // The card is created with height 0 and takes its height from its children, so hiding a
        // block also shortens the card.
        card.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        card.AddComponent(new VerticalLayoutGroup { Padding = new Padding(20, 20, 18, 20), Spacing = 8, ChildControlWidth = false, ChildControlHeight = false, ChildAlignment = TextAnchor.UpperLeft });
        // The row must fit the 400 units between the side paddings (440 - 20 - 20): icon 64, gap
        // 12 and name 320 make 396.
        var head = K.Row(12, PoliceUI.Icon("skill_ability", 64, "Icon").BindTo(out tip.m_PPImg_Icon),
            K.Literal("", W - 120, 44, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out tip.m_PPTxt_Name));
        tip.m_Tran_CurLv = Block("CurLv", out tip.m_PPTxt_CurLv, out tip.m_ImgTxt_CurLvDes);
        tip.m_Tran_Line = K.Sprite("Line", "backdrop", W - 40, 3, Theme.Rule).BindTo(out tip.m_PPImg_Line);
        tip.m_Tran_NextLv = Block("NextLv", out tip.m_PPTxt_NextLv, out tip.m_ImgTxt_NextLvDes);
        tip.m_Tran_NextLv.With(K.Literal("", W - 40, 30, Theme.Small, TextStyle.Muted, TextAlign.MiddleLeft).BindTo(out tip.m_PPTxt_UnlockNeedLv));
        card.With(head, tip.m_Tran_CurLv, tip.m_Tran_Line, tip.m_Tran_NextLv);
        // All three fields name the same card, so rebuilding or moving m_RTran_Root affects the
        // whole visible tip.
        tip.m_RTran_Root = tip.m_RTran_Bg = tip.m_RTran_Content = card;
        tip.m_PopOpenTweenNode = card;
        return root.With(card);
    }

    /// <summary>
    /// Makes a title over a description, used for both the present and the next level. The labels
    /// come back through the out parameters so that Fill can write them later.
    /// </summary>
    static Node Block(string name, out Label? title, out Label? description)
    {
        var titleNode = K.Literal("", W - 40, 32, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out title);
        var des = K.Literal("", W - 40, 60, Theme.Small, TextStyle.Muted, TextAlign.UpperLeft).BindTo(out description);
        description!.HorizontalOverflow = HorizontalOverflow.Wrap;
        // The description box stays 60 high whatever the text, so a long text wraps and is then
        // scaled down to fit instead of making the card grow.
        description.BestFit = true;
        var block = K.Column(2, titleNode, des);
        block.Name = name;
        block.GetComponent<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.UpperLeft;
        return block;
    }

    /// <summary>Shows the tip of <paramref name="skill"/> at <paramref name="lv"/> beside <paramref name="trigger"/>.</summary>
    public static Tip_SkillDetail? Show(Node trigger, ISkill skill, long lv, bool canShowNextLvDetail) =>
        PopMgr.Instance.Open<Tip_SkillDetail>(new Args(trigger, skill, lv, canShowNextLvDetail));

    /// <summary>
    /// Does nothing when no tip is active.
    /// </summary>
    public static void Hide() => PopMgr.Instance.FindActive<Tip_SkillDetail>()?.Close();

    public override void Init(object? data) => m_UIBtn_Close.SetOnClick(Close);

    public override void RefreshUI(object? data)
    {
        if (data is not Args args) return;
        (m_TriggerGo, m_SkillCfg, canShowNextLvDetail) = (args.Trigger, args.Skill, args.CanShowNext);
        // Either lookup may give null, meaning the skill has no entry for that level. Fill hides
        // the matching block, and a missing next level also marks the present one as the last.
        m_SkillCurLvCfg = args.Skill.GetTargetSkillLvInfo(args.Lv);
        m_SkillNextLvCfg = args.Skill.GetTargetSkillLvInfo(args.Lv + 1);
        m_SkillUpLvTempCfg = GameDataMgr.SkillUpLvTemplateCfgs?.GetConfig(args.Skill.GetSkillUpLvTemplateID());
        Fill(args.Lv);
        Place();
    }

    /// <summary>
    /// Writes the looked-up configs into the labels and decides which blocks show. It reads the
    /// fields set by RefreshUI, so those must be assigned first.
    /// </summary>
    void Fill(long lv)
    {
        PoliceUI.SetSprite(m_PPImg_Icon, m_SkillCfg?.GetSkillIconRes());
        if (m_PPTxt_Name is not null) m_PPTxt_Name.Text = m_SkillCfg?.GetSkillName() ?? "";
        var hasNext = m_SkillNextLvCfg is not null;
        PoliceUI.Show(m_Tran_NextLv, hasNext);
        if (m_SkillNextLvCfg is { } next)
        {
            Set(m_PPTxt_NextLv, "Shared_1003_F1".ToLanguageFormat(next.GetLv()));
            Set(m_ImgTxt_NextLvDes, next.GetDes());
            // Without an upgrade template there is no officer level to name, so the line is hidden
            // and its old text left alone.
            PoliceUI.Show(m_PPTxt_UnlockNeedLv, m_SkillUpLvTempCfg is not null);
            if (m_SkillUpLvTempCfg is { } template)
                Set(m_PPTxt_UnlockNeedLv, "Shared_1015_F1".ToLanguageFormat(template.GetTargetSkillLvNeedPoliceLv(next.GetLv())));
        }
        PoliceUI.Show(m_Tran_CurLv, m_SkillCurLvCfg is not null);
        if (m_SkillCurLvCfg is { } cur)
        {
            // The title has its own wording when no further level exists. This follows hasNext and
            // not canShowNextLvDetail, so a next level that is merely hidden still gives the
            // ordinary wording.
            Set(m_PPTxt_CurLv, (hasNext ? "Shared_1003_F1" : "Shared_1016_F1").ToLanguageFormat(lv));
            Set(m_ImgTxt_CurLvDes, cur.GetDes());
        }
        var both = m_SkillCurLvCfg is not null && hasNext;
        PoliceUI.Show(m_Tran_Line, both);
        // The caller's wish to hide the next level is honoured when there is a present level to
        // show. With a next level alone, its block stays, as the tip would otherwise have no
        // description at all.
        if (!canShowNextLvDetail && both)
        {
            PoliceUI.Show(m_Tran_Line, false);
            PoliceUI.Show(m_Tran_NextLv, false);
        }
        // Brings the card's size up to date at once; Place reads SizeDelta straight afterwards and
        // would otherwise work from the size before these changes.
        if (m_RTran_Root is not null) LayoutRebuilder.ForceRebuild(m_RTran_Root.Rect());
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    /// <summary>The room kept between the card and the screen's edge: flush against it, the card looked cut off.</summary>
    public const float ScreenMargin = 16;

    // The card opens toward the middle of the screen from the tapped thing: to its left on the right half, below
    // it on the upper half, and kept on the screen, clear of its edges.
    void Place()
    {
        // A trigger that has gone in the meantime leaves the card where it is.
        if (m_RTran_Root is not { } card || m_TriggerGo is not { } trigger || !trigger.IsAlive()) return;
        var local = Node.InverseTransformPoint(trigger.Position);
        var size = card.Rect().SizeDelta;
        var screen = Node.Rect().Rect;
        // Half the card plus a gap of 30 separates its centre from the trigger. At X = 200 the 440
        // wide card is centred on 200 - 220 - 30 = -50, and at X = -200 on 50. The vertical step
        // works alike with a gap of 50, and a trigger exactly on the middle line counts as left or
        // lower.
        var x = local.X > 0 ? local.X - size.X / 2 - 30 : local.X + size.X / 2 + 30;
        var y = local.Y > 0 ? local.Y - size.Y / 2 - 50 : local.Y + size.Y / 2 + 50;
        // The furthest the card's centre may move from the middle. On a screen 720 wide that is
        // 360 - 220 - 16 = 124, so a wanted X of -240 becomes -124. The floor of 0 centres a card
        // too large for the screen and keeps the lower clamp bound from passing the upper one,
        // which would make Math.Clamp throw.
        var room = new Vector2(Math.Max(0, screen.W / 2 - size.X / 2 - ScreenMargin), Math.Max(0, screen.H / 2 - size.Y / 2 - ScreenMargin));
        card.Rect().AnchoredPosition = new Vector2(Math.Clamp(x, -room.X, room.X), Math.Clamp(y, -room.Y, room.Y));
    }
}
