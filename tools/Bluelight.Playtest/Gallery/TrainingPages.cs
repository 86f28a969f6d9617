/*
 * Builds gallery pages of the training screens over made-up player records. All yields names
 * paired with build delegates; nothing is built until a delegate is invoked. A build first writes
 * the records into GameDataMgr's static state, then makes a page under the shared canvas and
 * instantiates the template on it, because the screens are opened against those records. Later
 * builds overwrite the training record, so a page shows its own case only if its records are set
 * immediately before it opens.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Training;

namespace Bluelight.Playtest.Gallery;

/// <summary>The training room before its first level and with a full store at level 5; the collect pop, the next
/// level's line-up, the won fight, the quick-training confirmation (free, for diamonds and through VIP) and both
/// layouts of its result.</summary>
static class TrainingPages
{
    static Node? s_canvas;
    static bool s_badges;

    /// <summary>
    /// As an iterator, this runs nothing until enumeration starts, so the canvas is stored on the
    /// first MoveNext and before any build delegate can be obtained.
    /// </summary>
    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        s_canvas = game.Canvas?.Node;
        yield return (nameof(Group_Train) + "_New", () => Office(0, 0));
        yield return (nameof(Group_Train) + "_Full", () => Office(5, 480));
        yield return (nameof(Pop_ExpBookAward), () => Pop<Pop_ExpBookAward>(Pop_ExpBookAward.Template, null, () => Train(5, 95)));
        // Row(6) is an argument, evaluated before Pop invokes the records callback, so the fight
        // table must already be loaded when this delegate runs.
        yield return (nameof(Pop_TrainLvInfo), () => Pop<Pop_TrainLvInfo>(Pop_TrainLvInfo.Template, Row(6), () => Train(5, 0)));
        yield return (nameof(Pop_TrainFightSucc), () => Pop<Pop_TrainFightSucc>(Pop_TrainFightSucc.Template, new OnGeneralArgs(Row(6)), () => Train(6, 0)));
        yield return (nameof(Pop_TrainIMMEMakeSure) + "_Free", () => Pop<Pop_TrainIMMEMakeSure>(Pop_TrainIMMEMakeSure.Template, null, () => Quick(0, false)));
        yield return (nameof(Pop_TrainIMMEMakeSure) + "_Diamonds", () => Pop<Pop_TrainIMMEMakeSure>(Pop_TrainIMMEMakeSure.Template, null, () => Quick(2, false)));
        // The lists agree with the record: orders 4 and 5 are won and 6 is lost, so Train sets 5
        // as the passed level. The last delegate plays the result animation once RefreshUI has
        // run.
        yield return (nameof(Pop_TrainIMMEResult), () => Pop<Pop_TrainIMMEResult>(Pop_TrainIMMEResult.Template, new Pop_TrainIMMEResult_OpenArgs
        {
            m_WinOrderL = [4, 5], m_LoseOrderL = [6],
            m_FightAwardL = [new("currency_money_1", "900"), new("currency_diamond", "5"), new("currency_money_1", "1200"), new("currency_diamond", "5")],
            m_PlaceAward = new("currency_police_exp", "1.2K"),
        }, () => Train(5, 0), pop => pop.m_Anim?.Play("TrainIMMResult_Animation_ShowResult", 0, 1)));
        yield return (nameof(Pop_TrainIMMEResult2) + "_Climbed", () => Pop<Pop_TrainIMMEResult2>(Pop_TrainIMMEResult2.Template, new Pop_TrainIMMEResult2_OpenArgs
        {
            m_WinOrderL = [4, 5], m_LoseOrderL = [6],
            m_FightAwardL = [new("currency_money_1", "900"), new("currency_diamond", "5"), new("currency_money_1", "1200")],
            m_PlaceAward = new("currency_police_exp", "1.2K"),
        }, () => Train(5, 0)));
        // No order is won and 4 is lost, so the passed level stays at 3 and only the place award
        // is given.
        yield return (nameof(Pop_TrainIMMEResult2) + "_Held", () => Pop<Pop_TrainIMMEResult2>(Pop_TrainIMMEResult2.Template, new Pop_TrainIMMEResult2_OpenArgs
        {
            m_LoseOrderL = [4], m_PlaceAward = new("currency_police_exp", "540"),
        }, () => Train(3, 0)));
        yield return (nameof(Pop_TrainIMMEMakeSure) + "_Vip", () => Pop<Pop_TrainIMMEMakeSure>(Pop_TrainIMMEMakeSure.Template, null, () => Quick(1, true)));
    }

    /// <summary>
    /// Loads tables and user data once per process; the flag is shared with the other gallery
    /// pages, so whichever build comes first does the work.
    /// </summary>
    static void Records()
    {
        if (GameDataMgr.Instance.IsInitUserData) return;
        GameDataMgr.Instance.Init();
        GameDataMgr.LoadUserData();
        GameDataMgr.Instance.IsInitUserData = true;
    }

    // The room's buttons carry red dots, which need the badge tree.
    static void Badges()
    {
        // The tree is initialised once, however many office pages are built. An existing red-dot
        // record is kept, which is why Office calls this after Train has loaded user data.
        if (s_badges) return;
        s_badges = true;
        GameDataMgr._RedDotUserData ??= BaseUserData.New<RedDotUserData>();
        ReddotMgr.Instance.Init(GameDataMgr._RedDotUserData, new QuietListener());
    }

    sealed class QuietListener : IRedDotListener
    {
        public void RegisterListener() { }
    }

    static TrainFightCfgsItem Row(int order) => GameDataMgr.TrainFightCfgs!.GetTargetOrderCfg(order)!;

    static void Train(int passed, long minutes)
    {
        Records();
        var record = BaseUserData.New<TrainUserData>();
        record.PassLv = passed;
        record.StoreTime = minutes;
        // The stored books follow from the level and time: 480 minutes at level 5 give 480 times
        // that level's per-minute rate, kept as text.
        record.StoreExp = (GameDataMgr.TrainFightCfgs!.GetTargetOrderPerMinStoreExpBook(passed) * minutes).ToString();
        GameDataMgr._TrainUserData = record;
    }

    /// <summary>
    /// Train comes first because it loads the daily and affect records changed here. Those are
    /// edited in place and outlive the page, so both values are set on every call: without VIP the
    /// end is put back to 0, with it the end lies 86400 seconds, one day, ahead.
    /// </summary>
    static void Quick(int doneToday, bool vip)
    {
        Train(5, 0);
        GameDataMgr._DailyUserData!.TrainUserData.IMMETrainCount = doneToday;
        var now = TimeHelper.GetServerTime();
        GameDataMgr._AffectUserData!.VipEndDay = vip ? now + 86400 : 0;
    }

    static Node Page(string name)
    {
        var page = Kit.Box("Page_" + name, 0, 0).Fill();
        page.SetParent(s_canvas);
        return page.With(Kit.Backdrop(Theme.Navy), Kit.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.55f), "Dim"));
    }

    static Node Office(int passed, long minutes)
    {
        Train(passed, minutes);
        Badges();
        var page = Page(nameof(Group_Train));
        var office = Window_Office.Template.Instantiate(page).GetComponent<Window_Office>()!;
        Group_Train.ShowIn(office.m_Group_Train!);
        return page;
    }

    /// <summary>
    /// Stands in for the window manager: records are written before the template is instantiated,
    /// then Init, OnOpen and RefreshUI run in that order with the same data. The optional last step
    /// sees the pop already filled.
    /// </summary>
    static Node Pop<T>(Template template, object? data, Action records, Action<T>? then = null) where T : PopBase
    {
        records();
        var page = Page(typeof(T).Name);
        var pop = template.Instantiate(page).GetComponent<T>()!;
        pop.uiName = typeof(T).Name;
        pop.Init(data);
        pop.OnOpen(data);
        pop.RefreshUI(data);
        then?.Invoke(pop);
        return page;
    }
}
