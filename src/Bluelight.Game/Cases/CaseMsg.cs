/*
 * Holds the data behind two kinds of notice: banners about dispatching, and side entries that each
 * wrap one case's stored data. The case observer creates both, keeps them in its lists and picks
 * or expires them by type, so nothing here removes itself. A banner reads the server clock once,
 * when it is constructed, and its age counts from then rather than from when it is shown.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Cases;

public enum ECaseMsgType { None = 0, Failed = 1, AutoStart = 2, AutoStartFailed = 4 }

/// <summary>A banner of the case group about dispatching.</summary>
public abstract class CaseMsg
{
    string? m_LogTag, m_HashCodeStr;

    public string logTag => m_LogTag ??= GetType().FullName!;
    /// <summary>
    /// The key is drawn on the first read and then kept, so it stays the same for this object's
    /// life.
    /// </summary>
    public string hashCodeStr => m_HashCodeStr ??= InstanceKeys.Next();

    public abstract ECaseMsgType msgType { get; }
    public abstract long createTS { get; }

    /// <summary>The square head icon of the force's captain, or "" without one.</summary>
    protected static string CaptainIcon(string? pfID) =>
        !string.IsNullOrEmpty(pfID) && GameDataMgr._PFUserData?.HavePFCaptain(pfID, out var captain) == true && captain is not null
            ? captain.GetPoliceSquareHeadIconRes() : "";
}

public sealed class CaseMsg_Failed : CaseMsg
{
    readonly long m_CreateTS = TimeHelper.GetServerTime();
    public override ECaseMsgType msgType => ECaseMsgType.Failed;
    public override long createTS => m_CreateTS;
}

public sealed class CaseMsg_AutoStart(LockedPFCaseInfo? lockedPfCaseInfo) : CaseMsg
{
    readonly long m_CreateTS = TimeHelper.GetServerTime();
    public readonly LockedPFCaseInfo? lockedPfCaseInfo = lockedPfCaseInfo;
    public override ECaseMsgType msgType => ECaseMsgType.AutoStart;
    public override long createTS => m_CreateTS;
    /// <summary>
    /// The captain is looked up again at each call, so the icon follows a captain changed during
    /// the countdown.
    /// </summary>
    public string GetCaptainIcon() => lockedPfCaseInfo is null ? "" : CaptainIcon(lockedPfCaseInfo.pfID);
}

public sealed class CaseMsg_AutoStartFailed(string pfID) : CaseMsg
{
    readonly long m_CreateTS = TimeHelper.GetServerTime();
    public readonly string pfID = pfID;
    public override ECaseMsgType msgType => ECaseMsgType.AutoStartFailed;
    public override long createTS => m_CreateTS;
    public string GetCaptainIcon() => CaptainIcon(pfID);
}

public enum ECaseSideMsgType { None = 0, PlayGame = 1, Rwd = 2, Lose = 4 }

/// <summary>A small entry beside the map about one dispatched case.</summary>
public abstract class CaseSideMsg(CaseUserDataArgs data, ECaseSideMsgType type) : CaseSideMsgBase<CaseUserDataArgs>(data, type);

/// <summary>The kinds of entry, each keeping its four properties in the fields of the shared core.</summary>
public abstract class CaseSideMsgFields(CaseUserDataArgs data, ECaseSideMsgType type) : CaseSideMsg(data, type);

public sealed class CaseSideMsg_PlayGame(CaseUserDataArgs data) : CaseSideMsgFields(data, ECaseSideMsgType.PlayGame);

public sealed class CaseSideMsg_Lose(CaseUserDataArgs data) : CaseSideMsgFields(data, ECaseSideMsgType.Lose);

public sealed class CaseSideMsg_Rwd(CaseUserDataArgs data) : CaseSideMsgFields(data, ECaseSideMsgType.Rwd)
{
    /// <summary>
    /// One-way flag. The observer sets it before it tries the reward flight, so removing the same
    /// entry again cannot start another flight.
    /// </summary>
    public bool isFlyRwd { get; private set; }
    public void OnFlyRwd() => isFlyRwd = true;
}
