using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>One tutorial group's progress.</summary>
public sealed class GuideCompleteData
{
    public string GuideType = "";
    public string? LastGuideStepId;
    public bool IsComplete;
}

/// <summary>Tutorial progress: each group's entry, and the single steps completed.</summary>
public sealed class GuideUserData : BaseUserData<GuideUserData>
{
    // Both lists are in every text the game wrote; one without them is damaged, not a game whose lessons all wait.
    [JsonProperty(Required = Required.AllowNull)]
    public List<GuideCompleteData> GuideCompleteDataL = new();
    [JsonProperty(Required = Required.AllowNull)]
    public List<string> CompleteGuideIdL = new();

    /// <summary>The model the tutorial works on; its entries replace the list on every save.</summary>
    public static Func<GuideDataModel?> CurrentModel { get => s_currentModel.Value; set => s_currentModel.Value = value; }
    static readonly Seam<Func<GuideDataModel?>> s_currentModel = new(() => null);

    public void SetGuideIdComplete(string GuideId)
    {
        if (CompleteGuideIdL.Contains(GuideId)) return;
        CompleteGuideIdL.Add(GuideId);
        SaveData();
        MEventCentre.Broadcast(MEventType.OnGuideStepComplete_Args, new OnCommonStringArgs(GuideId));
    }

    public bool IsGuideIdComplete(string GuideId) => CompleteGuideIdL.Contains(GuideId);

    // The tutorial marks a group complete in its model and announces it before it saves the record, so the gates
    // that ask on that announcement (the Officers tab after the second lesson) must hear the model as well.
    public bool IsGuideComplete(GuideGroupType type) =>
        (GuideCompleteDataL.FirstOrDefault(d => d.GuideType == type.ToString())?.IsComplete ?? false)
        || (CurrentModel()?.IsGuideComplete(type) ?? false);

    public override void SaveData()
    {
        if (CurrentModel() is { } model) GuideCompleteDataL = model.GetDataList();
        base.SaveData();
    }
}

/// <summary>The tutorial's working view of the guide record: one entry per group, sharing the record's entry objects.</summary>
public sealed class GuideDataModel
{
    readonly Dictionary<string, GuideCompleteData> _GuideDatasDic = new();
    readonly List<string> _order = new();

    public GuideDataModel(List<GuideCompleteData>? list)
    {
        foreach (var entry in list ?? []) Put(entry);
    }

    void Put(GuideCompleteData entry)
    {
        if (!_GuideDatasDic.ContainsKey(entry.GuideType)) _order.Add(entry.GuideType);
        _GuideDatasDic[entry.GuideType] = entry;
    }

    public GuideCompleteData? FindGuideData(GuideGroupType guideType) => _GuideDatasDic.GetValueOrDefault(guideType.ToString());

    GuideCompleteData Take(GuideGroupType guideType)
    {
        if (FindGuideData(guideType) is { } found) return found;
        var entry = new GuideCompleteData { GuideType = guideType.ToString() };
        Put(entry);
        return entry;
    }

    /// <summary>Marks a group complete and announces it; the tutorial saves the record afterwards.</summary>
    public void SetGuideComplete(GuideGroupType guideType)
    {
        Take(guideType).IsComplete = true;
        MEventCentre.Broadcast(MEventType.OnGuideComplete_Args, new OnCommonStringArgs(guideType.ToString()));
    }

    public void SetLastGuideStep(GuideGroupType guideType, string guideStepId)
    {
        Take(guideType).LastGuideStepId = guideStepId;
        GameDataMgr._GuideUserData?.SaveData();
    }

    public string GetLastGuideStepId(GuideGroupType guideType) => FindGuideData(guideType)?.LastGuideStepId ?? "";

    public List<GuideCompleteData> GetDataList() => _order.Select(k => _GuideDatasDic[k]).ToList();

    public bool IsGuideComplete(GuideGroupType guideType) => FindGuideData(guideType)?.IsComplete == true;
}
