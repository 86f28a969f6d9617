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
    static Node? s_canvas;

    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        s_canvas = game.Canvas?.Node;
        yield return (nameof(Pop_PolicePrew), () => Page<Pop_PolicePrew>(Pop_PolicePrew.Template, new List<string> { "Police_ID_1001" }));
        yield return (nameof(Pop_PolicePrew) + "_NotOwned", () => Page<Pop_PolicePrew>(Pop_PolicePrew.Template, new List<string> { "Police_ID_1005" }));
        yield return (nameof(Pop_NewPolice), () => Page<Pop_NewPolice>(Pop_NewPolice.Template, new List<string> { "Police_ID_1003" }));
        yield return (nameof(Pop_NewPolice) + "_Rookie", () => Page<Pop_NewPolice>(Pop_NewPolice.Template, new List<string> { "Police_ID_1025" }));
    }

    static void Records()
    {
        if (GameDataMgr.Instance.IsInitUserData) return;
        GameDataMgr.Instance.Init();
        GameDataMgr.LoadUserData();
        GameDataMgr.Instance.IsInitUserData = true;
    }

    static Node Page<T>(Template template, object? data, Action<T>? fill = null) where T : PopBase
    {
        Records();
        var page = Kit.Box("Page_" + typeof(T).Name, 0, 0).Fill();
        page.SetParent(s_canvas);
        page.With(Kit.Backdrop(Theme.Navy), Kit.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.55f), "Dim"));
        var pop = template.Instantiate(page).GetComponent<T>()!;
        pop.uiName = typeof(T).Name;
        pop.Init(data);
        pop.OnOpen(data);
        pop.RefreshUI(data);
        fill?.Invoke(pop);
        return page;
    }
}
