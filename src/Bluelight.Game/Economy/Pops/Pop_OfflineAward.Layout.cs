/*
 * Builds the offline-award dialog and hands its parts to the pop's fields. Template wraps Build,
 * which makes the pop component, lays the rows into a dialog frame and then stores each icon,
 * label, bar and button. The amounts, level and limit carry only starting texts here, to be set
 * through those fields.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Economy;

// A dialog with the award in the middle (the cash icon over the amount), the time away on a bar against the limit,
// the player's rank and its limit below, and two buttons: collect, or double it with an ad.
public sealed partial class Pop_OfflineAward
{
    public static readonly Template Template = new(nameof(Pop_OfflineAward), Build);

    static Node Build()
    {
        var root = Kit.Box(nameof(Pop_OfflineAward), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_OfflineAward());
        // The rows are placed by hand, not by a column: the inset is 200 high at -6 and the next
        // text sits at -222, so a taller row means moving those under it. The buttons hang from
        // the bottom edge instead. The bar is made with text because its label becomes the
        // time-away text.
        var frame = Kit.DialogFrame("Pop_OfflineAward_1001", 560, 640, out var close,
            Kit.Inset(500, 200,
                Kit.Icon("Shop_Cash_3", 120).Bind(out Image icon).At(0, 30),
                Kit.Literal("0", 440, 56, 44, TextStyle.Number).Bind(out Label amount).At(0, -62)).Anchored(Anchor.Top).At(0, -6),
            Kit.Text("Pop_OfflineAward_1002", 480, 34, Theme.Body, TextStyle.Muted).Anchored(Anchor.Top).At(0, -222),
            Kit.Bar(BarColor.Green, 440, 36, out var bar, withText: true).Anchored(Anchor.Top).At(0, -264),
            Kit.Row(10,
                Kit.Text("Pop_OfflineAward_1003", 150, 34, Theme.Body, align: TextAlign.MiddleRight),
                Kit.Literal("1", 50, 34, Theme.Heading).Bind(out Label level),
                Kit.Literal("", 240, 34, Theme.Heading, align: TextAlign.MiddleLeft).Bind(out Label levelName)).Anchored(Anchor.Top).At(0, -320),
            Kit.Literal("", 480, 30, Theme.Small, TextStyle.Muted).Bind(out Label limit).Anchored(Anchor.Top).At(0, -360),
            Named("Buttons", Kit.Row(20,
                Kit.Button(ButtonKind.Confirm, "Pop_OfflineAward_1005", 220, 84, out var take),
                Kit.Button(ButtonKind.Reward, "Pop_OfflineAward_1006", 220, 84, out var yes, "ad_standin"))).Anchored(Anchor.Bottom).At(0, 16));
        root.With(frame.At(0, 10));
        // The opening animation gets the frame, not the root that fills the screen.
        pop.m_PopOpenTweenNode = frame;
        (pop.m_PPImg_Icon, pop.m_PPTxt_Amount, pop.m_PPTxt_OfflineTime) = (icon, amount, bar.Text);
        (pop.m_Sld_Progress, pop.m_PPTxt_PlayerLv, pop.m_PPTxt_PlayerLvName, pop.m_PPTxt_PlayerLvAwardLimit) = (bar, level, levelName, limit);
        (pop.m_UIBtn_Close, pop.m_UIBtn_Yes, pop.m_UIBtn_Take) = (close, yes, take);
        return root;
    }

    /// <summary>
    /// Names the node and returns the same one, so the button row can be named inside the frame's
    /// argument list.
    /// </summary>
    static Node Named(string name, Node node)
    {
        node.Name = name;
        return node;
    }
}
