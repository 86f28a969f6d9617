using System.Collections;
using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Security;

/// <summary>
/// The city's security rating. Citizens rate the police on two timers of their own (a bad rating names what the
/// city lacks), and cases add ratings when they end; every rating counts, and once the rating is unlocked it is also
/// said for a few seconds in a bubble over a citizen in view. The bubble list is read by the city's security group.
/// </summary>
public sealed class SecurityObserver : BaseObserver
{
    const string SecuritySystem = "Sys_Security";
    /// <summary>A bubble older than this many seconds goes at the next pass of the expiry routine.</summary>
    const long BubbleSeconds = 4;

    readonly List<SecurityRatingBubData> m_AllSecurityRatingBubDataL = new();

    /// <summary>The bubbles now over the city, in the order they came; at most one per citizen.</summary>
    public IReadOnlyList<SecurityRatingBubData> allSecurityRatingBubDataL => m_AllSecurityRatingBubDataL;

    /// <summary>The citizens inside the city camera's view; none while the city is not open. Tests replace it.</summary>
    public static Func<IReadOnlyList<Node>> CitizensInView { get => s_citizensInView.Value; set => s_citizensInView.Value = value; }
    static readonly Seam<Func<IReadOnlyList<Node>>> s_citizensInView = new(DefaultCitizensInView);

    public static IReadOnlyList<Node> DefaultCitizensInView() =>
        View_Main.GetSlot<Slot_ViewMain_Character>(ESlotViewMain.Character)?.GetNowInCamAllCharacter_CA_Agent().Select(a => a.Node).ToList()
        ?? (IReadOnlyList<Node>)[];

    static CoroutineMgr Routines => CoroutineMgr.Instance;
    static GameRandom Random => Extend_Random.Source;

    // Who says a rating is picked from the citizens in view, so that pick draws from a source of its own: how many
    // people the camera happens to show then moves none of the town's other draws.
    GameRandom m_SpeakerRandom = Extend_Random.Branch(SpeakerRandomName);
    const string SpeakerRandomName = "SecuritySpeaker";

    string SharedKey => hashCodeStr + "_Shared";
    string BadKey => hashCodeStr + "_BadTimer";
    string GoodKey => hashCodeStr + "_GoodTimer";

    public override void Launcher()
    {
        m_AllSecurityRatingBubDataL.Clear();
        m_SpeakerRandom = Extend_Random.Branch(SpeakerRandomName);
        Routines.AddCoroutine(SharedKey, IExpireBubbles());
        Routines.AddCoroutine(BadKey, ITimer(GoodOrBad.Bad));
        Routines.AddCoroutine(GoodKey, ITimer(GoodOrBad.Good));
    }

    public override void Clear()
    {
        m_AllSecurityRatingBubDataL.Clear();
        if (GameWorld.Current is null) return;
        Routines.RemoveCoroutine(SharedKey);
        Routines.RemoveCoroutine(BadKey);
        Routines.RemoveCoroutine(GoodKey);
    }

    // ---- storing ------------------------------------------------------------------------------------------------

    /// <summary>Stores one rating, first dropping the oldest when the record is full; true when stored.</summary>
    public bool AddSecurityRating(SecurityRatingCfgsItem? ratingCfg)
    {
        if (GameDataMgr._SecurityUserData is not { } record) return false;
        if (ratingCfg is not null && record.IsRatingMaxCount()) record.RemoveFirstRating();
        return record.AddSecurityRating(ratingCfg);
    }

    // ---- timers -------------------------------------------------------------------------------------------------

    enum GoodOrBad { Good, Bad }

    IEnumerator ITimer(GoodOrBad kind)
    {
        var countdown = DrawCountdown(kind);
        var wait = new WaitSeconds(1f);
        while (true)
        {
            yield return wait;
            if (--countdown > 0) continue;
            countdown = DrawCountdown(kind);
            if (kind == GoodOrBad.Good) ProduceTimerGood(); else ProduceTimerBad();
        }
    }

    /// <summary>Seconds until the next timed rating: a whole number from the interval's minimum to its maximum.</summary>
    static int DrawCountdown(GoodOrBad kind)
    {
        if (GameDataMgr.SecuritySettings?.data is not { } s) return 1;
        var (min, max) = kind == GoodOrBad.Good ? (s.GoodRatingIntvMin, s.GoodRatingIntvMax) : (s.BadRatingIntvMin, s.BadRatingIntvMax);
        return max <= min ? min : Random.Range(min, max + 1);
    }

    public void ProduceTimerGood() => ProduceFromPool(ESecurityRatingTag.TimerGood, "给定标签的评论池为空Tag:{0},生成好评失败");

    public void ProduceTimerBad()
    {
        var level = GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0;
        var levelKey = level.ToString(CultureInfo.InvariantCulture);
        if (GameDataMgr.SecurityPlayerLvCfgs?.GetConfig(levelKey) is not { } row)
        {
            Log.w(logTag, string.Format(CultureInfo.InvariantCulture, "未查找到等级:{0}的治安度玩家等级配置,生成差评失败", level));
            return;
        }
        ProduceFromPool(WhatTheCityLacks(row), "给定标签的评论池为空Tag:{0},生成差评失败");
    }

