namespace Bluelight.Game.Player;

/// <summary>An officer's saved state, of the main game or of the anti-drug event.</summary>
public interface IPoliceData
{
    string GetID();
    long GetLv();
    long GetRankLv();
    /// <summary>The level cap of the current rank; 0 when a row is missing.</summary>
    long GetCurRankMaxLv();
    /// <summary>At or above the highest rank; true when the officer row is missing.</summary>
    bool IsPoliceMaxRank();
    /// <summary>At or above the current rank's cap; true when a row is missing.</summary>
    bool IsCurRankMaxLv();
}
