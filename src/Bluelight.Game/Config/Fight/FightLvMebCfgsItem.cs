using Bluelight.Game.Core;
using Google.Protobuf.Collections;

namespace Bluelight.Game.Data;

public sealed partial class FightLvMebCfgsItem
{
    /// <summary>Attack times the settings' attack ratio plus hit points times its HP ratio.</summary>
    public BigNumber GetFightValue()
    {
        var settings = GameDataMgr.GameSettings?.data;
        return new BigNumber(Atk) * (settings?.FightAtkRatio ?? 0) + new BigNumber(Hp) * (settings?.FightHPRatio ?? 0);
    }
}

/// <summary>The index from gang fighter ID to fighter over every row of one fight table.</summary>
static class FightMebIndex
{
    public static void Build(Dictionary<string, FightLvMebCfgsItem> index, IEnumerable<RepeatedField<FightLvMebCfgsItem>> rows, string logTag)
    {
        index.Clear();
        foreach (var members in rows)
        foreach (var member in members)
            if (!index.TryAdd(member.ID, member)) Log.w(logTag, "重复的战斗成员配置:" + member.ID);
    }
}

public sealed partial class CaseFightCfgs
{
    readonly Dictionary<string, FightLvMebCfgsItem> m_AllFightMebCfg = [];

    public string logTag => nameof(CaseFightCfgs);

    protected override void DoAfterConfigLoaded() =>
        FightMebIndex.Build(m_AllFightMebCfg, Datas.Select(r => r.FightLvMebCfgs), logTag);

    /// <summary>The gang fighter of that ID in any case fight, unscaled; null when none has it.</summary>
    public FightLvMebCfgsItem? GetTargetFightMebCfg(string fightMebCfgID) => m_AllFightMebCfg.GetValueOrDefault(fightMebCfgID);
}

public sealed partial class WantedFightCfgs
{
    readonly Dictionary<string, FightLvMebCfgsItem> m_AllFightMebCfg = [];

    public string logTag => nameof(WantedFightCfgs);

    protected override void DoAfterConfigLoaded() =>
        FightMebIndex.Build(m_AllFightMebCfg, Datas.Select(r => r.FightLvMebCfgs), logTag);

    public FightLvMebCfgsItem? GetTargetFightMebCfg(string fightMebCfgID) => m_AllFightMebCfg.GetValueOrDefault(fightMebCfgID);
}

public sealed partial class WantedFightCfgsItem
{
    /// <summary>The summed fight value of the gang; zero without fighters.</summary>
    public BigNumber GetTotalFightValue() =>
        FightLvMebCfgs.Aggregate(BigNumber.zero, (sum, m) => sum + m.GetFightValue());
}

public sealed partial class MMFightCfgs
{
    readonly Dictionary<string, FightLvMebCfgsItem> m_AllFightMebCfg = [];

    public string logTag => nameof(MMFightCfgs);

    protected override void DoAfterConfigLoaded() =>
        FightMebIndex.Build(m_AllFightMebCfg, Datas.Select(r => r.FightLvMebCfgs), logTag);

    public FightLvMebCfgsItem? GetTargetFightMebCfg(string fightMebCfgID) => m_AllFightMebCfg.GetValueOrDefault(fightMebCfgID);
}
