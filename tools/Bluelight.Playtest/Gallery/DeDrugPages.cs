/*
 * Builds gallery pages for a running anti-drug event, each a name paired with a function that
 * makes the page only when called. Every builder goes through Occurrence, which finds or creates
 * the running event in the player's records, so the pages share one state and what one page claims
 * or buys is done to the occurrence the others use. The frame, city and lottery section are put
 * together here on Backdrop, while the pops go through Page to the recruit gallery's own page
 * builder. A builder can run more than once, so coins are added only below a milestone.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Playtest.Gallery;

/// <summary>
/// The anti-drug event's screens in a running occurrence with tickets in the bag: the shop's lottery section, the
/// ticket and the ad lottery, and the cards of a single and of a ten-card draw once they have all turned.
/// </summary>
static class DeDrugPages
{
    /// <summary>
    /// Parent for the pages made by Backdrop. It is set when enumeration of All begins, not when
    /// All is called, and stays null if the game has no canvas.
    /// </summary>
    static Node? s_canvas;

    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        s_canvas = game.Canvas?.Node;
        yield return (nameof(Window_Main_Dedrug), () => EventFrame(withFrame: true));
        yield return (nameof(Window_City_Dedrug), () => EventFrame(withFrame: false));
        yield return (nameof(Group_DeaLottery), LotterySection);
        yield return (nameof(Pop_DeaLottery), () => Page<Pop_DeaLottery>(Pop_DeaLottery.Template, Lottery("DeaLottery_Ticket")));
        yield return (nameof(Pop_DeaLottery) + "_Ad", () => Page<Pop_DeaLottery>(Pop_DeaLottery.Template, Lottery("DeaLottery_Ad")));
        yield return (nameof(Pop_DeDrugMStone), () => Milestones(new Pop_DeDrugMStone_Strategy_InDeDrug(), now => now.ClaimBaseRwd(1)));
        yield return (nameof(Pop_DeDrugMStone) + "_Outside", () => Milestones(new Pop_DeDrugMStone_Strategy_OutDeDrug(), now => now.ClaimAllRwd()));
        yield return (nameof(Pop_DeDrugMStone) + "_Pass", () => Milestones(new Pop_DeDrugMStone_Strategy_InDeDrug(), now => now.OnBuyPass()));
        yield return (nameof(Pop_DeaLotteryResult), () => Result([new DefaultGoods("DEA_Police_04_Card", 1)]));
        yield return (nameof(Pop_DeaLotteryResult) + "_Goods", () => Result([new DefaultGoods("DEA_money", "12.5K")]));
        yield return (nameof(Pop_DeaLotteryResult) + "_Ten", () => Result([
            new DefaultGoods("DEA_Police_01_Card", 1), new DefaultGoods("DEA_money", "8K"), new DefaultGoods("DEA_Police_07_Card", 1),
            new DefaultGoods("DEA_exp", "300"), new DefaultGoods("DEA_Police_10_Card", 1), new DefaultGoods("currency_diamond", 20),
            new DefaultGoods("DEA_Police_03_Card", 1), new DefaultGoods("DEA_Police_12_Card", 1), new DefaultGoods("DEA_money", "4K"),
            new DefaultGoods("DEA_Police_05_Card", 1)]));
    }

    /// <summary>
    /// Callers evaluate this as an argument, before Page calls Occurrence, so the lottery table
    /// must already be loaded by then.
    /// </summary>
    static DeaLotteryCfgsItem Lottery(string id) => GameDataMgr.DeaLotteryCfgs!.GetConfig(id)!;

    /// <summary>A running occurrence of the event, made once, with tickets to draw.</summary>
    public static DeDrugUserDataArgs Occurrence()
    {
        // Comes first because the event's record is read on the next line without a null check.
        RecruitPages.Records();
        var record = GameDataMgr._DeDrugUserData!;
        if (record.GetNowDeDrugUserData() is not { } now)
        {
            // Creation returns nothing used here, so the new occurrence is read back from the
            // record and then put in progress. The 14 tickets are set only in this branch; a later
            // call that finds a running occurrence leaves the bag's count alone.
            record.CreateDeDrugDatas(TimeHelper.GetServerTime());
            now = record.GetNowDeDrugUserData()!;
            now.SetStatusWithInProgress();
            GameDataMgr._InBagItemUserData?.SetItemAmountValue(Bag.DEA_raffleticket.GoodsID, "14");
        }
        return now;
    }

    // The event's frame over its city page, on the city tab, in an occurrence with coins past the first milestone.
    static Node EventFrame(bool withFrame)
    {
        var now = Occurrence();
        if (now.GetAchievedMaxOrder() < 1)
        {
            // The first milestone's whole requirement is added to whatever has been collected, so
            // the total reaches it from any starting point. The check that follows lets the
            // occurrence take note of the milestone, and the guard above keeps a rebuild from
            // adding the coins again.
            now.AddTotalCollectCoin(GameDataMgr.DeDrugMStoneCfgs!.GetConfigByOrder(1)!.ReqCoin);
            now.CheckIsAchievedNewMStone();
        }
        // Sets a fixed amount instead of adding one, so rebuilding shows the same balance.
        GameDataMgr._InBagItemUserData?.SetItemAmountValue(Bag.DEA_money.GoodsID, "12500");
        var page = Backdrop("Page_" + (withFrame ? nameof(Window_Main_Dedrug) : nameof(Window_City_Dedrug)));
        // The city goes onto the page before the frame, so the frame lies over it. Without the
        // frame the page ends after the city has switched to its normal view.
        var city = Window_City_Dedrug.Template.Instantiate(page).GetComponent<Window_City_Dedrug>()!;
        city.Init(null);
        city.SwitchToShowNormal();
        if (!withFrame) return page;
        var frame = Window_Main_Dedrug.Template.Instantiate(page).GetComponent<Window_Main_Dedrug>()!;
        frame.Init(null);
        frame.RefreshUI(null);
        // Done after the refresh, so these two settings are the last word on how the city tab
        // looks.
        frame.m_Tran_CityUp?.SetActive(false);
        frame.m_Tran_CityDown?.SetActive(true);
        return page;
    }

    static Node LotterySection()
    {
        Occurrence();
        var page = Backdrop("Page_" + nameof(Group_DeaLottery));
        var section = Group_DeaLottery.Build().Anchored(Anchor.Top).At(0, -220);
        page.With(section);
        section.GetComponent<Group_DeaLottery>()!.Init(new Group_DeaLottery_Strategy_DeDrug());
        return page;
    }

    // Coins past the third milestone, with the state each page shows.
    static Node Milestones(Pop_DeDrugMStone_Strategy strategy, Action<DeDrugUserDataArgs> state)
    {
        var now = Occurrence();
        if (now.GetAchievedMaxOrder() < 3)
        {
            var third = GameDataMgr.DeDrugMStoneCfgs!.GetConfigByOrder(3)!;
            // Adds 1.2 times the third requirement, so a requirement of 1000 would add 1200 and
            // leave the total clear of the threshold instead of exactly on it. BigNumber does the
            // sum because the requirement is not a plain number type, and the result goes back as
            // text.
            now.AddTotalCollectCoin((new BigNumber(third.ReqCoin) * 1.2f).ToString(8));
            now.CheckIsAchievedNewMStone();
        }
        // Runs on every build, after the milestones are reached, because the claims and the pass
        // act on them; the pop is opened afterwards and so reads the changed occurrence.
        state(now);
        return Page<Pop_DeDrugMStone>(Pop_DeDrugMStone.Template, new Pop_DeDrugMStone.OpenArgs(now.ID, strategy), pop => pop.DefaultFocus());
    }

    // The cards as they stand once every one has turned and the buttons have come.
    static Node Result(List<DefaultGoods> awards) => Page<Pop_DeaLotteryResult>(Pop_DeaLotteryResult.Template,
        new Pop_DeaLotteryResult.OpenArgs(Lottery("DeaLottery_Ticket"), awards), pop =>
        {
            foreach (var card in pop.Node.GetComponentsInChildren<Sol_DeaLotteryCard>())
            {
                // Cards that are switched off, or have no face, are not part of this draw's
                // display and are left as they are.
                if (!card.Node.ActiveSelf || card.m_Card is not { } face) continue;
                // Puts the card straight into its final state: the face is reset, switched on and
                // turned to the front, then the tweens on its body are ended so that none is still
                // moving when the page is shown. Anim_End comes last, as it would after a real
                // turn.
                face.Hide();
                face.Node.SetActive(true);
                face.ShowFront();
                face.Node.Find("Body")!.KillTweens(true);
                card.Anim_End();
            }
            // Stops the group's running routines before the buttons are shown by hand, so the
            // timed sequence cannot carry on over the finished state. A single award does not get
            // the buttons.
            pop.m_Group_DeaLotteryMul?.StopAllRoutines();
            if (awards.Count > 1) pop.m_Group_DeaLotteryMul?.ShowButtons();
        });

    static Node Backdrop(string name)
    {
        var page = Kit.Box(name, 0, 0).Fill();
        page.SetParent(s_canvas);
        return page.With(Kit.Backdrop(Theme.Navy), Kit.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.55f), "Dim"));
    }

    static Node Page<T>(Template template, object? data, Action<T>? fill = null) where T : PopBase
    {
        Occurrence();
        return RecruitPages.Page(template, data, fill);
    }
}
