/*
 * Builds the gallery's security screens: a rating pop in three states and a page with two speech
 * bubbles. All stores the game's canvas node, then yields names paired with delegates, so a page
 * is built only when its delegate is called. Each pop delegate first replaces the shared security
 * record, then opens the pop on a page under that canvas. The bubble page takes its two rows
 * straight from the rating table.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Security;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Security;

namespace Bluelight.Playtest.Gallery;

/// <summary>The security screens: the rating pop on each tab and empty, and both kinds of speech bubble over the city.</summary>
static class SecurityPages
{
    static Node? s_canvas;

    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        s_canvas = game.Canvas?.Node;
        yield return (nameof(Pop_SecurityRating), () => Pop(Pop_SecurityRating.ETab.All, full: true));
        yield return (nameof(Pop_SecurityRating) + "_Bad", () => Pop(Pop_SecurityRating.ETab.Bad, full: true));
        yield return (nameof(Pop_SecurityRating) + "_Empty", () => Pop(Pop_SecurityRating.ETab.All, full: false));
        yield return (nameof(Bub_SecurityRating), Bubbles);
    }

    // Twenty ratings, older bad ones first and newer good ones, as a city that has been getting better.
    static void Ratings(bool full)
    {
        // A new record for each page keeps the twenty ratings of an earlier page from showing up
        // in the empty one.
        var record = BaseUserData.New<SecurityUserData>();
        if (full)
            record.RatingIDL.AddRange([
                "Rating_Timer_Bad1_1", "Rating_Case_Bad_2", "Rating_Timer_Good_1", "Rating_Timer_Bad2_1", "Rating_Case_Good_1",
                "Rating_Case_Bad_4", "Rating_Timer_Good_2", "Rating_Case_Good_3", "Rating_Timer_Bad3_2", "Rating_Case_Good_2",
                "Rating_Timer_Good_3", "Rating_Case_Good_4", "Rating_Case_Bad_1", "Rating_Timer_Good_4", "Rating_Case_Good_5",
                "Rating_Timer_Bad1_2", "Rating_Case_Good_1", "Rating_Timer_Good_1", "Rating_Case_Bad_3", "Rating_Case_Good_2"]);
        GameDataMgr._SecurityUserData = record;
        record.SetSecurityDirty();
    }

    static Node Pop(Pop_SecurityRating.ETab tab, bool full)
    {
        // The record is swapped before the pop exists, so Init, OnOpen and RefreshUI all run
        // against this page's ratings.
        Ratings(full);
        var page = Kit.Box("Page_" + nameof(Pop_SecurityRating), 0, 0).Fill();
        page.SetParent(s_canvas);
        page.With(Kit.Backdrop(Theme.Navy), Kit.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.55f), "Dim"));
        var node = Pop_SecurityRating.Template.Instantiate(page);
        var pop = node.GetComponent<Pop_SecurityRating>()!;
        pop.uiName = nameof(Pop_SecurityRating);
        pop.Init(null);
        pop.OnOpen(null);
        pop.RefreshUI(null);
        // The tab is picked by firing its button's click handlers once the pop is open. All maps
        // to null, so no click is sent and the pop stays as it opened.
        var button = tab switch
        {
            Pop_SecurityRating.ETab.Good => pop.m_UIBtn_Tab_GoodRate,
            Pop_SecurityRating.ETab.Bad => pop.m_UIBtn_Tab_BadRate,
            _ => null,
        };
        button?.onClick.Invoke(null);
        return page;
    }

    // Two citizens on the grass, one pleased and one cross.
    static Node Bubbles()
    {
        var page = Kit.Box("Page_" + nameof(Bub_SecurityRating), 0, 0).Fill().With(Kit.Backdrop(Color.Parse("#9AD67C")));
        page.SetParent(s_canvas);
        foreach (var (id, x, y) in new[] { ("Rating_Case_Good_1", -120f, 220f), ("Rating_Timer_Bad1_1", 110f, -60f) })
        {
            // Both ids must be in the rating table, as the null-forgiving marks check nothing at
            // run time.
            var row = GameDataMgr.SecurityRatingCfgs!.GetConfig(id)!;
            // The citizen's y is 30 less than its bubble's: 190 for the first and -90 for the
            // second.
            var citizen = Kit.Sprite("Citizen", "art/security/rating_face_good", 40, 40).At(x, y - 30);
            var bubble = Bub_SecurityRating.Template.Instantiate(page).At(x, y);
            page.With(citizen);
            bubble.GetComponent<Bub_SecurityRating>()!.Show(new SecurityRatingBubData(TimeHelper.GetServerTime(), row, citizen));
        }
        return page;
    }
}
