/*
 * Builds the mayor's mission pages by writing a chosen state into the game's static records and
 * then opening the real templates over it. All stores the gallery's canvas and yields delayed
 * builds. Each build calls Records, sets its own state, makes a Page on that canvas and only then
 * instantiates the template, because the screen must find the state already there.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Mayor;
using Bluelight.Game.UI.Missions;

namespace Bluelight.Playtest.Gallery;

/// <summary>The mayor's menu at the start of the ladder, part-way with repeats left and with none left today; the
/// event's mission bar with a mission of each sort and one met; and the strip of missions just met.</summary>
static class MayorPages
{
    /// <summary>
    /// All sets this when its first item is asked for, so builds must come after that; with no
    /// canvas, pages get a null parent.
    /// </summary>
    static Node? s_canvas;

    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        s_canvas = game.Canvas?.Node;
        yield return (nameof(Pop_MayorMissionMenu), () => Menu(0, 0));
        yield return (nameof(Pop_MayorMissionMenu) + "_Repeat", () => Menu(3, 1));
        yield return (nameof(Pop_MayorMissionMenu) + "_NoRepeats", () => Menu(3, 3));
        yield return (nameof(Group_NormalMission_DeDrug), EventBar);
        yield return (nameof(Notify_NMComplete), Strip);
    }

    /// <summary>
    /// Loads the records unless another page already has. The flag is shared across the gallery, so
    /// earlier changes to the records are kept.
    /// </summary>
    static void Records()
    {
        if (GameDataMgr.Instance.IsInitUserData) return;
        GameDataMgr.Instance.Init();
        GameDataMgr.LoadUserData();
        GameDataMgr.Instance.IsInitUserData = true;
    }

    static Node Page(string name, params Node[] children)
    {
        var page = Kit.Box("Page_" + name, 0, 0).Fill();
        page.SetParent(s_canvas);
        return page.With(Kit.Backdrop(Theme.Navy), Kit.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.55f), "Dim")).With(children);
    }

    static Node Menu(int passed, int repeatsDone)
    {
        Records();
        // A new record replaces the old one on each build, so no progress carries over between
        // variants: Menu(3, 1) always means three missions passed and one repeat done.
        var record = BaseUserData.New<MayorMissionUserData>();
        (record.PassMayorMissionOrder, record.DailyReSucCount) = (passed, repeatsDone);
        GameDataMgr._MayorMissionUserData = record;
        // The level, in contrast, is changed on the shared city record and stays at 12 for pages
        // built later.
        GameDataMgr._CityUserData!.PlayerLv = 12;
        var page = Page(nameof(Pop_MayorMissionMenu));
        var pop = Pop_MayorMissionMenu.Template.Instantiate(page).GetComponent<Pop_MayorMissionMenu>()!;
        pop.uiName = nameof(Pop_MayorMissionMenu);
        pop.Init(null);
        pop.OnOpen(null);
        pop.RefreshUI(null);
        return page;
    }

    // An event running with three missions in its bar, drawn C, A, B; the B one met.
    static Node EventBar()
    {
        Records();
        var events = BaseUserData.New<DeDrugUserData>();
        var now = new DeDrugUserDataArgs("DeDrug_Gallery", 0);
        now.NMDataL.AddRange([
            new DeaNMUserDataArgs("DeaNM_21") { ProgressValue = "1" },
            new DeaNMUserDataArgs("DeaNM_01") { ProgressValue = "3" },
            // A met mission has reached its target: it shows "50/50", never a met look over "1/50".
            new DeaNMUserDataArgs("DeaNM_16") { ProgressValue = GameDataMgr.DeDrugNMCfgs!.GetConfig("DeaNM_16")!.GetMainActionValue(), HasMeetCondition = true },
        ]);
        events.m_DeDrugDataL.Add(now);
        // The event record must be in GameDataMgr before the bar is instantiated and shown.
        GameDataMgr._DeDrugUserData = events;
        var page = Page(nameof(Group_NormalMission_DeDrug));
        var bar = Group_NormalMission_DeDrug.Template.Instantiate(page);
        bar.Rect().AnchoredPosition = new System.Numerics.Vector2(0, 260);
        // The bar is a group, not a pop, so it gets Show in place of the Init, OnOpen and
        // RefreshUI calls.
        bar.GetComponent<Group_NormalMission_DeDrug>()!.Show();
        return page;
    }

    static Node Strip()
    {
        Records();
        var observer = Bluelight.Game.Shell.GameObserverMgr.Instance.ActionCondObserver;
        // The observer is a shared instance; clearing first leaves exactly these two missions,
        // even when the page is built again.
        observer.newCompleteNMIDL.Clear();
        observer.newCompleteNMIDL.AddRange(["NM_004", "NM_005"]);
        var page = Page(nameof(Notify_NMComplete));
        var strip = Notify_NMComplete.Template.Instantiate(page).GetComponent<Notify_NMComplete>()!;
        strip.Init(new Notify_NMComplete_Strategy_Main());
        strip.OnOpen(null);
        strip.RefreshUI(null);
        return page;
    }
}
