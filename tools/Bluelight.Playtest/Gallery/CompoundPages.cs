using Bluelight.Engine;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Compound;

namespace Bluelight.Playtest.Gallery;

/// <summary>
/// The card compound over the mid-game city, with a bag of spare cards: the choice filled for one draw, the
/// showcase of a new officer it gave, and the cards received for officers already owned.
/// </summary>
static class CompoundPages
{
    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        yield return (nameof(Pop_PoliceCompound), () => Page(pop => pop.Btn_AutoPut()));
        yield return (nameof(Pop_PoliceCompound) + "_NewOfficer", () => Page(pop => pop.ShowResult(new(["Police_ID_1021"], [("Police_ID_1002_Card", 1)]))));
        yield return (nameof(Pop_PoliceCompound) + "_Cards", () => Page(pop => pop.ShowResult(new([], [("Police_ID_1002_Card", 2), ("Police_ID_1003_Card", 1)]))));
    }

    static bool s_filled;

    static Node Page(Action<Pop_PoliceCompound> then)
    {
        StationPages.MidGame.Ensure();
        if (!s_filled)
        {
            s_filled = true;
            foreach (var (card, count) in new[] { ("Police_ID_1002_Card", "4"), ("Police_ID_1003_Card", "3"), ("Police_ID_1004_Card", "6"), ("Police_ID_1005_Card", "2"), ("Police_ID_1006_Card", "5"), ("Police_ID_1007_Card", "1") })
                Bag.GetGoods(card).Add(count);
        }
        var page = StationPages.Pop<Pop_PoliceCompound>(Pop_PoliceCompound.Template, null);
        then(page.GetComponentInChildren<Pop_PoliceCompound>()!);
        return page;
    }
}
