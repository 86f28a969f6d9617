using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Wanted;

// The poster on the left (the face, or its shadow with a question mark, the name on the paper and the gang's badge
// pinned to its corner); beside it what the gang is worth and either the inquiry's terms or the arrest's rewards; at
// the bottom the one next step.
public sealed partial class Pop_WantedDetail
{
    public static readonly Template Template = new(nameof(Pop_WantedDetail), Build);

    // As tall as the poster and the bottom band need, so no empty strip hangs under the button.
    const float W = 600, H = 656, Inner = W - 2 * Theme.Padding, PosterW = 240, PosterH = 300, SideW = Inner - PosterW - 16;
    // The bottom band: a line, the cases' bar and a button under it, 10 apart.
    const float ActionsH = 200, ButtonH = 96, ColumnH = 36 + 10 + 38 + 10 + ButtonH;
    // The gang's badge on the poster's corner and the caption that names it.
    const float GangBadge = 76, CaptionW = 112;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_WantedDetail), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_WantedDetail());
        var top = K.Box("Top", Inner, PosterH + 10).With(Poster(pop).Anchored(Anchor.Left), Side(pop).Anchored(Anchor.TopRight).At(0, -4));
        var body = K.Column(18, top, Actions(pop)).Anchored(Anchor.Top).At(0, -6);
        var frame = K.DialogFrame("Pop_WantedDetail_1001", W, H, out pop.m_UIBtn_Close, body);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    static Node Poster(Pop_WantedDetail pop)
    {
        var poster = K.Sprite("Poster", WantedArt.Piece("wanted_poster"), PosterW, PosterH);
        var face = WantedArt.Picture("", 128, 192, "HeadIcon", out var known).At(0, 16);
        pop.m_PPImg_HeadIcon = known;
        // Unidentified, the same picture stands as a shadow with a question mark over it.
        var unknown = WantedArt.Picture("", 128, 192, "HeadIcon_Unknown", out var shadow).At(0, 16);
        shadow.Color = Theme.Ink;
        unknown.With(WantedArt.Picture("question_mark", 52, 78, "Question", out _).At(0, 20));
        pop.m_PPImg_HeadIcon_Unknown = shadow;
        var name = K.Literal("", PosterW - 40, 40, Theme.Heading, TextStyle.OnPaper).Anchored(Anchor.Bottom).At(0, 22);
        pop.m_PPTxt_Name = name.GetComponent<Label>();
        // The emblem is a round badge of its own and is the button: a square card behind it showed as a pale patch
        // over the poster's corner.
        var gang = WantedArt.Picture("", GangBadge, GangBadge, "Btn_GangsIcon", out var gangIcon);
        pop.m_UIBtn_GangsIcon = K.MakeButton(gang);
        pop.m_PPImg_GangsIcon = gangIcon;
        // The badge opens the gang board, and says so: bare, the gang's emblem read as a clock with no meaning. The
        // caption lies along the poster's top edge beside it, clear of the face below and of the inquiry's terms.
        // A player reads the words as the button and taps them, so they take the badge's taps too. The pill fills the
        // room between the poster's pin and the badge, ending where the badge begins.
        var caption = K.Sprite("Caption", "pill_dark", CaptionW, 30).At(-(GangBadge + CaptionW) / 2, 0);
        caption.GetComponent<Image>()!.RaycastTarget = true;
        gang.With(caption.With(K.Text("Pop_GangsHeadMap_1001", CaptionW - 8, 28, Theme.Small, TextStyle.OnColor)));
        return poster.With(face, unknown.Hidden(), name, gang.Anchored(Anchor.TopRight).At(-2, 18));
    }

    static Node Side(Pop_WantedDetail pop)
    {
        var value = PoliceUI.RichLine("FightValue", SideW, 44, Theme.Body, TextStyle.OnPaper, out var fightValue);
        pop.m_ImgTxt_FightValue = fightValue;

        var condCont = K.Column(6);
        condCont.Name = "InquiryCondCont";
        pop.m_Tran_InquiryCondCont = condCont;
        var condTpl = Sol_WantedInquiryCond.Template.Instantiate(condCont);
        pop.m_Sol_WantedInquiryCond = condTpl.GetComponent<Sol_WantedInquiryCond>();
        pop.m_Tran_InquiryCond = K.Inset(SideW, 196,
            K.Column(10, K.Text("Pop_WantedDetail_1002", SideW - 24, 34, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft), condCont)
                .Anchored(Anchor.Top).At(0, -12));
        pop.m_Tran_InquiryCond.Name = "InquiryCond";

        var awardCont = K.Row(10);
        awardCont.Name = "AwardCont";
        pop.m_Tran_AwardCont = awardCont;
        var goodsTpl = GoodsTemplate.Build(WantedArt.GoodsSize);
        pop.m_GoodsTemplate = goodsTpl.GetComponent<GoodsTemplate>();
        awardCont.With(goodsTpl.Hidden());
        var level = K.Sprite("PassLv", "icons/shield_badge", 60, 64).With(
            K.Literal("", 50, 40, Theme.Number, TextStyle.OnColor).Bind(out Label passLv).At(0, 2));
        pop.m_PPTxt_PassLv = passLv;
        var tip = K.Literal("", SideW - 100, 56, Theme.Small, TextStyle.OnPaper, TextAlign.MiddleLeft).Bind(out Label nextTip);
        nextTip.HorizontalOverflow = HorizontalOverflow.Wrap;
        pop.m_PPTxt_NextLvTip = nextTip;
        pop.m_Tran_NextLv = K.Row(10, level, tip);
        pop.m_Tran_NextLv.Name = "NextLv";
        pop.m_Tran_Award = K.Inset(SideW, 248,
            K.Column(10, K.Text("Pop_WantedDetail_1003", SideW - 24, 34, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft), awardCont, pop.m_Tran_NextLv)
                .Anchored(Anchor.Top).At(0, -12));
        pop.m_Tran_Award.Name = "Award";
        return K.Column(12, value, pop.m_Tran_InquiryCond, pop.m_Tran_Award.Hidden());
    }

    static Node Actions(Pop_WantedDetail pop)
    {
        var tip = K.Literal("", Inner, 36, Theme.Body, TextStyle.OnPaper).Bind(out Label inquiryTip);
        pop.m_PPTxt_InquiryTip = inquiryTip;
        var bar = K.Bar(BarColor.Green, 360, 38, out pop.m_Bar_DealCase, withText: true);
        var adFace = K.Row(8, PoliceUI.Icon("nm_ad_video", 46), K.Text("Pop_WantedDetail_1010", 250, 56, Theme.ButtonText, TextStyle.OnColor));
        var adButton = K.ButtonWith(ButtonKind.Reward, "Btn_InquiryFalse", 340, 96, out pop.m_UIBtn_InquiryFalse, adFace);
        // The line and the bar hang from the top, so they hold their place when the ad button under them goes.
        pop.m_Tran_InquiryFalse = K.Column(10, tip, bar, adButton).Anchored(Anchor.Top).At(0, -(ActionsH - ColumnH) / 2);
        pop.m_Tran_InquiryFalse.Name = "InquiryFalse";
        // Once the cases are in, Start inquiry takes the ad button's place under the full bar and its line.
        var start = K.Button(ButtonKind.Confirm, "Pop_WantedDetail_1004", 340, 96, out pop.m_UIBtn_InquiryTrue, "magnifier")
            .At(0, (ButtonH - ColumnH) / 2);
        var arrest = K.Button(ButtonKind.Danger, "Pop_WantedDetail_1005", 340, 96, out pop.m_UIBtn_Arrest, "handcuffs");
        return K.Box("Actions", Inner, ActionsH).With(pop.m_Tran_InquiryFalse, start.Hidden(), arrest.Hidden());
    }
}
