/*
 * Gives each case status its own bit so that CaseUserData can test several with one mask; the
 * other enums hold plain, exclusive values.
 */
namespace Bluelight.Game.Data;

[Flags]
public enum ECaseStatus
{
    None = 0, AlertFailed = 1, WaitArriveCrime = 2, Inquiry = 4, WaitBackPS = 8, CaseAnalysis = 16, WaitArriveArrest = 32,
    Arrest = 64, Rwd = 128, CrimeSuc = 256, CrimeFailed = 512, ArrestSuc = 1024, ArrestFailed = 2048, Complete = 4096,
}

public enum ECaseGameResult { None = 0, Win = 1, Lose = 2 }

public enum ECaseResult { None = 0, Win = 1, Lose = 2 }

public enum ECaseDispatchSourceType { None = 0, UI = 1, Scene = 2 }
