/*
 * Builds the node tree of the two-line confirmation and hands its labels, texts and buttons to the
 * pop's fields. Texts start empty or with a default, and the pop's RefreshUI replaces or hides
 * them later.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Economy;

// The dialog frame with its ribbon title and close button, the message, and below it cancel (blue) beside the
// confirm button (green), whose second line shows the price with its icon.
public sealed partial class Pop_Yes2LineTip
{
    public static readonly Template Template = new(nameof(Pop_Yes2LineTip), Build);

    static Node Build()
    {
        var root = Kit.Box(nameof(Pop_Yes2LineTip), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_Yes2LineTip());
        var content = Kit.Box("Content", 480, 200);
        // Wrapping at 470 keeps the message inside the 480 wide box.
        pop.m_ImgTxt_Content = content.AddComponent(new CustomImageText { _WrapText = true, _FixedWidth = true, _WrapWidth = 470, _IconSize = new(36, 36) });

        var agree = Kit.Sprite("Btn_Agree", "button_green", 240, 100);
        pop.m_UIBtn_Agree = Kit.MakeButton(agree);
        var consume = Kit.Box("Consume", 210, 34);
        pop.m_ImgTxt_Consume = consume.AddComponent(new CustomImageText { _IconSize = new(30, 30) });
        // The action sits 20 above the button's centre and the price 22 below it. As a child of
        // the button, the price disappears whenever the button is hidden.
        agree.With(Kit.Literal("", 210, 40, Theme.ButtonText, TextStyle.OnColor).Bind(out Label agreeText).At(0, 20), consume.At(0, -22));
        var cancel = Kit.Button(ButtonKind.Plain, "Pop_Yes2LineTip_1001", 200, 100, out var cancelButton);
        pop.m_PPTxt_Cancel = cancel.GetComponentInChildren<Label>();

        var frame = Kit.DialogFrame("Pop_Yes2LineTip_1002", 560, 480, out var close,
            content.Anchored(Anchor.Top).At(0, -16),
            Kit.Row(24, cancel, agree).Anchored(Anchor.Bottom).At(0, 16));
        // The frame makes its own title label, so it is looked up under the ribbon; renaming that
        // node would break the build here.
        var title = frame.Find("TitleRibbon")!.GetComponentInChildren<Label>();
        root.With(frame);
        (pop.m_PPTxt_Title, pop.m_PPTxt_Agree, pop.m_UIBtn_Cancel, pop.m_UIBtn_Close, pop.m_PopOpenTweenNode) = (title, agreeText, cancelButton, close, frame);
        return root;
    }
}
