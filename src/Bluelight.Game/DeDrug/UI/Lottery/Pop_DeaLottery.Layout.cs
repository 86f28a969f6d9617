/*
 * Builds the node tree of the lottery pop and binds its widgets to the fields that the class's
 * other part fills. Texts and picture start out empty, since they depend on the lottery row, which
 * is known only on opening. Build makes the frame and the body, and calls Buttons for the row at
 * the foot. Which of those buttons show is decided on each refresh.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets.Language;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.DeDrug.Screens;

// The lottery's picture in its inset, its story and odds below, the line of draws to the guaranteed prize, and the
// draw buttons along the foot: the ad draw, or the single and the multiple draw with their prices.
public sealed partial class Pop_DeaLottery
{
    public static readonly Template Template = new(nameof(Pop_DeaLottery), Build);

    /// <summary>
    /// The width left for content once the padding is taken off both sides.
    /// </summary>
    const float W = 580, Inner = W - 2 * Theme.Padding;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_DeaLottery), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_DeaLottery());
        var picture = K.Inset(Inner, 250, PoliceUI.Icon("", 480, "Ill").BindTo(out pop.m_PPImg_Ill));
        // Replaces the size the icon was built with, leaving it 20 smaller than its inset both
        // ways: 230 high in 250.
        pop.m_PPImg_Ill!.Node.Rect().SizeDelta = new(Inner - 20, 230);
        var content = K.Literal("", Inner, 72, Theme.Body, TextStyle.OnPaper).BindTo(out pop.m_PPTxt_Content);
        // The text comes from the lottery row and can be of any length, so it breaks into lines
        // within Inner.
        pop.m_PPTxt_Content!.HorizontalOverflow = HorizontalOverflow.Wrap;
        var odds = K.Literal("", Inner, 60, Theme.Small, TextStyle.Muted).BindTo(out pop.m_PPTxt_ProbDes);
        pop.m_PPTxt_ProbDes!.HorizontalOverflow = HorizontalOverflow.Wrap;
        var guarantee = K.Sprite("BottomTip", "pill_dark", Inner, 54).With(
            K.Row(8, K.Icon("star", 34), K.Literal("", Inner - 70, 44, Theme.Body, TextStyle.OnColor).BindTo(out pop.m_PPTxt_Tip)));
        var body = K.Column(14, picture, content, odds, guarantee, Buttons(pop)).Anchored(Anchor.Top).At(0, -6);
        // The height repeats the body's rows by hand: 250 + 72 + 60 + 54 + 128 = 564, plus four
        // gaps of 14 and 12 more makes 632. A row that changes height, or a new one, must be
        // changed here too.
        var frame = K.DialogFrame("", W, K.DialogHeight(250 + 72 + 60 + 54 + 128 + 4 * 14 + 12), out pop.m_UIBtn_Close, body);
        // The frame makes the title itself, so its text component is looked up by node name; the
        // lookup must succeed, or building the pop fails here.
        pop.m_PPTxt_Title = frame.Find("TitleRibbon")!.GetComponentInChildren<LanguageTextComponent>();
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    static Node Buttons(Pop_DeaLottery pop)
    {
        var ad = K.ButtonWith(ButtonKind.Reward, "Btn_AD", 260, 128, out pop.m_UIBtn_AD, K.Column(2,
            K.Icon("ad_standin", 52).BindTo(out pop.m_PPImg_ADIcon),
            K.Literal("", 230, 44, Theme.Number, TextStyle.OnColor).BindTo(out pop.m_PPTxt_ADTip)));
        var single = K.ButtonWith(ButtonKind.Plain, "Btn_Single", 236, 128, out pop.m_UIBtn_Single, K.Column(2,
            K.Literal("", 200, 48, Theme.ButtonText, TextStyle.OnColor).BindTo(out pop.m_PPTxt_SingleTip),
            PoliceUI.RichLine("SinglePrice", 200, 44, Theme.Number, TextStyle.OnColor, out pop.m_ImgTxt_SinglePrice!)));
        var multiple = K.ButtonWith(ButtonKind.Reward, "Btn_Multiple", 236, 128, out pop.m_UIBtn_Multiple, K.Column(2,
            K.Literal("", 200, 48, Theme.ButtonText, TextStyle.OnColor).BindTo(out pop.m_PPTxt_MultipleTip),
            PoliceUI.RichLine("MultiplePrice", 200, 44, Theme.Number, TextStyle.OnColor, out pop.m_ImgTxt_MultiplePrice!)));
        // The paid pair takes 236 + 24 + 236 = 496 of the frame's 580; all three buttons side by
        // side would need 780.
        return K.Row(24, ad, single, multiple);
    }
}
