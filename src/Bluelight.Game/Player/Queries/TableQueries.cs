using Bluelight.Game.Core;

namespace Bluelight.Game.Player;

// The record queries that the configuration tables read. The player-state code owns these records and fills in the
// rest of each; the members here are the ones the tables need.

/// <summary>The goal of a mission as the action-condition tracker reads it.</summary>
public interface IActionConditionCfg
{
    string GetActionType();
    /// <summary>The main value of the goal (its first value).</summary>
    string GetMainActionValue();
    string[] GetActionValues();
}

public static class ActionConditionIns
{
    /// <summary>The text with its places "{0}", "{1}" ... filled from the goal's values; "" for an empty text.</summary>
    public static string GetLanFill(string text, IActionConditionCfg goal) =>
        string.IsNullOrEmpty(text) ? "" : MString.Format(text, [.. goal.GetActionValues()]);
}
