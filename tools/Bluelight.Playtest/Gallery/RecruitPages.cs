/*
 * Builds the recruitment pops as gallery pages, each opened from its real template with fixed
 * officer, shop and goods ids. All stores the canvas and yields delayed builds, which go through
 * Page: it loads the records, makes a dimmed backdrop, runs the pop's opening calls and then
 * applies an optional fill step. Cards uses that step to bring a draw straight to its finished
 * look, with no wait for the card animation.
 */
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Recruit;

namespace Bluelight.Playtest.Gallery;

/// <summary>The recruitment screens: the officer preview (owned and not), the new-officer showcase, the recruit
/// desk with its confirmations, the result cards of one and of ten draws, and the goods-not-enough pop.</summary>
static class RecruitPages
{
    /// <summary>
    /// Filled in when the first item of All is asked for, so a page built before then would be
    /// given a null parent.
    /// </summary>
    static Node? s_canvas;

    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        s_canvas = game.Canvas?.Node;
        yield return (nameof(Pop_PolicePrew), () => Page<Pop_PolicePrew>(Pop_PolicePrew.Template, new List<string> { "Police_ID_1001" }));
        yield return (nameof(Pop_PolicePrew) + "_NotOwned", () => Page<Pop_PolicePrew>(Pop_PolicePrew.Template, new List<string> { "Police_ID_1005" }));
        yield return (nameof(Pop_NewPolice), () => Page<Pop_NewPolice>(Pop_NewPolice.Template, new List<string> { "Police_ID_1003" }));
        yield return (nameof(Pop_NewPolice) + "_Rookie", () => Page<Pop_NewPolice>(Pop_NewPolice.Template, new List<string> { "Police_ID_1025" }));
        yield return (nameof(Pop_Recruit), () => Page<Pop_Recruit>(Pop_Recruit.Template, null));
        // ShowByType is called in the fill step, after the pop's own RefreshUI, so the chosen shop
        // row is what stays on show.
        yield return (nameof(Pop_PoliceConfirmBuy), () => Page<Pop_PoliceConfirmBuy>(Pop_PoliceConfirmBuy.Template, null, p => p.ShowByType("ShopPoliceRole_1001", null)));
        yield return (nameof(Pop_PoliceConfirmBuy) + "_Odds", () => Page<Pop_PoliceConfirmBuy>(Pop_PoliceConfirmBuy.Template, null, p =>
        {
            p.ShowByType("ShopPoliceRole_1002", null);
            p.tipObj?.SetActive(true);
        }));
        yield return (nameof(Pop_PoliceConfirmBuy) + "_Cadets", () => Page<Pop_PoliceConfirmBuy>(Pop_PoliceConfirmBuy.Template, null, p => p.ShowByType("ShopPoliceRole_1004", null)));
        yield return (nameof(Pop_PoliceSpecificBuy), () => Page<Pop_PoliceSpecificBuy>(Pop_PoliceSpecificBuy.Template, null, p => p.ShowByType("ShopPoliceRole_1003", null)));
        yield return (nameof(Pop_GoodsNotEnoughJump), () => Page<Pop_GoodsNotEnoughJump>(Pop_GoodsNotEnoughJump.Template,
            new Pop_GoodsNotEnoughJump.OpenArgs { m_Strategy = new Pop_GoodsNotEnoughJump_Strategy_Main(), m_GoodsID = "currency_diamond", m_NotEnoughValue = "230" }));
        yield return (nameof(Pop_GoodsNotEnoughJump) + "_Ticket", () => Page<Pop_GoodsNotEnoughJump>(Pop_GoodsNotEnoughJump.Template,
            new Pop_GoodsNotEnoughJump.OpenArgs { m_Strategy = new Pop_GoodsNotEnoughJump_Strategy_Main(), m_GoodsID = "G_raffleticket", m_NotEnoughValue = "1" }));
        yield return (nameof(Pop_GoodsNotEnoughJump) + "_Books", () => Page<Pop_GoodsNotEnoughJump>(Pop_GoodsNotEnoughJump.Template,
            new Pop_GoodsNotEnoughJump.OpenArgs { m_Strategy = new Pop_GoodsNotEnoughJump_Strategy_Main(), m_GoodsID = "currency_police_exp", m_NotEnoughValue = "1.2K" }));
        yield return (ScreenName.Of<Pop_ShopPoliceLotteryCard>(), () => Cards(["Police_ID_1006"]));
        yield return (ScreenName.Of<Pop_ShopPoliceLotteryCard>() + "_Ten", () => Cards(["Police_ID_1021", "Police_ID_1012", "Police_ID_1030", "Police_ID_1002",
            "Police_ID_1026", "Police_ID_1017", "Police_ID_1008", "Police_ID_1023", "Police_ID_1031", "Police_ID_1014"]));
        yield return (ScreenName.Of<Pop_ShopPoliceLotteryCard>() + "_Four", () => Cards(["Police_ID_1021", "Police_ID_1012", "Police_ID_1009", "Police_ID_1026"]));
    }

    // A draw's cards as they stand once every card is turned, the showcases seen and the buttons shown. The
    // officers are granted as in a real draw, so the gallery's records gain them.
    static Node Cards(List<string> officers)
    {
        // Each id is looked up in the pool of ShopPoliceRole_1001, keeping the order given. First
        // throws if an id is not in that pool, so a changed pool shows up as a failed build.
        var result = officers.Select(id => GameDataMgr.ShopRecruitPoliceCfgs!.GetConfig("ShopPoliceRole_1001")!.PolicePool.First(p => p.PoliceID == id)).ToList();
        return Page<Pop_ShopPoliceLotteryCard>(Pop_ShopPoliceLotteryCard.Template, null, p =>
        {
            p.SetData(result, new DefaultGoods("A_raffleticket", result.Count), null, result.Count);
            // Only a single draw uses the one-card view; any other count uses the ten-card view,
            // so the page of four does too. SetData has to run first, as the views are read after
            // it.
            var view = result.Count == 1 ? (ShopPoliceResultView)p.oneCard! : p.tenCard!;
            foreach (var card in p.Node.GetComponentsInChildren<ShopPoliceCard>())
            {
                // Cards switched off are passed over, so places a smaller draw leaves inactive are
                // not turned on by the lines below.
                if (!card.Node.ActiveSelf) continue;
                // The card is hidden first, then switched on and turned to its front, so each one
                // ends visible and face up whatever state SetData left it in. Tweens still running
                // on its body are then ended, so they cannot move it afterwards.
                card.Hide();
                card.Node.SetActive(true);
                card.ShowFront();
                card.Node.Find("Body")!.KillTweens(true);
            }
            // Routines are stopped before the final look is set by hand; one still running could
            // otherwise change the showcase, tip or buttons after this step.
            view.StopAllRoutines();
            view.newCard?.Hide();
            view.tipTxt?.Node.SetActive(true);
            view.btnGroupObj?.SetActive(true);
        });
    }

    /// <summary>
    /// Does nothing once any page has loaded the records. The flag is set only after LoadUserData
    /// returns, so a load that throws is tried again by the next page.
    /// </summary>
    internal static void Records()
    {
        if (GameDataMgr.Instance.IsInitUserData) return;
        GameDataMgr.Instance.Init();
        GameDataMgr.LoadUserData();
        GameDataMgr.Instance.IsInitUserData = true;
    }

    internal static Node Page<T>(Template template, object? data, Action<T>? fill = null) where T : PopBase
    {
        // The records come first, because the pop's code runs from instantiation onwards and may
        // read them.
        Records();
        var page = Kit.Box("Page_" + typeof(T).Name, 0, 0).Fill();
        page.SetParent(s_canvas);
        page.With(Kit.Backdrop(Theme.Navy), Kit.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.55f), "Dim"));
        var pop = template.Instantiate(page).GetComponent<T>()!;
        // The pop gets its screen name before Init, then the same data in all three opening calls.
        pop.uiName = ScreenName.Of<T>();
        pop.Init(data);
        pop.OnOpen(data);
        pop.RefreshUI(data);
        // The fill step comes last, so the opening calls cannot undo what it sets.
        fill?.Invoke(pop);
        return page;
    }
}
