using Bluelight.Game.Core;
using Bluelight.Game.Services;

namespace Bluelight.Game.Data;

// The named accessors of the keys the features share.
public sealed partial class RunTimeDataMapMgr
{
    /// <summary>The main city camera's current size, or null while the main view is not open. Set by that view.</summary>
    public static Func<float?> MainCityCameraSize { get => s_mainCityCameraSize.Value; set => s_mainCityCameraSize.Value = value; }
    static readonly Seam<Func<float?>> s_mainCityCameraSize = new(() => null);

    /// <summary>The anti-drug event city camera's current size, or null while that view is not open.</summary>
    public static Func<float?> DeDrugCityCameraSize { get => s_deDrugCityCameraSize.Value; set => s_deDrugCityCameraSize.Value = value; }
    static readonly Seam<Func<float?>> s_deDrugCityCameraSize = new(() => null);

    public float GetViewMainBeforeCamFocusScale() => GetFloat(nameof(ERunTimeDataKey.ViewMainBeforeFocusPSCamScale), 0);
    public float GetViewDeDrugBeforeCamFocusScale() => GetFloat(nameof(ERunTimeDataKey.ViewDeDrugBeforeFocusPSCamScale), 0);

    /// <summary>Remembers the size to return to after a focus; a size of 0 or less keeps what is remembered, else takes the camera's.</summary>
    public void SetViewMainBeforeCamFocusScale(float scale) =>
        RememberCameraSize(nameof(ERunTimeDataKey.ViewMainBeforeFocusPSCamScale), scale, MainCityCameraSize);

    public void SetViewDeDrugBeforeCamFocusScale(float scale) =>
        RememberCameraSize(nameof(ERunTimeDataKey.ViewDeDrugBeforeFocusPSCamScale), scale, DeDrugCityCameraSize);

    void RememberCameraSize(string key, float scale, Func<float?> camera)
    {
        if (scale <= 0 && GetFloat(key, 0) is > 0 and var remembered) scale = remembered;
        if (scale <= 0 && camera() is { } size) scale = size;
        SetFloat(key, scale);
    }

    public string GetCitySpecialAwardCount() => GetStr(nameof(ERunTimeDataKey.CitySpecialAwardCount), "");
    public void SetCitySpecialAwardCount(string count) => SetStr(nameof(ERunTimeDataKey.CitySpecialAwardCount), count);
    public string GetLastDeaSpecialAwardType() => GetStr(nameof(ERunTimeDataKey.LastDeaSpecialAwardType), "");
    public void SetLastDeaSpecialAwardType(string type) => SetStr(nameof(ERunTimeDataKey.LastDeaSpecialAwardType), type);
    public int GetDeaSpecialAwardTypeKeepTime() => GetInt(nameof(ERunTimeDataKey.DeaSpecialAwardTypeKeepTime), 0);
    public void SetDeaSpecialAwardTypeKeepTime(int time) => SetInt(nameof(ERunTimeDataKey.DeaSpecialAwardTypeKeepTime), time);
    public string GetDeaSpecialAwardCount() => GetStr(nameof(ERunTimeDataKey.DeaSpecialAwardCount), "");
    public void SetDeaSpecialAwardCount(string count) => SetStr(nameof(ERunTimeDataKey.DeaSpecialAwardCount), count);

    public int GetCollectMoneyCount() => GetInt(nameof(ERunTimeDataKey.InTwoReportCollectMoneyCount), 0);
    public void SetCollectMoneyCount(int count) => SetInt(nameof(ERunTimeDataKey.InTwoReportCollectMoneyCount), count);
    public void ReSetCollectMoneyCount() => SetCollectMoneyCount(0);
    public void AddCollectMoneyCount() => SetCollectMoneyCount(GetCollectMoneyCount() + 1);

    public string GetUpPsLvInfo() => GetStr(nameof(ERunTimeDataKey.InTwoReportUpPsLvInfo), "");
    public void SetUpPsLvInfo(string info) => SetStr(nameof(ERunTimeDataKey.InTwoReportUpPsLvInfo), info);
    public void ReSetUpPsLvInfo() => SetUpPsLvInfo("");

    /// <summary>Counts one more level-up of the station, in the JSON object of counts by station.</summary>
    public void AddUpPsLvInfo(string psCfgID)
    {
        var text = GetUpPsLvInfo();
        var counts = text.Length == 0
            ? new Dictionary<string, int>()
            : JsonUtil.FromJson<Dictionary<string, int>>(text) ?? throw new FormatException($"'{text}' is not a count by station.");
        counts[psCfgID] = counts.GetValueOrDefault(psCfgID) + 1;
        SetUpPsLvInfo(JsonUtil.ToJson(counts));
    }

    /// <summary>The purchases restored at start-up, or a new empty list (not stored).</summary>
    public List<IAPResult> GetWaitReStoreInfo() => Get<List<IAPResult>>(nameof(ERunTimeDataKey.WaitRestoreInfo), []);
    public void SetWaitRestoreInfo(List<IAPResult> list) => Set(nameof(ERunTimeDataKey.WaitRestoreInfo), list);

    public void AddWaitRestoreInfo(IAPResult result)
    {
        Log.i($"增加补单信息:{result.ID}");
        var list = GetWaitReStoreInfo();
        if (!list.Contains(result)) list.Add(result);
        SetWaitRestoreInfo(list);
    }
}
