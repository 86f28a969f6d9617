namespace Bluelight.Game.Data;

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
