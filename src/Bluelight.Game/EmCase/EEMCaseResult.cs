namespace Bluelight.Game.EmCase;

/// <summary>The kind of an inquiry run.</summary>
public enum EEMCaseMode { None = 0, Wanted = 1, MayorMission = 2 }

/// <summary>How an inquiry run ended.</summary>
public enum EEMCaseResult { None = 0, Win = 1, Lose = 2 }
