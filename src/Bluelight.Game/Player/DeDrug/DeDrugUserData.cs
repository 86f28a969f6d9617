using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>The status of one occurrence of the anti-drug event; it only moves forward.</summary>
public enum EActivityStatus { None = 0, PVW = 10, InProgress = 20, End = 30, InValid = 40 }

/// <summary>
/// The save record of the anti-drug event: its occurrences, oldest first. The last one is the current occurrence,
/// which the event's observers and screens reach through <see cref="GetNowDeDrugUserData"/>.
/// </summary>
public sealed class DeDrugUserData : BaseUserData<DeDrugUserData>
{
    const string Tag = nameof(DeDrugUserData);

    public List<DeDrugUserDataArgs> m_DeDrugDataL { get; set; } = [];

    // Occurrences made since the program started; it only keeps two made in the same second apart.
    [JsonIgnore] int m_DeDrugIDIndex;

    /// <summary>Takes a player inside the event city out when the occurrence that is over is the one played; set by
    /// the event's install, which settles what the occurrence owes first.</summary>
    [JsonIgnore] public static Action<DeDrugUserDataArgs> LeaveEventCity { get => s_leaveEventCity.Value; set => s_leaveEventCity.Value = value; }
    static readonly Seam<Action<DeDrugUserDataArgs>> s_leaveEventCity = new(_ => { });

    static DeDrugSettingsItem? Settings => GameDataMgr.DeDrugSettings?.data;

    public override void AfterLoaded()
    {
        base.AfterLoaded();
        m_DeDrugDataL ??= [];
        foreach (var occurrence in m_DeDrugDataL) occurrence.AfterLoaded();
    }

    public DeDrugUserDataArgs? GetNowDeDrugUserData() => m_DeDrugDataL.Count > 0 ? m_DeDrugDataL[^1] : null;

    public DeDrugUserDataArgs? GetDeDrugUserData(string? id) =>
        string.IsNullOrEmpty(id) ? null : m_DeDrugDataL.FirstOrDefault(d => d.ID == id);

    public List<DeDrugUserDataArgs> GetAllDeDrugDatas() => m_DeDrugDataL ??= [];

    /// <summary>A new occurrence starting at <paramref name="startTime"/> becomes the current one.</summary>
    public bool CreateDeDrugDatas(long startTime)
    {
        ClearLastDeDrugData();
        m_DeDrugIDIndex++;
        var occurrence = new DeDrugUserDataArgs($"DeDrug_{TimeHelper.GetServerTime()}_{m_DeDrugIDIndex}", startTime);
        m_DeDrugDataL.Add(occurrence);
        occurrence.SetStatusWithNone();
        SaveData();
        return true;
    }

    /// <summary>What the previous occurrence left outside the record: its badges, bargain offers and event goods.</summary>
    public void ClearLastDeDrugData()
    {
        // The officer and station badges name the previous occurrence's officers, stations and slots, which all start
        // over; inside the event the officers' badges are recounted only when goods or officers change, so a badge
        // left on would promise a level-up the fresh occurrence cannot pay for.
        foreach (var key in EventBadgeKeys) PlayerBadges.ClearKey(key);
        foreach (var product in GameDataMgr.IAPProductCfgs?.GetTargetProductTypeCfgs(EIAPProductTag.DeDrug, EIAPProductType.Bargain) ?? [])
            ForgetBargain(product.ID);
        foreach (var goods in GameDataMgr.InBagItemCfgs?.GetListCopy() ?? [])
            if (goods.IsGoodsTag(EGoodsTag.DeDrug)) GameDataMgr._InBagItemUserData?.SetItemAmountValue(goods.ID, "0");
        GameDataMgr._InBagItemUserData?.SetItemAmountValue(Bag.DEA_money.GoodsID, Settings?.DefaultMoney is { Length: > 0 } money ? money : "0");
    }

    /// <summary>The badge key of the event's activity entries.</summary>
    public const int ActivityBadgeKey = 59;

    /// <summary>The branches of the badge tree that belong to one occurrence: its activity entries, its officers
    /// and its stations.</summary>
    public static readonly int[] EventBadgeKeys = [ActivityBadgeKey, DeaPoliceBadgeKey, DeaCityPSBadgeKey];
    const int DeaPoliceBadgeKey = 64, DeaCityPSBadgeKey = 71;

    /// <summary>Lets a bought bargain offer of the event be bought again: its purchase record is forgotten.</summary>
    [JsonIgnore] public static Action<string> ForgetBargain { get => s_forgetBargain.Value; set => s_forgetBargain.Value = value; }
    static readonly Seam<Action<string>> s_forgetBargain = new(id => GameDataMgr._ShopIAPUserData?.RemoveAProduct(id));

    public bool RemoveTargetDeDrugDatas(IEnumerable<string>? ids)
    {
        foreach (var id in ids?.ToList() ?? [])
            if (GetDeDrugUserData(id) is { } occurrence) RemoveTargetDeDrugDatas(occurrence);
        return true;
    }

    public bool RemoveTargetDeDrugDatas(DeDrugUserDataArgs? occurrence)
    {
        if (occurrence is null) return true;
        m_DeDrugDataL.Remove(occurrence);
        SaveData();
        return true;
    }

    public static long GetTotalKeepDur() => (Settings?.PVWDur ?? 0) + (Settings?.KeepDur ?? 0) + (Settings?.EndEntryKeepDur ?? 0);

    static long Cycle => (Settings?.LoopIntv ?? 0) + GetTotalKeepDur();

    /// <summary>How far now lies into the event's cycle, counted from the settings' reference date.</summary>
    public static long GetPhase()
    {
        var since = TimeHelper.GetServerTime() - (Settings?.RelativeDate ?? 0);
        return Cycle == 0 ? since : since % Cycle;
    }

    /// <summary>The start of the running phase for an occurrence made now: this cycle's, or the next one's once this window is over.</summary>
    public static long GetTimeTriggerStartTime()
    {
        var phase = GetPhase();
        var start = TimeHelper.GetServerTime() - phase + (Settings?.PVWDur ?? 0);
        return phase > GetTotalKeepDur() ? start + Cycle : start;
    }

    internal static void Leave(DeDrugUserDataArgs over) => LeaveEventCity(over);

    internal static void Log(string message) => Core.Log.e(Tag, message);
}
