using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>The case points of a city area: unlock by level, lookup by ID, and the pick of a free point for a new crime.</summary>
public sealed class CasePointRoot : GameBase
{
    /// <summary>A weighted candidate of the crime point pick.</summary>
    public sealed record CPWeight(CasePoint cp, int weight) : IWeight
    {
        public int GetWeight() => weight;
    }

    // A point on screen outweighs one off screen so much that an off-screen point is used only when none is visible.
    const int VisibleWeight = 10000000;

    public int m_CurUnlockOrder;
    public string m_CasePointIDPrefix = "CP";
    public List<CasePoint> m_CasePointL = new();
    public readonly List<CasePoint> m_UnlockCasePointL = new();
    public readonly Dictionary<string, CasePoint> m_CasePointD = new(StringComparer.Ordinal);

    protected override void OnCreate()
    {
        if (m_CasePointL.Count == 0) RefreshCasePoints();
        BuildIndex();
    }

    public void BuildIndex()
    {
        m_CasePointD.Clear();
        foreach (var cp in m_CasePointL) { cp.m_CasePointRoot = this; m_CasePointD.TryAdd(cp.m_ID, cp); }
    }

    public void RefreshUnlockCasePoints(int unlockOrder)
    {
        m_CurUnlockOrder = unlockOrder;
        m_UnlockCasePointL.Clear();
        foreach (var cp in m_CasePointL) if (cp.m_UnlockPlayerLv <= unlockOrder) m_UnlockCasePointL.Add(cp);
    }

    public CasePoint? GetCasePoint(string? id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        if (m_CasePointD.TryGetValue(id, out var cp)) return cp;
        Log.i(logTag, "未查询到ID为:" + id + "的案件点");
        return null;
    }

    public List<CasePoint> GetAllUnlockPoint() => new(m_UnlockCasePointL);

    /// <summary>A free unlocked point for a new crime, strongly preferring points in view of <paramref name="camera"/>.</summary>
    public CasePoint? RandomGetACasePoint(Camera? camera, List<string>? excludeCPIDL) =>
        RandomGetACasePoint(new List<CasePoint>(m_UnlockCasePointL), camera, excludeCPIDL ?? new List<string>());

    public CasePoint? RandomGetACasePoint(List<CasePoint>? ls, Camera? camera, List<string>? excludeCPIDL)
    {
        if (ls is null || ls.Count == 0) return null;
        var candidates = new List<CPWeight>();
        foreach (var cp in ls)
        {
            if (excludeCPIDL is null) { candidates.Add(new(cp, 1)); continue; }
            if (excludeCPIDL.Contains(cp.m_ID)) continue;
            candidates.Add(new(cp, camera is not null && InView(camera, cp) ? VisibleWeight : 1));
        }
        return candidates.Count == 0 ? null : candidates._GetRandElementByWeight()?.cp;
    }

    static bool InView(Camera camera, CasePoint cp)
    {
        var v = camera.WorldToViewportPoint(cp.GetPosition());
        return v.X > 0 && v.X < 1 && v.Y > 0 && v.Y < 1;
    }

    public List<CasePoint> GetCasePointsByTag(ECasePointTag tag) => m_CasePointL.Where(c => c.IsTag(tag)).ToList();

    public CasePoint? RandomGetACasePointByTag(ECasePointTag tag)
    {
        var l = GetCasePointsByTag(tag);
        return l.Count == 0 ? null : l._GetRandElement();
    }

    public void RefreshCasePoints()
    {
        m_CasePointL.Clear();
        Node.CollectComponents(m_CasePointL, includeInactive: true);
    }

    public int GetMaxIDIndex() => IdIndex.Max(m_CasePointL.Select(c => (c.m_ID, c.Node.Name)), "casePoint");
}
