using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>The way to a goods: a cached handle per well-known goods, and a new handle for any other ID.</summary>
public static class Bag
{
    static BagItemOperation? _Money, _Diamond, _PoliceExp, _AutoFindObj, _Trophy, _G_Raffleticket, _A_Raffleticket,
        _WantedClue, _MayorMissionClue, _RedPoliceDebrisID, _DEA_money, _DEA_exp, _DEA_raffleticket;

    internal static InBagItemUserData? Record => GameDataMgr._InBagItemUserData;

    /// <summary>A new handle on every call.</summary>
    public static BagItemOperation GetGoods(string id) => new(id);

    public static BagItemOperation Money => _Money ??= GetGoods("currency_money_1");
    public static BagItemOperation Diamond => _Diamond ??= GetGoods("currency_diamond");
    public static BagItemOperation PoliceExp => _PoliceExp ??= GetGoods("currency_police_exp");
    public static BagItemOperation AutoFindObj => _AutoFindObj ??= GetGoods("autofindobj_1");
    public static BagItemOperation Trophy => _Trophy ??= GetGoods("Trophy");
    public static BagItemOperation G_Raffleticket => _G_Raffleticket ??= GetGoods("G_raffleticket");
    public static BagItemOperation A_Raffleticket => _A_Raffleticket ??= GetGoods("A_raffleticket");
    public static BagItemOperation WantedClue => _WantedClue ??= GetGoods("Clue");
    public static BagItemOperation MayorMissionClue => _MayorMissionClue ??= GetGoods("Clue_2");
    public static BagItemOperation RedPoliceDebrisID => _RedPoliceDebrisID ??= GetGoods("Police_ID_1001_Debris");
    public static BagItemOperation DEA_money => _DEA_money ??= GetGoods("DEA_money");
    public static BagItemOperation DEA_exp => _DEA_exp ??= GetGoods("DEA_exp");
    public static BagItemOperation DEA_raffleticket => _DEA_raffleticket ??= GetGoods("DEA_raffleticket");

    /// <summary>Drops the cached handles; the restart calls it before the records load again, as each holds an old entry.</summary>
    public static void Clear()
    {
        _Money = _Diamond = _PoliceExp = _AutoFindObj = _Trophy = _G_Raffleticket = _A_Raffleticket = null;
        _WantedClue = _MayorMissionClue = _RedPoliceDebrisID = _DEA_money = _DEA_exp = _DEA_raffleticket = null;
    }
}
