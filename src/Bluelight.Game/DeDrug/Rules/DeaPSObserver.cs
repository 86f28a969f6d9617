using System.Collections;
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Game.DeDrug;

/// <summary>
/// The event stations' money clock, while the player is in the event city: every collection interval a built station
/// stores one collection. A station collecting by hand stores one and waits, full, for the player's tap; one with an
/// active automatic slot keeps storing. Pass times live in the run-time map, so they survive leaving and coming back.
/// The station badges are the observer's other half (<c>DeaPSObserver.Badges.cs</c>).
/// </summary>
public sealed partial class DeaPSObserver : BaseObserver
{
    readonly WaitSeconds m_CheckPSCollectMoneyIntv = new(0.1f);
    readonly List<string> m_CollectMoneyPSL = [];
    readonly List<string> m_ManualCollectOncePSIDL = [];
    readonly Dictionary<string, string> m_PassKeys = [];
    float m_LastTime, m_CurTime;

    public string psMoneyCoroutineKey => "PSMoney" + hashCodeStr;

    static DeDrugUserDataArgs? Occurrence => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();
    static float RealNow => (float)(GameWorld.Clock?.RealTimeSinceStartup ?? 0);

    partial void LauncherBadges();
    partial void ClearBadges();
    partial void OnPSBuild_Badges(OnCommonStringArgs e);

    public override void Launcher()
    {
        Launcher_PSMoney();
        LauncherBadges();
    }

    public override void Clear()
    {
        Clear_PSMoney();
        ClearBadges();
    }

    void Launcher_PSMoney()
    {
        m_CollectMoneyPSL.Clear();
        m_ManualCollectOncePSIDL.Clear();
        // An owner holds one listener an event: the build reaches both halves through this one.
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeDrugPSBuild_Args, e => { OnDeDrugPSBuild_PSMoney(e); OnPSBuild_Badges(e); });
        InitCurPSCollectMoneyTimer();
        CoroutineMgr.Instance.AddCoroutine(psMoneyCoroutineKey, IPSCollectMoneyChecker());
    }

    void Clear_PSMoney()
    {
        CoroutineMgr.Instance?.RemoveCoroutine(psMoneyCoroutineKey);
        m_CollectMoneyPSL.Clear();
        m_ManualCollectOncePSIDL.Clear();
        MEventCentre.RemoveListener(this);
    }

    // On every entry a station collecting by hand starts full: empty, it receives a collection on the first tick.
    void InitCurPSCollectMoneyTimer()
    {
        if (Occurrence is not { } occurrence) return;
        foreach (var row in GameDataMgr.DeDrugPSCfgs?.GetListCopy() ?? [])
        {
            if (!occurrence.IsPSBuild(row.ID)) continue;
            AddPSCollectMoneyTimer(row.ID);
            if (occurrence.FindPSData(row.ID) is { } station && !station.IsAutoCollectMoney())
            {
                if (!m_ManualCollectOncePSIDL.Contains(row.ID)) m_ManualCollectOncePSIDL.Add(row.ID);
                SetPSCollectMoneyPassTime(row.ID, row.GetCollectMoneyIntvSeconds());
            }
        }
    }

    void OnDeDrugPSBuild_PSMoney(OnCommonStringArgs e)
    {
        if (string.IsNullOrEmpty(e?.msg)) return;
        AddPSCollectMoneyTimer(e.msg);
        Log.i(logTag, "修建ID为:" + e.msg + "的警局");
    }

    public void AddPSCollectMoneyTimer(string psCfgID)
    {
        if (!m_CollectMoneyPSL.Contains(psCfgID)) m_CollectMoneyPSL.Add(psCfgID);
    }

    public static string GetPSCurPassCollectMoneyTimeKey(string psCfgID) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", nameof(ERunTimeDataKey.ViewDeDrugPSCurPassCollectMoneyTime), psCfgID);

    public static float GetPSCollectMoneyPassTime(string psCfgID) =>
        RunTimeDataMapMgr.Instance.GetFloat(GetPSCurPassCollectMoneyTimeKey(psCfgID), 0);

    public static void SetPSCollectMoneyPassTime(string psCfgID, float passTime) =>
        RunTimeDataMapMgr.Instance.SetFloat(GetPSCurPassCollectMoneyTimeKey(psCfgID), passTime);

    IEnumerator IPSCollectMoneyChecker()
    {
        m_LastTime = RealNow;
        while (true)
        {
            yield return m_CheckPSCollectMoneyIntv;
            if (Occurrence is not { } occurrence) continue;
            m_CurTime = RealNow;
            Tick(occurrence, m_CurTime - m_LastTime);
            m_LastTime = m_CurTime;
        }
    }

    /// <summary>One tick of the clock over <paramref name="dt"/> real seconds; saves the record when money was stored.</summary>
    public void Tick(DeDrugUserDataArgs occurrence, float dt)
    {
        // Loops and keys made once: the clock ticks ten times a second and should not leave garbage each time.
        for (var i = m_ManualCollectOncePSIDL.Count - 1; i >= 0; i--)
            if (occurrence.FindPSData(m_ManualCollectOncePSIDL[i]) is not { } s || s.StoredMoney <= BigNumber.zero) m_ManualCollectOncePSIDL.RemoveAt(i);
        var changed = false;
        foreach (var id in m_CollectMoneyPSL)
        {
            if (!m_PassKeys.TryGetValue(id, out var key)) m_PassKeys[id] = key = GetPSCurPassCollectMoneyTimeKey(id);
            var pass = RunTimeDataMapMgr.Instance.GetFloat(key, 0);
            if (GameDataMgr.DeDrugPSCfgs?.GetConfig(id) is { } row && occurrence.FindPSData(id) is { } station)
                pass = Advance(row.GetCollectMoneyIntvSeconds(), station, pass + dt / (station.GetInPSPoliceMoneyIntvBuff() * station.GetPSSlotCollectMoneyIntvBuff()), ref changed);
            RunTimeDataMapMgr.Instance.SetFloat(key, pass);
        }
        if (changed) GameDataMgr._DeDrugUserData?.SaveData();
    }

    float Advance(float c, DeDrugPSUserDataArgs station, float pass, ref bool changed)
    {
        if (c <= 0 || pass < c) return pass;
        if (station.IsAutoCollectMoney())
        {
            var n = (int)MathF.Floor(pass / c);
            // The collection waiting from the hand-collected days stands for this interval.
            if (!m_ManualCollectOncePSIDL.Remove(station.ID))
            {
                station.StorePerCollectMoney(n);
                changed = true;
            }
            return pass - n * c;
        }
        if (station.StoredMoney <= BigNumber.zero)
        {
            station.StorePerCollectMoney(1);
            if (!m_ManualCollectOncePSIDL.Contains(station.ID)) m_ManualCollectOncePSIDL.Add(station.ID);
            changed = true;
        }
        return Math.Clamp(pass, 0, c);
    }

    /// <summary>The player takes a station's money; a station collecting by hand starts its clock again.</summary>
    public bool CollectStorePSMoney(string psCfgID)
    {
        if (Occurrence is not { } occurrence || occurrence.FindPSData(psCfgID) is not { } station) return false;
        if (!station.IsAutoCollectMoney() && station.StoredMoney > BigNumber.zero) SetPSCollectMoneyPassTime(psCfgID, 0);
        return occurrence.CollectStorePSMoney(psCfgID);
    }
}
