using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>A normal mission's saved state, as the mission bar reads it.</summary>
public interface INMData : IActionConditionData
{
    string GetID();
    bool ClaimAwards(out string msg, out string amount, bool isAD);
    bool IsCreateMeet();
    bool IsPlayCreateMeetAnim();
    void SetIsPlayCreateMeetAnim();
}

/// <summary>The goal of a normal-mission row, as the goal tracker reads it.</summary>
public sealed class NMGoal(NMCfgsItem row) : IActionConditionCfg
{
    public NMCfgsItem Row { get; } = row;

    public string GetActionType() => Row.ActionType;

    /// <summary>The target; a missing or empty one is a mistake of the table and is logged.</summary>
    public string GetMainActionValue()
    {
        if (Row.Value.Count == 0 || string.IsNullOrEmpty(Row.Value[0])) Log.e(nameof(NMCfgsItem), "ID为:" + Row.ID + ",目标值为空");
        return Row.Value.Count > 0 ? Row.Value[0] : "";
    }

    public string[] GetActionValues() => [.. Row.Value];
}

/// <summary>One normal mission: its progress, whether it was reached and claimed, and when it was given.</summary>
public sealed class NMUserDataArgs : NMRecord
{
    // Written after the shared values, where saves have always had it.
    [JsonProperty(Order = 1)] public long CreateTime;

    public NMCfgsItem? GetNMCfg() => GameDataMgr.NMCfgs?.GetConfig(ID);
    public override IActionConditionCfg? GetCfg() => GetNMCfg() is { } row ? new NMGoal(row) : null;

    protected override INMCfg? AwardRow => GetNMCfg();
    protected override void MarkDirty() => GameDataMgr._NMUserData?.SaveData();
    protected override MEventType ProgressChangedEvent => MEventType.OnNMProgressChanged_Args;
    protected override MEventType MeetEvent => MEventType.OnNMMeet_Args;
    protected override MEventType CompleteEvent => MEventType.OnNMComplete_Args;
}
