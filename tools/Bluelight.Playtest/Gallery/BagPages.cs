/*
 * Offers the bag's pages as names with builders, so a page is built only when its builder is
 * called. The pop pages all go through With, which readies the mid-game city, stocks the bag the
 * first time, opens the pop and then lets the page's own step fill or change it. The store room is
 * a window rather than a pop: it takes its own path and adds no stock.
 */
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Goods;

namespace Bluelight.Playtest.Gallery;

/// <summary>
/// The bag over the mid-game city, stocked with props, pieces, cards and tickets: the shelves, a description, a prop
/// in use, pieces short of and enough for an officer, the officer met and the cards received, and the awarded goods.
/// </summary>
static class BagPages
{
    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        yield return (nameof(Group_Bag), StoreRoom);
        yield return (nameof(Pop_Bag), () => Page<Pop_Bag>(Pop_Bag.Template, null));
        // The entry is looked up inside the last step, which With runs after stocking the bag.
        // Looked up before that, the ticket might not be there yet.
        yield return (nameof(Pop_BagNoUse), () => With<Pop_BagNoUse>(Pop_BagNoUse.Template, null, p => p.SetData(Entry("G_raffleticket"))));
        yield return (nameof(Pop_BagPropUse), () => Page<Pop_BagPropUse>(Pop_BagPropUse.Template, "MoneyProp_120"));
        yield return (nameof(Pop_BagPropUse) + "_Books", () => Page<Pop_BagPropUse>(Pop_BagPropUse.Template, "ExpBook_30"));
        yield return (nameof(Pop_BagDebrisCompound), () => With<Pop_BagDebrisCompound>(Pop_BagDebrisCompound.Template, null, p => p.SetData(Entry("Police_ID_1022_Debris"))));
        yield return (nameof(Pop_BagDebrisCompound) + "_Short", () => With<Pop_BagDebrisCompound>(Pop_BagDebrisCompound.Template, null, p => p.SetData(Entry("RandomDebris_Q2"))));
        // The pop is filled as usual, then its content is hidden and the received cards are shown
        // with a list made here, so the page shows the result without the pieces being spent.
        yield return (nameof(Pop_BagDebrisCompound) + "_Cards", () => With<Pop_BagDebrisCompound>(Pop_BagDebrisCompound.Template, null, p =>
        {
            p.SetData(Entry("RandomDebris_Q1"));
            p.contentGo?.SetActive(false);
            p.getPoliceCard?.SetData([new DefaultGoods("Police_ID_1002_Card", 1), new DefaultGoods("Police_ID_1003_Card", 2)]);
            p.getPoliceCard?.Node.SetActive(true);
        }));
        yield return (nameof(Pop_AwardGoods), () => Page<Pop_AwardGoods>(Pop_AwardGoods.Template,
            new List<IGoods> { new DefaultGoods("currency_money_1", "12.5K"), new DefaultGoods("currency_diamond", 30), new DefaultGoods("MoneyProp_30", 2), new DefaultGoods("Police_ID_1005_Card", 1) }));
    }

    /// <summary>
    /// Whether the stock has been added, shared by every page of this run. The goods are added to
    /// what the bag holds, so a second filling would turn 3 MoneyProp_30 into 6.
    /// </summary>
    static bool s_filled;

    // The office page scrolled down to the store room, dressed as the bag's door.
    static Node StoreRoom()
    {
        var page = StationPages.Window<Window_Office>(Window_Office.Template);
        var office = page.GetComponent<Window_Office>()!;
        Group_Bag.Dress(office.m_Group_Bag!).Show();
        if (office.m_Scrr_Map?.Content is { } content) content.AnchoredPosition = new System.Numerics.Vector2(0, 400);
        return page;
    }

    /// <summary>
    /// The bag must already hold the goods, as no check is made for a missing entry; call it only
    /// from a step that With runs.
    /// </summary>
    static InBagItemUserDataArgs Entry(string id) => GameDataMgr._InBagItemUserData!.FindBagItemData(id)!;

    static Node Page<T>(Template template, object? data) where T : Bluelight.Game.UI.PopBase => With<T>(template, data, _ => { });

    static Node With<T>(Template template, object? data, Action<T> then) where T : Bluelight.Game.UI.PopBase
    {
        StationPages.MidGame.Ensure();
        if (!s_filled)
        {
            // Set before the loop, so a filling that throws halfway is not started again by the
            // next page.
            s_filled = true;
            foreach (var (id, count) in new[] { ("MoneyProp_30", "3"), ("MoneyProp_120", "1"), ("ExpBook_30", "4"), ("ExpBook_120", "1"), ("autofindobj_1", "2"),
                         ("Police_ID_1022_Debris", "23"), ("RandomDebris_Q1", "12"), ("RandomDebris_Q2", "7"), ("Police_ID_1002_Card", "2"), ("Police_ID_1011_Card", "1"),
                         ("G_raffleticket", "3"), ("A_raffleticket", "5") })
                Bag.GetGoods(id).Add(count);
        }
        var page = StationPages.Pop<T>(template, data);
        // The pop is searched for under the page, and the step runs once it has been opened with
        // its data. Pages that fill the pop through SetData pass null as that data.
        then(page.GetComponentInChildren<T>()!);
        return page;
    }
}
