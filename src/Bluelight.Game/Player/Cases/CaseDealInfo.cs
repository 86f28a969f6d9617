using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>One stage of a case: where it happens, the chance of success and the mini-game it may need.</summary>
public sealed class CaseDealInfo
{
    public string CasePointID = "";
    public int SucPCT;
    public ECaseGameType GameType;
    public string GameID = "";
    public ECaseGameResult GameResult;

    public CaseDealInfo() { }

    public CaseDealInfo(string casePointID, int sucPCT, ECaseGameType gameType, string gameID)
    {
        CasePointID = casePointID;
        SucPCT = sucPCT;
        GameType = gameType;
        GameID = gameID;
    }

    /// <summary>The band of the chance: 0 sure to fail, 1 uncertain, 2 sure to succeed.</summary>
    public int GetSucPCTStage() => SucPCT < 1 ? 0 : SucPCT < 100 ? 1 : 2;

    public bool NeedPlayGame() => GameType != ECaseGameType.None && !string.IsNullOrEmpty(GameID) && GameResult == ECaseGameResult.None;

    public void SetSucPCT(int sucPCT) => SucPCT = sucPCT;

    public void SetPlayGameInfo(ECaseGameType gameType, string gameID)
    {
        GameType = gameType;
        GameID = gameID;
    }

    public void SetGameResult(ECaseGameResult result) => GameResult = result;

    public void SetCasePointID(string casePointID) => CasePointID = casePointID;
}

/// <summary>How many cases of a type wait for their call to be answered.</summary>
public sealed class CaseNoneUserDataArgs
{
    public string CaseTypeID = "";
    public int Num;
}

/// <summary>The record of a finished case.</summary>
public sealed class CaseRecordUserDataArgs
{
    public string InsID = "";
    public string ID = "";
    public int Diff;
    public ECaseResult CaseResult;
    public string PFID = "";
    public Dictionary<string, string> RwdDic = new();
}
