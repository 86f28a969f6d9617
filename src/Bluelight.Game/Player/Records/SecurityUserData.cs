using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>The latest ratings of the city's police; the share of good ones among the rating places is the security.</summary>
public sealed class SecurityUserData : BaseUserData<SecurityUserData>
{
    public List<string> RatingIDL = new();

    float m_Security = -1;
    bool m_SecurityIsDirty = true;

    static string Tag => typeof(SecurityUserData).FullName!;
    static int RatingLimit => GameDataMgr.SecuritySettings?.data?.RatingLimit ?? 0;

    static ESecurityRatingType TypeOf(SecurityRatingCfgsItem row) =>
        Enum.TryParse<ESecurityRatingType>(row.SecurityType, out var t) ? t : ESecurityRatingType.None;

    /// <summary>Good ratings over the rating places, from 0 to 1; cached until the ratings change.</summary>
    public float GetNowSecurity()
    {
        if (!m_SecurityIsDirty) return m_Security;
        var good = GetNowAllSecurityRatingCfgs(ESecurityRatingType.Good).Count;
        m_Security = RatingLimit > 0 ? (float)good / RatingLimit : 0;
        m_SecurityIsDirty = false;
        return m_Security;
    }

    public static int GetNowSecurityPCT()
    {
        var s = GameDataMgr._SecurityUserData?.GetNowSecurity() ?? 0;
        return s < 0 ? 0 : (int)Math.Floor(s * 100);
    }

    /// <summary>The rows of the ratings whose kind shares a flag with <paramref name="targetType"/>; lost rows are skipped.</summary>
    public List<SecurityRatingCfgsItem> GetNowAllSecurityRatingCfgs(ESecurityRatingType targetType)
    {
        var rows = new List<SecurityRatingCfgsItem>();
        foreach (var id in RatingIDL)
            if (GameDataMgr.SecurityRatingCfgs?.GetConfig(id) is { } row && (TypeOf(row) & targetType) != 0) rows.Add(row);
        return rows;
    }

    public void SetSecurityDirty()
    {
        m_SecurityIsDirty = true;
        MEventCentre.Broadcast(MEventType.OnSecurityChanged_NoArgs);
    }

    public bool AddSecurityRating(string? securityRatingCfgID)
    {
        if (string.IsNullOrEmpty(securityRatingCfgID))
        {
            Log.w(Tag, "要添加的治安度评价配置ID为空,添加失败");
            return false;
        }
        return AddSecurityRating(GameDataMgr.SecurityRatingCfgs?.GetConfig(securityRatingCfgID));
    }

    public bool AddSecurityRating(SecurityRatingCfgsItem? row)
    {
        if (row is null)
        {
            Log.w(Tag, "尝试添加空的治安度评价配置,添加失败");
            return false;
        }
        RatingIDL.Add(row.ID);
        SaveData();
        SetSecurityDirty();
        MEventCentre.Broadcast(MEventType.OnAddSecurityRating_NoArgs);
        return true;
    }

    public void RemoveFirstRating()
    {
        if (RatingIDL.Count == 0) return;
        RatingIDL.RemoveAt(0);
        SaveData();
    }

    public bool IsRatingMaxCount() => RatingIDL.Count >= RatingLimit;

    /// <summary>How many of the newest ratings a new one keeps clear of, so a citizen never repeats the line just said.</summary>
    public const int FreshRatings = 3;

    /// <summary>
    /// One of <paramref name="ids"/> at random, leaving out those among the newest ratings stored while others are
    /// left to say; a pool of one says its one line again.
    /// </summary>
    public string PickFresh(IReadOnlyList<string> ids, Func<int, int> random)
    {
        var pool = ids.Where(id => id.Length > 0).Distinct().ToList();
        if (pool.Count == 0) return "";
        var recent = RatingIDL.TakeLast(Math.Min(FreshRatings, pool.Count - 1)).ToHashSet();
        var fresh = pool.Where(id => !recent.Contains(id)).ToList();
        var from = fresh.Count > 0 ? fresh : pool;
        return from[random(from.Count)];
    }
}

/// <summary>What the red-dot tree keeps across restarts.</summary>
public interface IRedDotData
{
    Dictionary<string, List<string>> GetRedDotDic();
    void SaveData();
}

/// <summary>The active red-dot tags by key; the red-dot tree changes them and saves.</summary>
public sealed class RedDotUserData : BaseUserData<RedDotUserData>, IRedDotData
{
    public Dictionary<string, List<string>> RedDotDic = new();

    public Dictionary<string, List<string>> GetRedDotDic() => RedDotDic;
}
