/*
 * Lists windows and pops as gallery pages, each a name paired with a delegate that builds the page
 * when called. A build goes through Screen: Open makes a backdrop, puts it on the world's canvas,
 * instantiates the template and runs the screen's opening calls, and Screen then applies an
 * optional last change. Builds that need player data are wrapped in WithRecords, which loads the
 * records once into GameDataMgr's static state, so what one page changes there is still changed
 * for the next. Default sends a registered screen down the same path through Open, over the
 * mid-game city.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Settings;

namespace Bluelight.Playtest.Gallery;

/// <summary>The game's own windows and pops, each made from its template and filled as the game fills it.</summary>
static class GameScreens
{
    /// <summary>
    /// Nothing is built while this list is walked; each page waits for its delegate to be called. A
    /// variant is named by the screen, "_" and the state, the form GalleryRegistry.PartOf matches,
    /// so "Window_Main_Wanted" can be traced back to Window_Main.
    /// </summary>
    public static IEnumerable<(string name, Func<Node> build)> All()
    {
        yield return (nameof(Window_Start), () => Screen<Window_Start>(Window_Start.Template, null, Theme.Navy));
        yield return (nameof(Window_Start) + "_Permission", () => Screen<Window_Start>(Window_Start.Template, null, Theme.Navy, w => w.OpenPermission()));
        yield return (nameof(Window_Main), () => WithRecords(() => Screen<Window_Main>(Window_Main.Template, null, Theme.Navy)));
        yield return (nameof(Window_Main) + "_Wanted", () => WithRecords(() =>
        {
            // The records outlive a page, so a wanted case may already be running; a new one is
            // started only when there is none.
            if (GameDataMgr._WantedUserData!.GetCurWantedData() is null) GameDataMgr._WantedUserData.StartANewWanted();
            return Screen<Window_Main>(Window_Main.Template, null, Theme.Navy);
        }));
        yield return (nameof(Window_City), () => WithRecords(() => Screen<Window_City>(Window_City.Template, null, Theme.Navy,
            w => w.SetCurCityStatus(Window_City.EWindow_CityStatus.All))));
        // Every feature button at once, as a player far into the game may see them: the fullest the columns get.
        yield return (nameof(Window_City) + "_AllButtons", () => WithRecords(() => Screen<Window_City>(Window_City.Template, null, Theme.Navy,
            w =>
            {
                w.SetCurCityStatus(Window_City.EWindow_CityStatus.All);
                // This runs after the screen's own RefreshUI, so buttons it left hidden are
                // switched on over its result. Both columns must exist under these names, as a
                // missing one would be dereferenced as null.
                foreach (var column in new[] { "Left", "Right" })
                    foreach (var button in w.m_Group_CityResident!.Node.Find(column)!.Children) button.SetActive(true);
            })));
        yield return (nameof(Window_Office), () => WithRecords(() => Screen<Window_Office>(Window_Office.Template, null, Theme.Navy)));
        yield return (nameof(Pop_CommonTip), () => Screen<Pop_CommonTip>(Pop_CommonTip.Template, null, Dim, p =>
            p.SetTitle("Window_Main_1005").SetContent("Window_Main_1006").SetAgreeButtonTxt("Window_Main_1007").SetCancelButtonTxt("Window_Main_1008").RefreshUI(null)));
        yield return (nameof(Pop_Setting), () => WithRecords(() => Screen<Pop_Setting>(Pop_Setting.Template, null, Dim)));
        yield return (nameof(Pop_LanguageChoose), () => Screen<Pop_LanguageChoose>(Pop_LanguageChoose.Template, null, Dim));
        yield return (nameof(Pop_ReportBug), () => WithRecords(() => Screen<Pop_ReportBug>(Pop_ReportBug.Template, null, Dim)));
        yield return (nameof(Pop_ADMakeSureTip), () => Screen<Pop_ADMakeSureTip>(Pop_ADMakeSureTip.Template, null, Dim, p =>
            p.SetTitle("Pop_ADMakeSureTip_1001").SetContent("Pop_ADMakeSureTip_1002").SetAgreeButtonTxt("Pop_ADMakeSureTip_1004")
                .SetCancelButtonTxt("Pop_ADMakeSureTip_1003").RefreshUI(null)));
        yield return (nameof(Pop_Rate), () => Screen<Pop_Rate>(Pop_Rate.Template, null, Dim, p => p.Btn_Star(3)));
        yield return (nameof(Game.Services.Pop_OpenNotification), () => Screen<Game.Services.Pop_OpenNotification>(Game.Services.Pop_OpenNotification.Template, null, Dim));
        yield return (nameof(Pop_OfflineAward), () => WithRecords(() => Screen<Pop_OfflineAward>(Pop_OfflineAward.Template,
            new Pop_OfflineAwardOpenArgs(new Pop_OfflineAward_Strategy_Main(new BigNumber("14.4K")), 7200), Dim)));
        yield return (nameof(Pop_DoubleCollect), () => WithRecords(() => Screen<Pop_DoubleCollect>(Pop_DoubleCollect.Template,
            new Pop_DoubleCollect_PageStrategy_Main(), Dim)));
        yield return (nameof(Pop_DoubleCollect) + "_Running", () => WithRecords(() =>
        {
            // The added time stays in the shared city record. The plain page is listed before this
            // one, so in list order it is built without that time; building this page twice adds
            // 3599 twice.
            GameDataMgr._CityUserData?.AddDoubleTime(3599);
            return Screen<Pop_DoubleCollect>(Pop_DoubleCollect.Template, new Pop_DoubleCollect_PageStrategy_Main(), Dim);
        }));
        // The loop variable is new for each row, so each delayed build keeps its own: one page for
        // AirRwd_Money and one for AirRwd_ExpBooks.
        foreach (var row in new[] { "AirRwd_Money", "AirRwd_ExpBooks" })
            yield return (nameof(Pop_CitySpecAward) + "_" + row, () => WithRecords(() => Screen<Pop_CitySpecAward>(Pop_CitySpecAward.Template,
                new Pop_CitySpecAward.OpenArgs(new Pop_CitySpecAward_Strategy_Main(), GameDataMgr.AirRwdCfgs!.GetConfig(row)!, "1500"), Dim)));
        yield return (nameof(Pop_OnlineRwd), () => WithRecords(() => Screen<Pop_OnlineRwd>(Pop_OnlineRwd.Template, null, Dim)));
        // The sign-in on its third day still to take, and on its seventh day taken.
        yield return (nameof(Pop_SignIn), () => WithRecords(() => SignInOn(2, EDailySignInRwdStatus.None)));
        yield return (nameof(Pop_SignIn) + "_Day7Taken", () => WithRecords(() => SignInOn(7, EDailySignInRwdStatus.Get)));
        yield return (nameof(Pop_Loading), () => Screen<Pop_Loading>(Pop_Loading.Template, new Pop_Loading.OpenArgs("Pop_Loading_1001", 10, () => false), Dim));
        yield return (nameof(Pop_Yes2LineTip), () => Screen<Pop_Yes2LineTip>(Pop_Yes2LineTip.Template, null, Dim, p =>
            p.SetTitle("Pop_MayorMissionTip_1001").SetContent("Pop_MayorMissionTip_1002")
                .SetAgreeButtonTxt("Pop_MayorMissionTip_1003", "Pop_MayorMissionTip_1004_F2".ToLanguageFormat("gem", "30"))
                .SetCancelButtonTxt("Pop_MayorMissionTip_1005").RefreshUI(null)));
    }

    internal static readonly Color Dim = Theme.Ink with { A = 200 };

    // A screen over a backdrop, opened and filled as its manager would, with an optional finishing touch.
    internal static Node Screen<T>(Template template, object? data, Color back, Action<T>? fill = null) where T : UGUIBase
    {
        var (page, screen) = Open(template, ScreenName.Of<T>(), data, back);
        // Open has already run RefreshUI by now, so the opening calls cannot overwrite what the
        // touch sets. The cast throws if the template's root carries a screen that is not a T.
        fill?.Invoke((T)screen);
        return page;
    }

    /// <summary>A screen that no page was written for, opened with no data over the mid-game city, as a caller that
    /// passes nothing opens it: windows on the game's navy, pops over the dimmed page.</summary>
    internal static Node Default(RegisteredScreen screen)
    {
        // This has to come before Open, whose opening calls already run the screen's own code
        // against the player's state.
        StationPages.MidGame.Ensure();
        return Open(screen.Template, screen.Name, null, screen.Type.IsSubclassOf(typeof(WindowBase)) ? Theme.Navy : Dim).page;
    }

    /// <summary>
    /// Returns the page, which the gallery shows, together with the screen on it, which Screen
    /// still has to adjust. A world with a canvas under its root must be running, or the lookup
    /// fails before the template is instantiated.
    /// </summary>
    static (Node page, UGUIBase screen) Open(Template template, string name, object? data, Color back)
    {
        var page = Kit.Box("Gallery_" + name, 0, 0).Fill().With(Kit.Backdrop(back));
        GameWorld.Current!.Root.GetComponentInChildren<Canvas>()!.Node.AddChild(page);
        var screen = template.Instantiate(page).GetComponent<UGUIBase>()
            ?? throw new InvalidOperationException($"the template {name} has no screen on its root");
        // The name is set first so that it is in place during all three calls. Init, OnOpen and
        // RefreshUI then get the same data, in that order.
        screen.uiName = name;
        screen.Init(data);
        screen.OnOpen(data);
        screen.RefreshUI(data);
        return (page, screen);
    }

    /// <summary>
    /// The count is of days already taken: 2 with None leaves the third day to take, and 7 with Get
    /// shows the seventh as taken. Both values go into the shared daily record, so each build sets
    /// the pair afresh.
    /// </summary>
    static Node SignInOn(int taken, EDailySignInRwdStatus status)
    {
        var sign = GameDataMgr._DailyUserData!.DailySignInUserData;
        (sign.GetRwdCount, sign.RwdStatus) = (taken, status);
        return Screen<Pop_SignIn>(Pop_SignIn.Template, null, Dim);
    }

    // Fresh player records on the gallery's own data folder, so counters and lists show what a new player has.
    internal static Node WithRecords(Func<Node> build)
    {
        // MayorPages and RecruitPages test the same flag in their own loaders, and whichever comes
        // first does the loading. If one of those did, this block is skipped and the level and
        // times below are not set here.
        if (!GameDataMgr.Instance.IsInitUserData)
        {
            GameDataMgr.Instance.Init();
            GameDataMgr.LoadUserData();
            GameDataMgr.Instance.IsInitUserData = true;
            GameDataMgr._CityUserData!.PlayerLv = 3;
            // The total time is 650 while the online reward's unlock time is set and 1250
            // afterwards, so the page finds the clock 600 further on. Setting 1250 before the call
            // would lose that gap.
            TempUserData.gameTotalTime = 650;
            GameDataMgr._CityUserData.SetOnlineRwdUnlockOnlineTime();
            TempUserData.gameTotalTime = 1250;
        }
        // The main window's tabs carry badges, which need the badge tree; pages that read it themselves keep theirs.
        if (!ReddotMgr.Instance.IsInitialised)
        {
            GameDataMgr._RedDotUserData ??= BaseUserData.New<RedDotUserData>();
            ReddotMgr.Instance.Init(GameDataMgr._RedDotUserData, new QuietListener());
        }
        return build();
    }

    /// <summary>
    /// Init takes a listener, and this one registers nothing, so the tree starts without any
    /// registrations from the gallery's side.
    /// </summary>
    sealed class QuietListener : IRedDotListener
    {
        public void RegisterListener() { }
    }
}
