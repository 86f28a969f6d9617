using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>Pools of up to five search scenes; a case draws one scene of its pool.</summary>
public sealed partial class CaseSearchPoolCfgs
{
    /// <summary>One scene ID of the pool, drawn evenly; "" when the pool is missing or empty.</summary>
    public string RandomGetASearchGameID(string poolID)
    {
        if (GetConfig(poolID) is not { } pool)
        {
            Log.i(nameof(CaseSearchPoolCfgs), "未查询到id为:" + poolID + "的寻物池配置");
            return "";
        }
        var ids = pool.GetSearchIDs();
        if (ids.Count == 0)
        {
            Log.i(nameof(CaseSearchPoolCfgs), "id为:" + poolID + "的寻物池配置中寻物id数量为0");
            return "";
        }
        return ids._GetRandElement() ?? "";
    }
}

public sealed partial class CaseSearchPoolCfgsItem
{
    /// <summary>The set slots in order; a scene named twice is listed twice.</summary>
    public List<string> GetSearchIDs() =>
        new[] { SearchID1, SearchID2, SearchID3, SearchID4, SearchID5 }.Where(id => id.Length > 0).ToList();
}
