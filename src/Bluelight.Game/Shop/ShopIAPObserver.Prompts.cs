using System.Collections;
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Economy;

// The pops the observer opens by itself: a gift once per product, on the quiet city page; the privilege offer at
// certain counts of watched ads.
public sealed partial class ShopIAPObserver
{
    public const string PrivilegeProductID = "3001";

    /// <summary>Opens the privilege offer (its page index); the real-money shop's screens set it.</summary>
    public static Action<int> OpenPrivilege { get => s_openPrivilege.Value; set => s_openPrivilege.Value = value; }
    static readonly Seam<Action<int>> s_openPrivilege = new(page => PopMgr.Instance.OpenByName("Pop_Privilege", page));

    // Prompts asked for in this run whose pop did not open (its screen is not in this build): each is asked once a
    // run, and stays unshown in the record so that it still comes once the screen does.
    readonly HashSet<string> m_UnopenedPrompts = new();

    void TryPrompt(IAPProductCfgsItem row, ShopIAPProductUserDataArgs entry)
    {
        if (entry.IsPop || (row.productTag & EIAPProductTag.Main) == 0 || m_UnopenedPrompts.Contains(row.ID) || !QuietForABreath()) return;
        switch (row.productType)
        {
            case EIAPProductType.Bargain when entry.IsCanBuy(false) && entry.IsCanShow():
                Prompt(row.ID, () => Group_CityResident.OpenTimeLimitGift(1, row.ID));
                break;
            case EIAPProductType.TimeLimit when entry.IsCanBuy(false) && entry.IsCanShow():
                Prompt(row.ID, () => Group_CityResident.OpenTimeLimitGift(0, row.ID));
                break;
            case EIAPProductType.FirstBuy:
                Prompt(row.ID, () => Group_CityResident.OpenFirstBuyGift());
                break;
        }
    }

    // An opened prompt is a pop on screen; only then is it marked as shown.
    void Prompt(string id, Action open)
    {
        open();
        if (PopMgr.Instance.GetNowActivePopAmount() > 0)
        {
            Record?.SetIsPop(id);
            m_LastPromptAt = Now;
            return;
        }
        m_UnopenedPrompts.Add(id);
        Log.i(logTag, "the prompt of product " + id + " did not open; it waits for its screen");
    }

    // No lesson runs or waits to, the daily sign-in does not wait its turn, the main window shows its city page, and
    // nothing is open over it: a lesson due, and the day's sign-in, go before an offer.
    static bool IsQuietCityPage() =>
        !GuideManager.IsGuiding && (!GuideManager.HasInstance || GuideManager.Instance.QueuedCount == 0)
        && GameObserverMgr.Instance.OnlineObserver is not { SignInWaits: true }
        && WindowMgr.Instance.Find<Window_Main>() is { } main && main.IsAlive() && (main.curPageType & EWindowMainPageType.City) != 0
        && !PopMgr.AnyOpen;

    /// <summary>How long the city page stays quiet before an offer springs up: one pop opening the instant the last
    /// one closed read as a wall of pops that never ended, with no moment to see the city between them.</summary>
    public const float PromptBreath = 1.2f;

    /// <summary>How long after one offer the next may come. Several products unlock together (a player back from the
    /// border finds a first-purchase gift, bargains and time-limited packs waiting): one after the other they buried
    /// the city in pops, and one sprang up under the tap meant for the city's buttons. Each still comes once, in
    /// the table's order, spread out over play.</summary>
    public const float PromptSpacing = 60f;

    // Unscaled seconds since start at which the city page was last seen quiet without a break; null while it is not.
    float? m_QuietSince;
    // When the last offer opened in this run; null before the first.
    float? m_LastPromptAt;

    static float Now => (float)(GameWorld.Current?.Time.UnscaledTime ?? 0);

    // A finger on the screen is not quiet either: an offer opening then would take the tap meant for the city.
    static bool PointerHeld => GameWorld.Current?.GetService<InputState>() is { PointerDown: true };

    bool QuietForABreath()
    {
        if (!IsQuietCityPage() || PointerHeld) { m_QuietSince = null; return false; }
        var now = Now;
        m_QuietSince ??= now;
        return now - m_QuietSince.Value >= PromptBreath && (m_LastPromptAt is not { } last || now - last >= PromptSpacing);
    }

    /// <summary>Told after every watched ad: at the counts the settings give, offers the privilege product to a player
    /// who may still buy it and has not removed the ads.</summary>
    public void OnADComplete()
    {
        if (Record?.FindData(PrivilegeProductID) is not { } entry || GameDataMgr._AffectUserData is not { IsBuyADFree: false }) return;
        if (!entry.IsCanShow() || !entry.IsCanBuy(false)) return;
        var steps = (GameDataMgr.GameSettings?.data?.ADEndShowRemoveAD ?? []).Select(s => long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0).ToList();
        if (IsPrivilegeAdCount(TempUserData.adsViewTotalCount, steps))
            CoroutineMgr.Instance.AddCoroutine(PrivilegePopKey, IWaitShowPrivilegePop());
    }

    /// <summary>Whether the offer comes at this count of watched ads: at each running sum of the steps, then every
    /// last step after their total. Steps 3, 5, 10 give 3, 8, 18, 28, 38 and so on.</summary>
    public static bool IsPrivilegeAdCount(long count, IReadOnlyList<long> steps)
    {
        if (steps.Count == 0) return false;
        long sum = 0;
        foreach (var step in steps)
        {
            sum += step;
            if (sum == count) return true;
        }
        var last = steps[^1];
        return last != 0 && sum < count && (count - sum) % last == 0;
    }

    // Waits for the screen to settle, at most five seconds, and gives up when it does not.
    static IEnumerator IWaitShowPrivilegePop()
    {
        yield return new WaitSeconds(0.2f);
        static bool Settled() => !GuideManager.IsGuiding && !UITransitions.IsPlay;
        yield return CoroutineUtils.IWaitUntilOrTimeOut(Settled, 5);
        if (Settled()) OpenPrivilege(0);
    }
}
