using System.Globalization;
using System.Numerics;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Audio.Fx;

// Goods bought in the shop are in the bag at once, but a player watches the counter: it should rise when the coins or
// gems reach it, not while they are still over the card that paid them.
public static partial class UIFlyFx
{
    // Longest a counter is held back: a flight that never lands (its layer closed under it) must not leave it short.
    const float LongestHold = 4f;

    sealed class GemsInFlight
    {
        public long Count;
    }

    /// <summary>Gems in the bag whose flight has not yet reached the gem counter.</summary>
    public static long m_GemsInFlight => GameWorld.Launch.Own<GemsInFlight>().Count;

    /// <summary>
    /// Flies goods just put in the bag, <paramref name="amount"/> of them, showing <paramref name="shown"/>. The money
    /// and gem counters leave them out until they land; <paramref name="queued"/> starts the flight on the next data
    /// update, as <see cref="AddFlyFxToQueue"/> does.
    /// </summary>
    public static void FlyHeldFx(string goodsId, string amount, string shown, Vector3 startPos, bool queued = false)
    {
        var landed = HoldCounter(goodsId, amount);
        if (queued) AddFlyFxToQueue(goodsId, shown, startPos, landed);
        else FlyFx(goodsId, shown, startPos, landed);
    }

    // Holds the counter of the goods back by the amount; answers what lets it go, once, on landing or at the latest
    // after LongestHold. Goods without such a counter answer null.
    static Action? HoldCounter(string goodsId, string amount)
    {
        Action? release = null;
        if (goodsId == Bag.Money.GoodsID && new BigNumber(amount) is var paid && paid > BigNumber.zero)
        {
            var online = GameObserverMgr.Instance.OnlineObserver;
            online.HoldUntilLanded(paid);
            FBtn_Money.Instance?.RefreshUI();
            release = () => online.Landed(paid);
        }
        else if (goodsId == Bag.Diamond.GoodsID && long.TryParse(amount, NumberStyles.Integer, CultureInfo.InvariantCulture, out var gems) && gems > 0)
        {
            var held = GameWorld.Launch.Own<GemsInFlight>();
            held.Count += gems;
            FBtn_Diamond.Instance?.RefreshUI();
            release = () =>
            {
                held.Count = Math.Max(0, held.Count - gems);
                FBtn_Diamond.Instance?.RefreshUI();
            };
        }
        if (release is null) return null;
        var done = false;
        void Once()
        {
            if (done) return;
            done = true;
            release();
        }
        DelayCallAction.Instance.DelayAction(LongestHold, Once);
        return Once;
    }
}
