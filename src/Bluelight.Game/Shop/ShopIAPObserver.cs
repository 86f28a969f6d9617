using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Economy;

/// <summary>
/// Keeps the real-money products in step with play: unlocks each product once its conditions are met, prompts the
/// first-purchase, time-limited and bargain gifts on the city page once each, announces time-limited products that
/// run out, and offers the privilege product after certain numbers of watched ads.
/// </summary>
public sealed partial class ShopIAPObserver : BaseObserver
{
    const string PrivilegePopKey = "IWaitShowPrivilegePop";

    /// <summary>Time-limited products already announced as run out in this run.</summary>
    public List<string>? m_InvalidTimeLimitIDL;

    string UnlockKey => hashCodeStr + "_PerSecCheckIAPProductUnlockKey";
    string TimeLimitKey => hashCodeStr + "_PerSecCheckTimeLimitProductKey";

    static ShopIAPUserData? Record => GameDataMgr._ShopIAPUserData;

    public override void Launcher()
    {
        GameDataMgr._DailyUserData?.DailyIAPShopUserData.AddIAPShopProductPeriodDayInfo();
        GameDataMgr._AffectUserData?.TryAwardVipDiamond();
        m_InvalidTimeLimitIDL ??= new();
        m_UnopenedPrompts.Clear();
        CoroutineMgr.Instance.AddCoroutine(UnlockKey, IPerSecCheckIAPProductUnlock());
        var timeLimited = GameDataMgr.IAPProductCfgs?.GetTargetProductTypeCfgs(EIAPProductTag.Main | EIAPProductTag.DeDrug, EIAPProductType.TimeLimit) ?? [];
        CoroutineMgr.Instance.AddCoroutine(TimeLimitKey, IPerSecCheckTimeLimitProduct(timeLimited));
        CheckTimeLimitProduct(timeLimited);
    }

    public override void Clear()
    {
        m_InvalidTimeLimitIDL?.Clear();
        if (GameWorld.GameRoot is null) return;
        CoroutineMgr.Instance.RemoveCoroutine(UnlockKey);
        CoroutineMgr.Instance.RemoveCoroutine(TimeLimitKey);
    }

    /// <summary>The time-limited products among <paramref name="rows"/> whose showing time is over and that were not
    /// announced yet in this run; they count as announced from now on.</summary>
    public List<string> CheckTimeLimitProduct(List<IAPProductCfgsItem> rows)
    {
        m_InvalidTimeLimitIDL ??= new();
        var runOut = new List<string>();
        foreach (var row in rows)
        {
            if (m_InvalidTimeLimitIDL.Contains(row.ID) || Record?.FindData(row.ID) is not { } entry || entry.GetRemainShowTime() >= 1) continue;
            m_InvalidTimeLimitIDL.Add(row.ID);
            runOut.Add(row.ID);
        }
        return runOut;
    }

    // The first check runs as the routine is added, so what ran out while the game was closed is told at once.
    IEnumerator IPerSecCheckTimeLimitProduct(List<IAPProductCfgsItem> rows)
    {
        var second = new WaitSeconds(1);
        while (true)
        {
            var runOut = CheckTimeLimitProduct(rows);
            if (runOut.Count > 0)
            {
                MEventCentre.Broadcast(MEventType.OnTimeLimitProductInvalid_Args, new OnGeneralArgs(runOut));
                // Listeners read the list while it is told only.
                runOut.Clear();
            }
            yield return second;
        }
    }

    IEnumerator IPerSecCheckIAPProductUnlock()
    {
        var rows = GameDataMgr.IAPProductCfgs?.GetListCopy() ?? [];
        var pause = new WaitSeconds(0.2f);
        while (true)
        {
            foreach (var row in rows)
            {
                if (Record is not { } record) break;
                if (record.FindData(row.ID) is { } entry)
                {
                    TryPrompt(row, entry);
                    continue;
                }
                if (IsUnlockMet(row)) record.UnlockAProduct(row.ID);
                yield return null;
            }
            yield return pause;
        }
    }

    // Asked every frame while a product is locked, so it walks the conditions in place rather than copying them.
    static bool IsUnlockMet(IAPProductCfgsItem row)
    {
        for (var i = 0; i < row.Unlock.Count; i++)
            if (!ConditionHelper.IsMeetCondition(row.Unlock[i])) return false;
        return true;
    }
}
