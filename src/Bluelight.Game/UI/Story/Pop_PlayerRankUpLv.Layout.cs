using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Story;

// The old rank's badge, an arrow, and the new rank's gold badge in a glow with turning rays; below them the rank's
// name, what it gives on an inset, its tips, and the one button that takes the player on.
public sealed partial class Pop_PlayerRankUpLv
{
    public static readonly Template Template = new(nameof(Pop_PlayerRankUpLv), Build);

    /// <summary>One tip line: a star before the text.</summary>
    static readonly Template TipTemplate = new("Sol_RankUpTip", Tip);

    const float Width = 560, Height = 860, Inner = Width - 2 * Theme.Padding, TipWidth = Inner - 60, TipHeight = 36, TipGap = 6;

    // The body above the tips (badges, name, facts and the tips' heading, with the column's gaps) and the room the
    // button takes at the foot; the frame grows past its usual height when a level opens many things.
    const float BadgesHeight = 170, NameHeight = 52, FactsHeight = 176, HeadingHeight = 34, BodyGap = 16, HeadingGap = 6;
    const float AboveTips = 6 + BadgesHeight + NameHeight + FactsHeight + HeadingHeight + HeadingGap + 3 * BodyGap;
    const float ButtonRoom = 96 + 18 + 2 * BodyGap;
    // The tallest frame whose title ribbon, standing above its top edge, still lies inside the shortest screen the UI
    // is laid out for, with a small margin.
    const float TallestFrame = 1136 - 2 * (K.RibbonRise + 8);
    const string FramePath = "Frame", RaysPath = "Frame/Body/Column/Badges/Next/Light", GlowPath = "Frame/Body/Column/Badges/Next/FrameLight";

    static Node Build()
    {
        var root = K.Box(nameof(Pop_PlayerRankUpLv), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_PlayerRankUpLv());

        var current = K.Box("Current", 110, 128).With(
            K.Icon("shield_badge", 110).Bind(out Image currentIcon),
            K.Literal("", 80, 60, 40, TextStyle.Number).Bind(out Label currentLv).At(0, 6));
        (pop.m_PPImg_LvIcon, pop.m_PPTxt_CurrentLv) = (currentIcon, currentLv);
        var next = NextIcon(out var light, out var frameLight, out var nextIcon, out var nextLv);
        (pop.m_PPImg_LvIcon_Light, pop.m_PPImg_LvIcon_FrameLight, pop.m_PPImg_LvIcon_Next, pop.m_PPTxt_NextLv) = (light, frameLight, nextIcon, nextLv);
        pop.m_RTran_LvIcon_Next = next.Rect();
        var badges = K.Row(26, current, K.Sprite("Arrow", StoryArt.Piece("rank_arrow"), 72, 56), next);
        badges.Name = "Badges";

        var name = K.Literal("", Inner, NameHeight, Theme.Title, TextStyle.OnPaper).Bind(out Label nameLabel);
        pop.m_PPTxt_Name = nameLabel;
        var facts = K.Inset(Inner, FactsHeight, K.Column(10,
            Fact("OfflineBaseRwd", out var baseRwd), Fact("OfflineTimeLimit", out var timeLimit), Fact("CaseMaxDiffLv", out var maxDiff)));
        (pop.m_ImgTxt_OfflineBaseRwd, pop.m_ImgTxt_OfflineTimeLimit, pop.m_ImgTxt_CaseMaxDiffLv) = (baseRwd, timeLimit, maxDiff);

        var tips = K.Column(TipGap);
        tips.Name = "LvTipsCont";
        var template = Tip().Hidden();
        pop.m_PPTxt_LvTipsTpl = template.GetComponent<Label>();
        tips.With(template);
        pop.m_Tran_LvTipsCont = tips;
        var tipsPart = K.Column(HeadingGap, K.Text("Pop_PlayerRankUpLv_1005", Inner, HeadingHeight, Theme.Body, TextStyle.Muted), tips);

        var go = K.Button(ButtonKind.Confirm, "Pop_PlayerRankUpLv_1002", 300, 96, out var close);
        pop.m_UIBtn_Close = close;
        var body = K.Column(BodyGap, badges, name, facts, tipsPart).Anchored(Anchor.Top).At(0, -6);
        var frame = K.DialogFrame("Pop_PlayerRankUpLv_1001", Width, Height, out _, body, go.Anchored(Anchor.Bottom).At(0, 18));
        frame.Find("Btn_Close")!.SetActive(false);
        frame.AddComponent(new CanvasGroup());
        pop.m_PopOpenTweenNode = frame;
        root.With(frame);

        pop.m_Anim = root.AddComponent(Animator());
        return root;
    }

    /// <summary>The new rank's badge; the pop holds one and the flight to the main window's badge makes another.</summary>
    static Node NextIcon(out Image light, out Image frameLight, out Image icon, out Label number)
    {
        var node = K.Box("Next", BadgesHeight, BadgesHeight).With(
            K.Sprite("Light", StoryArt.Piece("rank_rays"), 250, 250).Bind(out light),
            K.Sprite("FrameLight", StoryArt.Piece("rank_glow"), 180, 180).Bind(out frameLight),
            K.Sprite("Icon", StoryArt.Piece("rank_shield_gold"), 128, 150).Bind(out icon),
            K.Literal("", 96, 72, 52, TextStyle.Number).Bind(out number).At(0, 8));
        return node;
    }

    static Node Fact(string name, out CustomImageText text)
    {
        var node = K.Box(name, Inner - 40, 52);
        text = node.AddComponent(new CustomImageText { _IconSize = new Vector2(44, 44) });
        return node;
    }

    /// <summary>Makes the frame tall enough for the tips shown, never shorter than its usual height.</summary>
    void FitFrame()
    {
        if (m_PopOpenTweenNode is not { } frame) return;
        var shown = ShownTips().Select(l => l.Node.GetComponent<LayoutElement>()?.PreferredHeight ?? TipHeight).ToList();
        var tips = shown.Sum() + TipGap * Math.Max(0, shown.Count - 1);
        var height = Math.Clamp(K.DialogHeight(AboveTips + tips + ButtonRoom), Height, TallestFrame);
        frame.Rect().SizeDelta = new Vector2(Width, height);
    }

    static Node Tip()
    {
        var node = K.Literal("", TipWidth, TipHeight, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft);
        node.Name = "LvTipsTpl";
        node.Prefer(TipWidth, TipHeight);
        return node.With(K.Sprite("Star", StoryArt.Piece("rank_tip_dot"), 28, 28).Anchored(Anchor.Left).At(-40, 0));
    }

    static Animator Animator()
    {
        var anim = new Animator();
        anim.AddState(IdleAnim, new AnimationClip(IdleAnim, 6f, loop: true)
            .Rotation(RaysPath, (0, Vector3.Zero), (3, new Vector3(0, 0, -180)), (6, new Vector3(0, 0, -360)))
            .Scale(GlowPath, (0, Vector3.One), (1.5f, new Vector3(1.12f)), (3, Vector3.One), (4.5f, new Vector3(1.12f)), (6, Vector3.One)));
        anim.AddState(ExitAnim, new AnimationClip(ExitAnim, 0.4f)
            .Scale(FramePath, (0, Vector3.One), (0.12f, new Vector3(1.04f)), (0.4f, new Vector3(0.4f)))
            .Alpha(FramePath, (0, 1f), (0.15f, 1f), (0.4f, 0f))
            .Event(0.02f, FlyEvent)
            .Event(0.4f, CloseEvent));
        return anim;
    }
}
