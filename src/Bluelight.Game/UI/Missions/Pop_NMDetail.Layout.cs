using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Missions;

// The mission's card: its picture beside name and description, the bar with the count, the rewards, and at the
// bottom the one main action: go to the goal, claim, or claim with the ad's multiplier beside the plain claim.
public sealed partial class Pop_NMDetail
{
    public static readonly Template Template = new(nameof(Pop_NMDetail), Build);

    const float W = 580, Inner = W - 2 * Theme.Padding, Gap = 16, Top = 4, Bottom = 8;
    const float HeadH = 170, BarH = 44, RewardTitleH = 34, RewardsH = 112, ActionsH = 100, BannerH = 46;

    // The frame is as tall as what it holds: the banner, when it shows, adds its own row instead of leaving an
    // empty band under the buttons when it does not.
    static float FrameHeight(bool banner) => K.DialogHeight(Top + HeadH + BarH + RewardTitleH + 6 + RewardsH + ActionsH
        + 3 * Gap + (banner ? Gap + BannerH : 0) + Bottom);

    // The banner's row grows the frame downwards: its top stays where it was, so that after a claim the next
    // mission's card, which shows no banner, opens in the same place instead of jumping down by half the row.
    internal void FitFrame(bool banner)
    {
        if (m_PopOpenTweenNode?.Rect() is not { } rect) return;
        var height = FrameHeight(banner);
        rect.SizeDelta = new System.Numerics.Vector2(W, height);
        rect.AnchoredPosition = new System.Numerics.Vector2(rect.AnchoredPosition.X, -(height - FrameHeight(false)) / 2);
    }

    static Node Build()
    {
        const float inner = Inner;
        var root = K.Box(nameof(Pop_NMDetail), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_NMDetail());
        var head = K.Inset(inner, HeadH);
        var icon = PoliceUI.Portrait(130, Theme.Reward, "shield_badge", out pop.m_PPImg_MissionIcon).Anchored(Anchor.Left).At(16, 0);
        // A long name with a patrol's name in it ("Verbessere den Funk von Glockenblumen") takes a second line, so
        // the name is as tall as its lines and pushes the description down instead of running into it.
        var name = K.Literal("", inner - 190, 0, Theme.Heading, TextStyle.OnPaper, TextAlign.UpperLeft).BindTo(out pop.m_PPTxt_Name);
        pop.m_PPTxt_Name!.HorizontalOverflow = HorizontalOverflow.Wrap;
        var text = K.Column(8, name.Prefer(inner - 190, -1),
            K.Literal("", inner - 190, 90, Theme.Body, TextStyle.Muted, TextAlign.UpperLeft).BindTo(out pop.m_PPTxt_Des))
            .Anchored(Anchor.Left).At(166, 0);
        pop.m_PPTxt_Des!.HorizontalOverflow = HorizontalOverflow.Wrap;
        head.With(icon, text);
        var bar = K.Bar(BarColor.Green, inner - 40, BarH, out pop.m_PPImg_Progress, withText: true);
        pop.m_PPTxt_Progress = pop.m_PPImg_Progress!.Text;
        var rewards = K.Row(12);
        rewards.Name = "AwardContent";
        pop.m_Tran_AwardContent = rewards;
        var rewardArea = K.Column(6, K.Text("Pop_NMDetail_1001", inner, RewardTitleH, Theme.Heading), K.Box("Rewards", inner, RewardsH).With(rewards));

        var actions = K.Box("Actions", inner, ActionsH);
        var go = K.Button(ButtonKind.Plain, "Pop_NMDetail_1004", 280, 92, out pop.m_UIBtn_Jump);
        pop.m_Tran_Get = K.Box("Get", inner, ActionsH).With(K.Button(ButtonKind.Confirm, "Pop_NMDetail_1005", 280, 92, out pop.m_UIBtn_Claim));
        var adFace = K.Row(6, PoliceUI.Icon("nm_ad_video", 44), K.Literal("", 170, 40, Theme.ButtonText, TextStyle.OnColor).BindTo(out pop.m_PPTxt_ADGet));
        pop.m_Tran_DoubleGet = K.Row(20,
            K.Button(ButtonKind.Plain, "Pop_NMDetail_1005", 200, 92, out pop.m_UIBtn_DSClaim),
            K.ButtonWith(ButtonKind.Reward, "Btn_ADDClaim", 270, 92, out pop.m_UIBtn_ADDClaim, adFace));
        actions.With(go, pop.m_Tran_Get.Hidden(), pop.m_Tran_DoubleGet.Hidden());
        pop.m_Group_RemoveADBanner = Group_RemoveADBanner.Build(inner - 80, "Pop_NMDetail_1006", BannerH);
        var banner = pop.m_Group_RemoveADBanner.Node;

        var body = K.Column(Gap, head, bar, rewardArea, actions, banner).Anchored(Anchor.Top).At(0, -Top);
        var frame = K.DialogFrame("Pop_NMDetail_1003", W, FrameHeight(false), out pop.m_UIBtn_Close, body);
        pop.m_PPTxt_Title = frame.Find("TitleRibbon")!.GetComponentInChildren<Label>();
        // The title is the mission's own ("Mission #3"), set by the pop.
        if (frame.Find("TitleRibbon")!.GetComponentInChildren<Widgets.Language.LanguageTextComponent>() is { } fixedTitle) fixedTitle.Enabled = false;
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }
}
