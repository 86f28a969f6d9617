using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>The way to a goods: a cached handle per well-known goods, and a new handle for any other ID.</summary>
public static class Bag
{
    internal static InBagItemUserData? Record => GameDataMgr._InBagItemUserData;

    /// <summary>A new handle on every call.</summary>
    public static BagItemOperation GetGoods(string id) => new(id);

    public static BagItemOperation Money => Known("currency_money_1");
    public static BagItemOperation Diamond => Known("currency_diamond");
    public static BagItemOperation PoliceExp => Known("currency_police_exp");
    public static BagItemOperation AutoFindObj => Known("autofindobj_1");
    public static BagItemOperation Trophy => Known("Trophy");
    public static BagItemOperation G_Raffleticket => Known("G_raffleticket");
    public static BagItemOperation A_Raffleticket => Known("A_raffleticket");
    public static BagItemOperation WantedClue => Known("Clue");
    public static BagItemOperation MayorMissionClue => Known("Clue_2");
    public static BagItemOperation RedPoliceDebrisID => Known("Police_ID_1001_Debris");
    public static BagItemOperation DEA_money => Known("DEA_money");
    public static BagItemOperation DEA_exp => Known("DEA_exp");
    public static BagItemOperation DEA_raffleticket => Known("DEA_raffleticket");

    /// <summary>Drops the cached handles; the restart calls it before the records load again, as each holds an old entry.</summary>
    public static void Clear() => Handles.Clear();

    // The running launch's handles: each holds a row of its goods table and an entry of its records.
    static Dictionary<string, BagItemOperation> Handles => GameDataMgr.Instance.GoodsHandles;

    static BagItemOperation Known(string id)
    {
        var handles = Handles;
        if (!handles.TryGetValue(id, out var handle)) handles[id] = handle = GetGoods(id);
        return handle;
    }
}
