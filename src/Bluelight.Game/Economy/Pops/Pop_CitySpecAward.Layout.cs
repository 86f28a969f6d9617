using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.Economy;

// A dialog titled with the drop's name: today's remaining drops on a dark pill, the award in the middle with its
// worth in minutes of income under it, then the ways to take it (free and after an ad side by side, for diamonds
// below), and the remove-ads banner at the foot.
public sealed partial class Pop_CitySpecAward
{
    public static readonly Template Template = new(nameof(Pop_CitySpecAward), Build);

    const float Width = 560, Inner = 480;

    static Node Build()
    {
        var root = Kit.Box(nameof(Pop_CitySpecAward), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_CitySpecAward());
        var illTip = Kit.Sprite("IllTip", "pill_dark", Inner - 60, 44, Theme.Navy)
            .With(Kit.Literal("", Inner - 90, 38, Theme.Small, TextStyle.OnColor).BindTo(out pop.m_PPTxt_IllTip));
        var goods = GoodsTemplate.Build(150, clickShowsInfo: true);
        pop.m_Goods_AwardItem = goods.GetComponent<GoodsTemplate>();
        var award = Kit.Inset(Inner, 200, goods.At(0, 0));
        var incomeTip = Kit.Literal("", Inner, 34, Theme.Body, TextStyle.Muted).BindTo(out pop.m_PPTxt_CitySpecialAwardTip);

        var free = Kit.Button(ButtonKind.Confirm, "Pop_CitySpecAward_1004", 200, 88, out pop.m_UIBtn_Yes);
        var adText = Kit.Literal("", 170, 40, Theme.ButtonText, TextStyle.OnColor).BindTo(out pop.m_PPTxt_Double);
        var ad = Kit.ButtonWith(ButtonKind.Reward, "Btn_ADYes", 260, 88, out pop.m_UIBtn_ADYes, Kit.Icon("ad_standin", 46), adText);
        var costText = Kit.Literal("", 200, 40, Theme.ButtonText, TextStyle.OnColor).BindTo(out pop.m_PPTxt_CostDouble);
        var costIcon = Kit.Icon("gem", 40).Bind(out Image gem);
        var costAmount = Kit.Literal("", 70, 40, Theme.ButtonText, TextStyle.OnColor).BindTo(out pop.m_PPTxt_CostAmountDouble);
        var diamond = Kit.ButtonWith(ButtonKind.Plain, "Btn_DiamondYes", 400, 84, out pop.m_UIBtn_DiamondYes, costText, costIcon, costAmount);

        pop.m_Group_RemoveADBanner = Group_RemoveADBanner.Build(Inner - 40, "Pop_DoubleCollect_1011");
        var banner = pop.m_Group_RemoveADBanner.Node;

        var body = Kit.Column(14, illTip, award, incomeTip, Kit.Row(20, free, ad), diamond, banner).Anchored(Anchor.Top).At(0, -BodyTop);
        var frame = Kit.DialogFrame("Pop_CitySpecAward_1001", Width, MaxHeight, out pop.m_UIBtn_Close, body);
        pop.m_PPTxt_Title = frame.Find("TitleRibbon")!.GetComponentInChildren<Label>();
        // The title is the drop's own name, set by the pop.
        if (frame.Find("TitleRibbon")!.GetComponentInChildren<UI.Widgets.Language.LanguageTextComponent>() is { } fixedTitle) fixedTitle.Enabled = false;
        (pop.m_RTran_IllTip, pop.m_PPImg_CostItemIcon, pop.m_PopOpenTweenNode) = (illTip, gem, frame);
        (pop.m_Body, pop.m_Frame, pop.m_IncomeTip) = (body, frame, incomeTip);
        root.With(frame.At(0, 10));
        return root;
    }

    const float BodyTop = 8, MaxHeight = 700;

    // The frame is as tall as what it shows: an award that is not money has no income line, and the event's drops
    // offer no diamond way, so a frame made for all of them left an empty band of panel under the banner.
    void FitFrame()
    {
        if (m_Body is null || m_Frame is null) return;
        LayoutRebuilder.ForceRebuild(m_Body.Rect());
        var frame = m_Frame.Rect();
        frame.SizeDelta = frame.SizeDelta with { Y = MathF.Min(MaxHeight, Kit.DialogHeight(BodyTop + m_Body.Rect().Rect.H + Theme.Gap)) };
    }
}
