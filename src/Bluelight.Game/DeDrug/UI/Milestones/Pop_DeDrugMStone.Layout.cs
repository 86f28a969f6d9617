/*
 * Builds the node tree of the milestone pop and wires its labels, buttons, bar and list into the
 * component's fields. Build creates the component first, then passes it to Progress, PassOffer and
 * Actions, which fill its fields while they make their bands; Columns needs no field and only
 * returns its node. The bands are stacked in one column inside a dialog frame whose height is
 * summed by hand from theirs. Nodes that exclude each other are built on the same spot, with just
 * the starting one visible.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.DeDrug.Screens;

// The time left on a dark pill, the way to the next milestone between its two order badges, the free and pass
// columns over the milestone list, the pass offer, and the one action at the foot.
public sealed partial class Pop_DeDrugMStone
{
    /// <summary>
    /// Receives Build as a delegate, not its result. ListH is assigned after this field, so a build
    /// run during this initializer would still read it as 0.
    /// </summary>
    public static readonly Template Template = new(nameof(Pop_DeDrugMStone), Build);

    /// <summary>The event's pass in the purchase catalogue.</summary>
    public const int PassProductID = 7001;

    const float W = 600, Inner = W - 2 * Theme.Padding, Gap = 12;
    /// <summary>
    /// Room for four rows with a spacing of 8, the same spacing that Build gives the list; change
    /// both together.
    /// </summary>
    static readonly float ListH = K.ListHeight(4, Sol_DeDrugMStoneRwdCell.Height, 8);

    static Node Build()
    {
        var root = K.Box(nameof(Pop_DeDrugMStone), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_DeDrugMStone { m_PassIAPItemID = PassProductID });
        var time = K.Sprite("Time", "pill_dark", Inner - 40, 48).With(K.Literal("", Inner - 70, 40, Theme.Body, TextStyle.OnColor).BindTo(out pop.m_PPTxt_Time));
        var list = K.List(Sol_DeDrugMStoneRwdCell.Width + 20, ListH, Sol_DeDrugMStoneRwdCell.Template, Sol_DeDrugMStoneRwdCell.Height, out pop.m_TV_Rwd, 8);
        pop.m_Tran_RwdInfo = Columns();
        var body = K.Column(Gap, time, Progress(pop), pop.m_Tran_RwdInfo, list, PassOffer(pop), Actions(pop)).Anchored(Anchor.Top).At(0, -4);
        pop.m_Tran_MStoneInfo = body;
        // The sum repeats the heights of the six bands in column order: time 48, progress 92,
        // headings 36, list, offer 84, actions 96. Six bands have five gaps, and 8 is spare. A
        // band that grows or is added must be entered here too, or the content no longer fits the
        // frame.
        var frame = K.DialogFrame("Pop_DeDrugMStone_1001", W, K.DialogHeight(48 + 92 + 36 + ListH + 84 + 96 + 5 * Gap + 8), out pop.m_UIBtn_Close, body);
        pop.m_Tran_Title = frame.Find("TitleRibbon");
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    // The last milestone reached, the coins on the bar towards the next one, and the next milestone.
    static Node Progress(Pop_DeDrugMStone pop)
    {
        // Two badges of 60, the coin of 48 and three gaps of 10 take 198, so a bar of Inner - 220
        // leaves 22 of the inset free.
        var bar = K.Bar(BarColor.Yellow, Inner - 220, 44, out pop.m_Sld_Progress, withText: true);
        pop.m_PPTxt_Progress = pop.m_Sld_Progress!.Text;
        var coin = PoliceUI.Icon("coin", 48, "Coin").BindTo(out pop.m_PPImg_Coin);
        var inset = K.Inset(Inner, 92, K.Row(10, OrderBadge("Cur", out pop.m_PPTxt_Cur), coin, bar, OrderBadge("Next", out pop.m_PPTxt_Next)));
        pop.m_Tran_Progress = inset;
        return inset;
    }

    static Node OrderBadge(string name, out Label? order) =>
        K.Sprite(name, "portrait_back", 60, 60, Theme.Blue).With(K.Literal("", 52, 44, Theme.Heading, TextStyle.OnColor).BindTo(out order));

    static Node Columns()
    {
        // Equals the card width in Sol_DeDrugMStoneRwdCell, and the box has that cell's width, so
        // each heading stands over its own track. The two numbers are kept equal by hand.
        const float track = 206;
        var row = K.Box("RwdInfo", Sol_DeDrugMStoneRwdCell.Width, 36);
        return row.With(
            K.Text("Pop_DeDrugMStone_1009", track, 36, Theme.Body, TextStyle.OnPaper).Anchored(Anchor.Left).At(0, 0),
            K.Text("Pop_DeDrugMStone_1010", track, 36, Theme.Body, TextStyle.OnPaper).Anchored(Anchor.Right).At(0, 0));
    }

    static Node PassOffer(Pop_DeDrugMStone pop)
    {
        var buy = K.ButtonWith(ButtonKind.Reward, "Btn_BuyPass", 320, 84, out pop.m_UIBtn_BuyPass, K.Row(6,
            K.Icon("star", 40), K.Literal("", 250, 60, Theme.ButtonText, TextStyle.OnColor).BindTo(out pop.m_PPTxt_BuyPass)));
        var later = K.Button(ButtonKind.Plain, "Pop_DeDrugMStone_1011", 180, 84, out pop.m_UIBtn_GiveUpBuy);
        later.Name = "Btn_GiveUpBuy";
        var bought = K.Text("Pop_DeDrugMStone_1004", Inner, 60, Theme.Heading, TextStyle.OnPaper).BindTo(out pop.m_PPTxt_AdvRwdTip);
        var offer = K.Box("PassOffer", Inner, 84);
        // The buttons and the bought note share one box. The note starts hidden, and
        // RefreshBuyPassInfoUI swaps them once the pass is bought.
        return offer.With(K.Row(16, buy, later), bought.Hidden());
    }

    static Node Actions(Pop_DeDrugMStone pop)
    {
        var light = K.Text("Pop_DeDrugMStone_1005", 260, 60, Theme.ButtonText, TextStyle.OnColor);
        light.Name = "EntryLight";
        var gray = K.Sprite("EntryGray", "button_blue", 300, 96, new Color(0.55f, 0.6f, 0.68f, 1)).With(
            K.Text("Pop_DeDrugMStone_1012", 260, 60, Theme.ButtonText, TextStyle.OnColor));
        // Both faces lie in the one button: the gray sprite is nearly its full size and covers the
        // light text when shown, so switching faces does not touch the click handler.
        var entry = K.ButtonWith(ButtonKind.Confirm, "Btn_Entry", 300, 96, out pop.m_UIBtn_Entry, light, gray.Hidden());
        (pop.m_Tran_EntryLight, pop.m_Tran_EntryGray) = (light, gray);
        var collect = K.Button(ButtonKind.Reward, "Pop_DeDrugMStone_1006", 300, 96, out pop.m_UIBtn_OneKeyCollect);
        collect.Name = "Btn_OneKeyCollect";
        var end = K.Sprite("End", "pill_dark", 360, 72).With(K.Text("Pop_DeDrugMStone_1008", 330, 56, Theme.Heading, TextStyle.OnColor));
        pop.m_Tran_End = end;
        var group = K.Box("BtnGp", Inner, 96);
        pop.m_Tran_BtnGp = group;
        // Entry, collect and end mark overlap in this box, so showing one means hiding the other
        // two.
        return group.With(entry, collect.Hidden(), end.Hidden());
    }
}
