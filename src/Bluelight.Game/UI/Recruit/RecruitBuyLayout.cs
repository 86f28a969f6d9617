using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets.Language;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Recruit;

// The pieces both recruitment confirmations are laid out from: the frame with the offer's title, the guarantee
// line, the odds tip behind its question-mark button, and the two draw buttons with their prices.
static class RecruitBuyLayout
{
    public const float Width = 560, Inner = Width - 2 * Theme.Padding;

    public static Node Frame(RecruitBuyPop pop, float h, params Node[] body)
    {
        var frame = K.DialogFrame("", Width, h, out var close, K.Column(18, body).Anchored(Anchor.Top).At(0, -6));
        close.SetOnClick(pop.Close);
        pop.titleName = frame.Find("TitleRibbon")!.GetComponentInChildren<LanguageTextComponent>();
        pop.m_PopOpenTweenNode = frame;
        return frame;
    }

    /// <summary>The line that says how many draws are left before a top officer is sure.</summary>
    public static Node Guarantee(RecruitBuyPop pop) =>
        K.Sprite("BottomTip", "pill_dark", Inner, 54).With(
            K.Row(8, K.Icon("star", 34), K.Literal("", Inner - 70, 44, Theme.Body, TextStyle.OnColor).BindTo(out pop.bottomTipText)));

    /// <summary>The question-mark button and the odds bubble it opens, which a tap anywhere closes.</summary>
    public static Node OddsTip(RecruitBuyPop pop, Node host)
    {
        var button = K.Sprite("Btn_Tip", "button_blue", 56, 56).Anchored(Anchor.TopRight).At(-8, -8).With(
            K.Literal("?", 40, 40, Theme.Title, TextStyle.OnColor));
        pop.tipBtn = K.MakeButton(button);
        var bubble = K.Sprite("TipObj", "dialog_frame", Inner - 20, 150).Anchored(Anchor.Top).At(0, -70).With(
            K.Text("Pop_PoliceConfirmBuy_1002", 300, 36, Theme.Heading, TextStyle.OnPaper).Anchored(Anchor.Top).At(0, -14),
            K.Literal("", Inner - 60, 80, Theme.Body, TextStyle.Muted).Anchored(Anchor.Bottom).At(0, 14).BindTo(out pop.tipText));
        pop.tipText!.HorizontalOverflow = HorizontalOverflow.Wrap;
        pop.tipObj = bubble.Hidden();
        host.AddComponent(new ClickAnyWhereClose { uiBtn = pop.tipBtn, activeObj = bubble });
        return host.With(button, bubble);
    }

    /// <summary>The one-draw and multi-draw buttons, each with its caption over its price.</summary>
    public static Node Buttons(RecruitBuyPop pop)
    {
        var left = K.ButtonWith(ButtonKind.Plain, "Btn_Left", 236, 128, out pop.leftBtn, K.Column(2,
            K.Text("Pop_PoliceConfirmBuy_1001", 200, 48, Theme.ButtonText, TextStyle.OnColor),
            PoliceUI.RichLine("OnePrice", 200, 44, Theme.Number, TextStyle.OnColor, out pop.onePriceText!)));
        var right = K.ButtonWith(ButtonKind.Reward, "Btn_Right", 236, 128, out pop.rightBtn, K.Column(2,
            K.Literal("", 200, 48, Theme.ButtonText, TextStyle.OnColor).BindTo(out pop.rBtnTxt),
            PoliceUI.RichLine("TenPrice", 200, 44, Theme.Number, TextStyle.OnColor, out pop.tenPriceText!)));
        pop.tenBtnObj = right;
        return K.Row(24, left, right);
    }
}
