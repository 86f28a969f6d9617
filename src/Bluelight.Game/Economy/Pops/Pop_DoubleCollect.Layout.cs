/*
 * Builds the node tree of the double-income pop and hands its parts to the pop's fields. Template
 * wraps Build, which makes the pop component first, then the rows, then the column and dialog
 * frame around them. The texts that change start empty here; the strategy's RefreshUI fills them
 * through those fields and switches the parts that share a place.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Economy;

// A dialog with the illustration on top, the time left over the multiplier and what it doubles, the VIP line, the
// ad button that starts or extends the time, and the remove-ads banner at the foot.
public sealed partial class Pop_DoubleCollect
{
    public static readonly Template Template = new(nameof(Pop_DoubleCollect), Build);

    const float Width = 560, Inner = 480;

    static Node Build()
    {
        var root = Kit.Box(nameof(Pop_DoubleCollect), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_DoubleCollect());
        // Only the starting picture: the first refresh loads the strategy's own, since the pop's
        // record of the loaded name starts empty.
        var ill = Kit.Sprite("Ill", "Double_Illu", 340, 190).Bind(out Image illImage);
        var remain = RichLine("Remain", 40, 36, out var remainText);
        var tip = RichLine("Tip", 40, 34, out var tipText);
        var duration = RichLine("Duration", 34, 28, out var durationText);
        var template = RichLine("Template", 34, 28, out var templateText);

        var vipValid = Kit.Sprite("VipValid", "pill_dark", 300, 46, Theme.Navy)
            .With(Kit.Text("Pop_DoubleCollect_1005", 280, 40, Theme.Small, TextStyle.OnColor));
        var vipInvalid = Kit.Button(ButtonKind.Plain, "Pop_DoubleCollect_1006", 300, 60, out var vipButton);
        // Both VIP states share one box of fixed height, so the rows below stay put whichever is
        // shown, or when neither is.
        var vip = Kit.Box("Vip", Inner, 64).With(vipValid, vipInvalid);

        var start = Kit.Text("Pop_DoubleCollect_1007", 260, 48, Theme.ButtonText, TextStyle.OnColor);
        // Lies in the same box as the start text and begins hidden; RefreshUI shows one of the
        // two, by whether double time is left.
        var extend = Kit.Text("Pop_DoubleCollect_1004", 260, 48, Theme.ButtonText, TextStyle.OnColor).Hidden();
        var adIcon = Kit.Icon("ad_standin", 52).Bind(out Image adImage);
        var yes = Kit.ButtonWith(ButtonKind.Reward, "Btn_Yes", 360, 92, out var yesButton, adIcon, Kit.Box("Texts", 260, 48).With(start, extend));

        pop.m_Group_RemoveADBanner = Group_RemoveADBanner.Build(Inner - 40, "Pop_DoubleCollect_1011");
        var banner = pop.m_Group_RemoveADBanner.Node;

        var body = Kit.Column(12, ill, remain, tip, duration, template, vip, yes, banner).Anchored(Anchor.Top).At(0, -8);
        var frame = Kit.DialogFrame("Pop_DoubleCollect_1001", Width, 700, out var close, body);
        root.With(frame.At(0, 10));
        // The opening animation gets the frame, not the root that fills the screen.
        pop.m_PopOpenTweenNode = frame;
        (pop.m_UIBtn_Close, pop.m_UIBtn_Yes, pop.m_UIBtn_VipInvalid) = (close, yesButton, vipButton);
        (pop.m_PPImg_Ill, pop.m_PPImg_AdsIcon) = (illImage, adImage);
        (pop.m_PPTxt_Start, pop.m_PPTxt_Extend) = (start.GetComponent<Label>(), extend.GetComponent<Label>());
        (pop.m_ImgTxt_Remain, pop.m_ImgTxt_Tip, pop.m_ImgTxt_Template) = (remainText, tipText, templateText);
        pop.m_ImgTxt_Duration = durationText;
        pop.m_Tran_VipValid = vipValid;
        return root;
    }

    // One centred line of rich text, its icons the height of the text.
    static Node RichLine(string name, float height, float icon, out CustomImageText text)
    {
        var node = Kit.Box(name, Inner, height);
        // The icon size is square and a little under the line's height, such as 36 in a line of
        // 40.
        text = node.AddComponent(new CustomImageText { _IconSize = new(icon, icon) });
        return node;
    }
}
