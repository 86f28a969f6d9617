/*
 * Builds the award pop's dialog and hands its working parts to the Pop_ExpBookAward component,
 * whose Init wires the buttons and whose RefreshUI fills the amount, bar and time. Build runs
 * before either, so a part left unassigned here stays null and is not filled.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Guide;
using Bluelight.Game.UI.Police;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Training;

// The books in the middle (the book icon over the amount), the filling time on a bar against the store's limit,
// the two buttons, and the remove-ads banner at the foot.
public sealed partial class Pop_ExpBookAward
{
    public static readonly Template Template = new(nameof(Pop_ExpBookAward), Build);

    /// <summary>
    /// The banner is built ahead of the frame because its node is one of the frame's children. The
    /// bar and the two buttons come out as locals and are assigned to the component together
    /// afterwards; the filling time is written on the bar's own text.
    /// </summary>
    static Node Build()
    {
        const float w = 560, h = 620;
        var root = K.Box(nameof(Pop_ExpBookAward), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_ExpBookAward());
        pop.m_Group_RemoveADBanner = Group_RemoveADBanner.Build(w - 120, "Pop_ExpBookAward_1005");
        var banner = pop.m_Group_RemoveADBanner.Node;
        var frame = K.DialogFrame("Pop_ExpBookAward_1001", w, h, out pop.m_UIBtn_Close,
            K.Inset(500, 200,
                K.Icon("exp_book", 120).At(0, 30),
                K.Literal("0", 440, 56, 44, TextStyle.Number).BindTo(out pop.m_PPTxt_Amount).At(0, -62)).Anchored(Anchor.Top).At(0, -6),
            K.Text("Pop_ExpBookAward_1002", 480, 34, Theme.Body, TextStyle.Muted).Anchored(Anchor.Top).At(0, -222),
            K.Bar(BarColor.Yellow, 440, 36, out var bar, withText: true).Anchored(Anchor.Top).At(0, -264),
            Named("Buttons", K.Row(20,
                K.Button(ButtonKind.Confirm, "Pop_ExpBookAward_1003", 220, 84, out var no),
                K.Button(ButtonKind.Reward, "Pop_ExpBookAward_1004", 220, 84, out var yes, "ad_standin"))).Anchored(Anchor.Bottom).At(0, 78),
            banner.Anchored(Anchor.Bottom).At(0, 16));
        (pop.m_Sld_Progress, pop.m_PPTxt_OfflineTime, pop.m_UIBtn_No, pop.m_UIBtn_Yes) = (bar, bar.Text, no, yes);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame.At(0, 10));
    }

    /// <summary>
    /// Returns the node it names, so a row can be named in the middle of an argument list.
    /// </summary>
    static Node Named(string name, Node node)
    {
        node.Name = name;
        return node;
    }
}
