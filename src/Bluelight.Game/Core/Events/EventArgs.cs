/*
 * Carries the data of game events from sender to listeners. A sender builds one object and passes
 * it to MEventCentre.Broadcast, which hands that same instance to each matching listener in turn.
 * Matching goes by the static type at the call, so an argument sent through a variable typed
 * IGameEventArgs misses listeners of its concrete class. The fields are writable, so a change made
 * by one listener is seen by those called after it.
 */
using Bluelight.Game.Core.Events;

namespace Bluelight.Game.Core;

public sealed class OnGeneralArgs(object? obj) : IGameEventArgs
{
    public object? _obj = obj;
}

public sealed class OnCommonStringArgs(string msg) : IGameEventArgs
{
    public string msg = msg;
}

/// <summary>
/// The dictionary starts empty and must be filled before the broadcast, since listeners run inside
/// that call.
/// </summary>
public sealed class OnCommonDictionaryArgs : IGameEventArgs
{
    public Dictionary<string, string> m_DataDic = new();
}

public sealed class OnCommonDictionaryObjArgs : IGameEventArgs
{
    public Dictionary<string, object> m_DataDic = new();
}

/// <summary>
/// Each T gives a separate event class: a listener for a list of strings does not hear a broadcast
/// carrying a list of ints.
/// </summary>
public sealed class OnCommonStrAndListObjArgs<T>(string msg, List<T> list) : IGameEventArgs
{
    public string m_Msg = msg;
    /// <summary>
    /// Refers to the sender's own list, not a copy, so later changes to it show here too.
    /// </summary>
    public List<T> m_DataL = list;
}

/// <summary>
/// Holds no data; its type alone selects the listeners.
/// </summary>
public sealed class OnDataVerifyFailedArgs : IGameEventArgs { }

public sealed class OnFightLoseArgs(OnFightLoseArgs.EFightType fightType, bool isIMMETrainFight = false) : IGameEventArgs
{
    public enum EFightType { MM = 0, Train = 1, Wanted = 2, WantedClue = 3, Case = 4 }

    public EFightType m_FightType = fightType;
    public bool m_IsIMMETrainFight = isIMMETrainFight;
}

/// <summary>A screen opened or closed; <see cref="uguiBase"/> is the screen (of the UI framework's base class).</summary>
public sealed class OnUIChanged_Args(object uguiBase, int status) : IGameEventArgs
{
    public object uguiBase = uguiBase;
    public int status = status;
}

public enum EValueChangedType { Increase = 0, Reduce = 1 }

public sealed class OnGoodsCountChanged_Args(string id, EValueChangedType changedType, string changed) : IGameEventArgs
{
    public string m_ID = id;
    public EValueChangedType m_ChangedType = changedType;
    public string m_Changed = changed;
}

public sealed class OnPoliceWorkPoliceStationSlotChanged_Args(string policeID, string policeStationID, string policeStationSlotID) : IGameEventArgs
{
    public string m_PoliceID = policeID;
    public string m_PoliceStationID = policeStationID;
    public string m_PoliceStationSlotID = policeStationSlotID;
}

public sealed class OnPoliceStationLvChanged_Args(string id, long pre, long now) : IGameEventArgs
{
    public string m_ID = id;
    public long m_Pre = pre;
    public long m_Now = now;
}

public sealed class OnRecruitPolice_Args(string recruitTypeCfgID, int recruitCount) : IGameEventArgs
{
    public string m_RecruitTypeCfgID = recruitTypeCfgID;
    public int m_RecruitCount = recruitCount;
}

public sealed class OnDeaLotteryCountChange_Args(string lotteryCfgID, int lotteryCount) : IGameEventArgs
{
    public string m_LotteryCfgID = lotteryCfgID;
    public int m_LotteryCount = lotteryCount;
}

public sealed class OnShopExcItemDailyBuyNumChanged_Args(string id) : IGameEventArgs
{
    public string m_ID = id;
}
