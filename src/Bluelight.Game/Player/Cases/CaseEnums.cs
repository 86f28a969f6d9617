namespace Bluelight.Game.Player;

[Flags]
public enum ECaseStatus
{
    None = 0, AlertFailed = 1, WaitArriveCrime = 2, Inquiry = 4, WaitBackPS = 8, CaseAnalysis = 16, WaitArriveArrest = 32,
    Arrest = 64, Rwd = 128, CrimeSuc = 256, CrimeFailed = 512, ArrestSuc = 1024, ArrestFailed = 2048, Complete = 4096,
}

public enum ECaseDealStage { None = 0, Stage1 = 1, Stage2 = 2, Stage3 = 4 }

public enum ECaseGameType { None = 0, Fight = 1, Search = 2 }

public enum ECaseGameResult { None = 0, Win = 1, Lose = 2 }

public enum ECaseResult { None = 0, Win = 1, Lose = 2 }

public enum ECaseDispatchSourceType { None = 0, UI = 1, Scene = 2 }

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
