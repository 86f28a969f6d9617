/*
 * Builds gallery pages of the wanted screens from one made-up hunt. All yields names with build
 * delegates, and invoking one makes Hunt replace the wanted and gang records in GameDataMgr before
 * Page instantiates a pop and opens it. The passed flag drives both records together, so the
 * poster and the gang member's status tell the same story.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Wanted;

namespace Bluelight.Playtest.Gallery;

/// <summary>The wanted screens: the poster while cases are gathered and once the inquiry is passed, the arrest's reward,
/// and the gang board with a member of each status.</summary>
static class WantedPages
{
    static Node? s_canvas;

    /// <summary>
    /// The canvas is stored when enumeration starts, not when this is called; the delegates read it
    /// later, when they build.
    /// </summary>
    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        s_canvas = game.Canvas?.Node;
        yield return (nameof(Pop_WantedDetail), () => Detail(passed: false));
        yield return (nameof(Pop_WantedDetail) + "_Passed", () => Detail(passed: true));
        yield return (nameof(Pop_WantedArrest), Arrest);
        yield return (nameof(Pop_GangsHeadMap), Board);
    }

    /// <summary>
    /// Two orders are passed and two members arrested, leaving the third as the current hunt.
    /// Passed gives no cases left and status Sure; otherwise 9 cases and status Found.
    /// </summary>
    static WantedUserDataArgs Hunt(bool passed)
    {
        if (!GameDataMgr.Instance.IsInitUserData)
        {
            GameDataMgr.Instance.Init();
            GameDataMgr.LoadUserData();
            GameDataMgr.Instance.IsInitUserData = true;
        }
        var record = BaseUserData.New<WantedUserData>();
        record.PassWantedOrder = 2;
        record.CurWanted = new WantedUserDataArgs { ID = "Wanted_03", DealCaseCount = passed ? 0 : 9, IsPassInquiry = passed };
        GameDataMgr._WantedUserData = record;
        var gangs = BaseUserData.New<GangsMemberUserData>();
        gangs.GangsMemberDataL.AddRange([
            new GangsMemberUserDataArgs { ID = "GangMeb_01", Status = GangsMemberUserData.Arrested },
            new GangsMemberUserDataArgs { ID = "GangMeb_02", Status = GangsMemberUserData.Arrested },
            new GangsMemberUserDataArgs { ID = "GangMeb_03", Status = passed ? GangsMemberUserData.Sure : GangsMemberUserData.Found },
        ]);
        GameDataMgr._GangsMemberUserData = gangs;
        // This is the same object the stored record holds, so a change made through the pop's
        // argument also shows in GameDataMgr.
        return record.CurWanted;
    }

    /// <summary>
    /// The caller must have run Hunt already, since this writes no records. Init, OnOpen and
    /// RefreshUI get the same data, in that order.
    /// </summary>
    static Node Page<T>(Template template, object? data, Action<T>? fill = null) where T : PopBase
    {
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

    /// <summary>
    /// Hunt is evaluated as an argument, so the records are in place before the page is created.
    /// </summary>
    static Node Detail(bool passed) => Page<Pop_WantedDetail>(Pop_WantedDetail.Template, Hunt(passed));

    static Node Arrest()
    {
        var wanted = Hunt(passed: true);
        var args = new Pop_WantedArrest.OpenArgs { m_WantedData = wanted, m_WantedCfg = GameDataMgr.WantedCfgs?.GetConfig(wanted.ID) };
        return Page<Pop_WantedArrest>(Pop_WantedArrest.Template, args);
    }

    static Node Board()
    {
        // Called for its effect on the records; the board's arguments carry only the gang's ID and
        // a button flag, not the members' statuses.
        Hunt(passed: true);
        var args = new Pop_GangsHeadMap.Pop_GangsHeadMap_OpenArgs { m_GangsCfgID = "Gang_SockSnatchers", m_IsShowChangeBtn = true };
        return Page<Pop_GangsHeadMap>(Pop_GangsHeadMap.Template, args);
    }
}
