using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

public sealed partial class TrainFightCfgs
{
    readonly Dictionary<int, TrainFightCfgsItem> m_TrainFightCfgD = [];
    readonly Dictionary<string, FightLvMebCfgsItem> m_AllFightMebCfg = [];
    int m_MaxOrder;

    public string logTag => nameof(TrainFightCfgs);

    protected override void DoAfterConfigLoaded()
    {
        m_TrainFightCfgD.Clear();
        m_MaxOrder = 0;
        foreach (var row in Datas)
        {
            if (!m_TrainFightCfgD.TryAdd(row.Order, row)) Log.e(logTag, MString.Format("训练场战斗配置存在相同的Order:{0}", row.Order));
            m_MaxOrder = Math.Max(m_MaxOrder, row.Order);
        }
        FightMebIndex.Build(m_AllFightMebCfg, Datas.Select(r => r.FightLvMebCfgs), logTag);
    }

    public FightLvMebCfgsItem? GetTargetFightMebCfg(string fightMebCfgID) => m_AllFightMebCfg.GetValueOrDefault(fightMebCfgID);

    /// <summary>The training fight of that level, or null.</summary>
    public TrainFightCfgsItem? GetTargetOrderCfg(int order) => m_TrainFightCfgD.GetValueOrDefault(order);

    /// <summary>Exp books stored per minute while this level is the highest passed; zero for a level without a row.</summary>
    public BigNumber GetTargetOrderPerMinStoreExpBook(int order) =>
        GetTargetOrderCfg(order) is { } row ? new BigNumber(row.ExpBookPlaceAward) : BigNumber.zero;

    /// <summary>Exp books a minute is worth in a study prop or a reward counted in minutes of training: the rate of the
    /// highest level passed, and before any is passed the first level's, so a folder given early (a sign-in day, a
    /// mission) is worth books rather than none.</summary>
    public BigNumber GetRewardExpBookPerMin(int passLv) => GetTargetOrderPerMinStoreExpBook(Math.Max(1, passLv));

    public int GetMaxOrder() => m_MaxOrder;

    public bool IsMaxOrder(int order) => order >= m_MaxOrder;
}