    /// <summary>Income below what a city of this level should earn comes first, then officers below its level.</summary>
    public static ESecurityRatingTag WhatTheCityLacks(SecurityPlayerLvCfgsItem row)
    {
        var income = GameObserverMgr.Instance.OnlineObserver.CalculateBasePerPlaceRwd();
        if (income < new BigNumber(row.StandBasePlaceRwd)) return ESecurityRatingTag.TimerBad1;
        var topOfficer = GameDataMgr._PoliceUserData?.GetNowHavePoliceMaxLv() ?? 0;
        return topOfficer < row.StandMaxPoliceLv ? ESecurityRatingTag.TimerBad2 : ESecurityRatingTag.TimerBad3;
    }

    void ProduceFromPool(ESecurityRatingTag tag, string emptyWarning)
    {
        var pool = GameDataMgr.SecurityRatingCfgs?.GetAllTargetTagRatings(tag) ?? [];
        if (pool.Count == 0)
        {
            Log.w(logTag, string.Format(CultureInfo.InvariantCulture, emptyWarning, tag));
            return;
        }
        var id = GameDataMgr._SecurityUserData?.PickFresh([.. pool.Select(r => r.ID)], n => Random.Range(0, n)) ?? "";
        var row = pool.FirstOrDefault(r => r.ID == id) ?? pool[Random.Range(0, pool.Count)];
        if (AddSecurityRating(row)) TryFindCharacterAgentShowRating(row);
    }

    // ---- bubbles ------------------------------------------------------------------------------------------------

    /// <summary>Says the rating over a citizen in view, picked at random.</summary>
    public void TryFindCharacterAgentShowRating(SecurityRatingCfgsItem? ratingCfg) =>
        TryFindCharacterAgentShowRating(ratingCfg, Vector3.Zero, true);

    /// <summary>
    /// Says the rating over a citizen in view who is not already speaking (or over any when all are): the one nearest
    /// <paramref name="position"/>, or a random one when <paramref name="ignoreDis"/> is set. Nothing while the
    /// rating is locked or nobody is in view; the rating counts anyway.
    /// </summary>
    public void TryFindCharacterAgentShowRating(SecurityRatingCfgsItem? ratingCfg, Vector3 position, bool ignoreDis = false)
    {
        if (ratingCfg is null || !PlayerBadges.IsUnlocked(SecuritySystem)) return;
        var inView = CitizensInView().Where(n => n.IsAlive()).ToList();
        if (inView.Count == 0) return;
        var free = inView.Where(n => !m_AllSecurityRatingBubDataL.Any(b => b.trackTarget == n)).ToList();
        var candidates = free.Count > 0 ? free : inView;
        var speaker = ignoreDis ? candidates[m_SpeakerRandom.Range(0, candidates.Count)] : Nearest(candidates, position);
        AddSecurityRatingBubData(new SecurityRatingBubData(TimeHelper.GetServerTime(), ratingCfg, speaker));
    }

    // The earliest of equally near citizens wins.
    static Node Nearest(List<Node> candidates, Vector3 position)
    {
        var best = candidates[0];
        var bestDistance = float.MaxValue;
        foreach (var n in candidates)
        {
            var d = Vector3.Distance(n.Position, position);
            if (d < bestDistance) (best, bestDistance) = (n, d);
        }
        return best;
    }

    /// <summary>Adds a bubble; one already over the same citizen is taken away first.</summary>
    public void AddSecurityRatingBubData(SecurityRatingBubData data)
    {
        if (m_AllSecurityRatingBubDataL.Contains(data)) return;
        foreach (var old in m_AllSecurityRatingBubDataL.Where(b => b.trackTarget == data.trackTarget).ToList())
            RemoveSecurityRatingBubData(old);
        m_AllSecurityRatingBubDataL.Add(data);
        MEventCentre.Broadcast(MEventType.OnSecurityRatingBubChanged_NoArgs);
    }

    public void RemoveSecurityRatingBubData(SecurityRatingBubData data)
    {
        if (!m_AllSecurityRatingBubDataL.Remove(data)) return;
        MEventCentre.Broadcast(MEventType.OnSecurityRatingBubChanged_NoArgs);
    }

    IEnumerator IExpireBubbles()
    {
        var wait = new WaitSeconds(1f);
        while (true)
        {
            yield return wait;
            ExpireBubbles();
        }
    }

    /// <summary>Takes away the bubbles that have been said long enough or whose citizen has gone.</summary>
    public void ExpireBubbles()
    {
        var done = m_AllSecurityRatingBubDataL.Where(b => b.GetPassTime() > BubbleSeconds || b.IsTargetGone).ToList();
        foreach (var b in done) RemoveSecurityRatingBubData(b);
    }
}
