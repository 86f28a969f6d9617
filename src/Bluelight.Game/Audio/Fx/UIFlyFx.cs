using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Shell;
using Bluelight.Game.Player;
using T = Bluelight.Game.Audio.Fx.DefaultFlyFXTarget.EDefaultFlyFXTarget;

namespace Bluelight.Game.Audio.Fx;

/// <summary>One queued fly effect of a reward.</summary>
public sealed class UIFlayFXMode
{
    public string m_GoodsID = "";
    public string m_Num = "";
    public Vector3 m_StartPos;
    public Action? m_FlyEnd;
}

/// <summary>
/// Flies received goods from where they were earned to where they are counted: money to the money counter, diamonds
/// to theirs, tickets to recruitment, other goods to the bag, with the amount and the coin sound.
/// </summary>
public static partial class UIFlyFx
{
    /// <summary>The running launch's flights asked for and not yet started.</summary>
    public static Queue<UIFlayFXMode> m_WaitFlyFXQ => Running.Waiting;

    // The running launch's flights: those waiting, the counters they fly to, and the layer they are made in.
    sealed class Flights
    {
        public readonly Queue<UIFlayFXMode> Waiting = new();
        public readonly List<DefaultFlyFXTarget> Targets = new();
        public readonly List<Node> Live = new();
        public readonly List<Hold> Holding = new();
        public Node? Layer;
    }

    static Flights Running => GameWorld.Launch.Own<Flights>();

    /// <summary>Asks for a flight that starts on the next frame's data update.</summary>
    public static void AddFlyFxToQueue(string goodsId, string num, Vector3 startPos, Action? callback) =>
        m_WaitFlyFXQ.Enqueue(new UIFlayFXMode { m_GoodsID = goodsId, m_Num = num, m_StartPos = startPos, m_FlyEnd = callback });

    public static void FlyCashFx(string num, Vector3 startPos, Action? callback = null) => FlyFx(Bag.Money.GoodsID, num, startPos, callback);
    public static void FlyDiamondFx(string num, Vector3 startPos, Action? callback = null) => FlyFx(Bag.Diamond.GoodsID, num, startPos, callback);
    public static void FlyExpFx(string num, Vector3 startPos, Action? callback = null) => FlyFx(Bag.PoliceExp.GoodsID, num, startPos, callback);
    public static void FlySecurityFx(string num, Vector3 startPos, Action? callback = null) => FlyFx("Security", num, startPos, callback);
    // Clues have no effect of their own: they fly as security does, with the clue amount.
    public static void FlyWantedClueFx(string num, Vector3 startPos, Action? callback = null) => FlyFx("Security", num, startPos, callback);

    public static Vector3 GetBagPos() => GetDefaultFlyFXPos(T.Bag);

    /// <summary>Flies the effect that fits the goods; goods with no effect fly nothing and the action is not called.</summary>
    public static void FlyFx(string goodsId, string num, Vector3 startPos, Action? callback) =>
        FlyFx(goodsId, num, startPos, callback, underPops: false);

    /// <summary>
    /// Flies goods the player was just paid. Money is left out of the counter until its cash lands there, so the
    /// counter does not show the sum while its bills are still on their way to it.
    /// </summary>
    public static void FlyPaidFx(string goodsId, string num, Vector3 startPos)
    {
        if (goodsId != Bag.Money.GoodsID || new BigNumber(num) is var paid && paid <= BigNumber.zero)
        {
            FlyFx(goodsId, num, startPos, null);
            return;
        }
        var online = GameObserverMgr.Instance.OnlineObserver;
        online.HoldUntilLanded(paid);
        FBtn_Money.Instance?.RefreshUI();
        FlyFx(goodsId, num, startPos, () => online.Landed(paid));
    }

    /// <summary>
    /// Flies goods earned in the city itself, such as a case's award: the flight goes under the pops, so one the
    /// player has open (the settings, a mission) is not crossed by an amount that belongs to the map behind it.
    /// </summary>
    public static void FlySceneFx(string goodsId, string num, Vector3 startPos) => FlyFx(goodsId, num, startPos, null, underPops: true);

    static void FlyFx(string goodsId, string num, Vector3 startPos, Action? callback, bool underPops)
    {
        if (string.IsNullOrEmpty(goodsId)) return;
        if (Choose(goodsId) is not var (template, target, showAmount)) return;
        var end = GetDefaultFlyFXPos(target);
        FlyFx_Static(showAmount ? num.ShownAmountText() : "", template, startPos, end, callback, underPops);
    }

    /// <summary>The effect template, destination and whether the amount shows, by the goods' row in the table of flights.</summary>
    public static (string template, T target, bool showAmount)? Choose(string id)
    {
        if (id == Bag.Money.GoodsID) return ("FX_CashCollect", T.Money, true);
        if (id == Bag.DEA_money.GoodsID) return ("FX_Dedrug_CashCollect", T.Money, true);
        if (id == Bag.Diamond.GoodsID) return ("FX_DiamondCollect", T.Diamond, true);
        if (id == Bag.DEA_exp.GoodsID) return ("FX_Dedrug_ExpCollect", T.Money, true);
        if (id == Bag.PoliceExp.GoodsID) return ("FX_ExpCollect", T.ExpBook, true);
        return id switch
        {
            "Security" => ("FX_PublicSecurityCollect", T.Security, false),
            "autofindobj_1" => ("FX_MagnifierCollect", T.Bag, true),
            _ when id == Bag.DEA_raffleticket.GoodsID => ("FX_Dedrug_LotteryCardCollect", T.DeaShop, true),
            "G_raffleticket" => ("FX_RaffleticketCollect_1", T.Recruit, true),
            "A_raffleticket" => ("FX_RaffleticketCollect_2", T.Recruit, true),
            "L_raffleticket" => ("FX_RaffleticketCollect_3", T.Recruit, true),
            "Police_Debris_SSR" => ("FX_DebrisCollect_Orange", T.Bag, true),
            "Police_Debris_SR" => ("FX_DebrisCollect_Pink", T.Bag, true),
            "Police_ID_1001_Debris" => ("FX_DebrisCollect_Red", T.Bag, true),
            _ => ByTag(Bag.GetGoods(id)),
        };
    }

    static (string, T, bool)? ByTag(BagItemOperation goods) =>
        goods.IsPoliceDebris ? ("FX_DebrisCollect_Orange", T.Bag, true)
        : goods.IsMoneyProp ? ("FX_CashHoursCollect", T.Bag, true)
        : goods.IsExpBookProp ? ("FX_ExpCollect", T.Bag, true)
        : null;
}
