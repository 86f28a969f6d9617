/*
 * Builds the node tree of the goods pop and hands its controls to the pop component on the root.
 * Template wraps Build, which creates the component before the controls because the button and
 * input helpers write straight into its fields through out arguments. Sizes run from the inside
 * out: the list's height sets the body's, and the body's sets the frame's.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.DevTools;

// The goods grid on top; under it the goods picked, the four fixed amounts, and the typed amount with clear.
public sealed partial class Pop_DevAddGoods
{
    public static readonly Template Template = new(nameof(Pop_DevAddGoods), Build);

    /// <summary>
    /// Both button rows must fit in this width: the fixed amounts take 4 * 120 + 3 * 12 = 516, the
    /// typed row 220 + 2 * 140 + 2 * 12 = 524.
    /// </summary>
    const float BodyWidth = 540;

    static Node Build()
    {
        var root = Kit.Box(nameof(Pop_DevAddGoods), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_DevAddGoods());
        var listHeight = Kit.ListHeight(4, DevTools.Sol_DevAddGoodsLayout.Height, 8);
        var list = Kit.List(BodyWidth, listHeight, DevTools.Sol_DevAddGoodsLayout.Template, DevTools.Sol_DevAddGoodsLayout.Height, out var table, 8);
        pop.TV_Content = table;
        var selected = Kit.Literal("", BodyWidth, 40, Theme.Body, TextStyle.OnPaper).Bind(out Label selectedLabel);
        pop.PPTxt_Selected = selectedLabel;
        selected.Name = "Selected";
        var fixedAmounts = Kit.Row(12,
            DevPopParts.Button(ButtonKind.Confirm, "Btn_Add1", "+1", 120, 76, out pop.UIBtn_Add1),
            DevPopParts.Button(ButtonKind.Confirm, "Btn_Add10", "+10", 120, 76, out pop.UIBtn_Add10),
            DevPopParts.Button(ButtonKind.Confirm, "Btn_Add100", "+100", 120, 76, out pop.UIBtn_Add100),
            DevPopParts.Button(ButtonKind.Confirm, "Btn_Add1000", "+1000", 120, 76, out pop.UIBtn_Add1000));
        fixedAmounts.Name = "FixedAmounts";
        var field = DevPopParts.NameField(220, out pop.Inpt_AddCus, "数量", 76);
        field.Name = "Inpt_AddCus";
        var typed = Kit.Row(12,
            field,
            DevPopParts.Button(ButtonKind.Reward, "Btn_AddCus", "添加", 140, 76, out pop.UIBtn_AddCus),
            DevPopParts.Button(ButtonKind.Danger, "Btn_Clear", "清空", 140, 76, out pop.UIBtn_Clear));
        typed.Name = "Typed";
        // The list and the selected line hang from the top, the two rows stand on the bottom. The
        // selected line ends at listHeight + 50 and the fixed amounts start at listHeight + 234 -
        // 166 = listHeight + 68, leaving 18 between them; a changed row height must change the sum
        // and the offsets together.
        var body = Kit.Box("Body", BodyWidth, listHeight + 40 + 76 * 2 + 3 * 14).With(
            list.Anchored(Anchor.Top).At(0, 0),
            selected.Anchored(Anchor.Top).At(0, -(listHeight + 10)),
            fixedAmounts.Anchored(Anchor.Bottom).At(0, 76 + 14),
            typed.Anchored(Anchor.Bottom).At(0, 0));
        var frame = DevPopParts.Frame("道具调试", 600, Kit.DialogHeight(body.Rect().SizeDelta.Y + 20), out pop.UIBtn_Close,
            body.Anchored(Anchor.Top).At(0, -10));
        pop.Tran_PopBody = frame;
        pop.PPImg_TitleBg = frame.Find("TitleRibbon");
        pop.PPTxt_Title = pop.PPImg_TitleBg?.GetComponentInChildren<Label>();
        pop.PPImg_BodyBg = frame;
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }
}
