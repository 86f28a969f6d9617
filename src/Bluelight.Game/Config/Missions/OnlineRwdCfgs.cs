namespace Bluelight.Game.Data;

/// <summary>Rewards for time online, several a day; after the fixed days the loop days repeat for ever.</summary>
public sealed partial class OnlineRwdCfgs
{
    public readonly Dictionary<int, List<OnlineRwdCfgsItem>> DayMapOnlineRwdCfgDic = new();
    public readonly Dictionary<int, List<OnlineRwdCfgsItem>> LoopDayMapOnlineRwdCfgDic = new();
    int _maxNotLoopCfgDay;

    protected override void DoAfterConfigLoaded()
    {
        base.DoAfterConfigLoaded();
        _maxNotLoopCfgDay = 0;
        var loops = new List<OnlineRwdCfgsItem>();
        foreach (var row in datas)
        {
            Add(DayMapOnlineRwdCfgDic, row.DayIndex, row);
            if (row.IsLoopCfg) loops.Add(row);
            else if (row.DayIndex > _maxNotLoopCfgDay) _maxNotLoopCfgDay = row.DayIndex;
        }
        foreach (var row in loops) Add(LoopDayMapOnlineRwdCfgDic, row.DayIndex - _maxNotLoopCfgDay - 1, row);
    }

    static void Add(Dictionary<int, List<OnlineRwdCfgsItem>> map, int key, OnlineRwdCfgsItem row)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new();
        list.Add(row);
    }

    /// <summary>The rewards of that day number, in file order; empty when the day has none.</summary>
    public List<OnlineRwdCfgsItem> GetTodayOnlineRwdCfgs(int totalDayCount)
    {
        if (DayMapOnlineRwdCfgDic.TryGetValue(totalDayCount, out var day)) return [.. day];
        var n = LoopDayMapOnlineRwdCfgDic.Count;
        if (n == 0) return [];
        var key = (totalDayCount - _maxNotLoopCfgDay - 1) % n;
        return LoopDayMapOnlineRwdCfgDic.TryGetValue(key, out var loop) ? [.. loop] : [];
    }
}
