using System.Collections.Immutable;
using System.Globalization;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>The rank templates of officers: one entry per rank with its badge, level cap and multipliers.</summary>
public sealed partial class PoliceRankCfgs
{
    static readonly ImmutableArray<(string Icon, string Name)> Properties =
    [
        ("Stats_Income_Icon", "Shared_1011"), ("Stats_Atk_Icon", "Shared_1009"), ("Stats_Hp_Icon", "Shared_1010"),
        ("CaseDifficulty_Icon", "Shared_1027"), ("DeDrug_CashIncrease_Icon", "Shared_1011"),
    ];

    /// <summary>The icon, name and the two shown values of one property of two rank entries; all empty when either is missing.</summary>
    public void GetTwoRankChangedInfo(int _status, PerRankCfgsItem? _a, PerRankCfgsItem? _b,
        out string _propertyIcon, out string _propertyName, out string _aPropertyInfo, out string _bPropertyInfo)
    {
        _propertyIcon = _propertyName = _aPropertyInfo = _bPropertyInfo = "";
        if (_a is null || _b is null) return;
        if (_status is < 0 or > 4)
        {
            // A collect-interval row, offered only when both entries shorten the interval alike.
            if (_a.CollectMoneyIntvBuf != _b.CollectMoneyIntvBuf) return;
            _propertyIcon = "Stats_Time_Icon";
            _propertyName = "Shared_1027".ToLanguage();
            _aPropertyInfo = "Shared_1008_F1".ToLanguageFormat((_a.CollectMoneyIntvBuf / 100f).ToLanguageNumber("F2"));
            _bPropertyInfo = "Shared_1008_F1".ToLanguageFormat((_b.CollectMoneyIntvBuf / 100f).ToLanguageNumber("F2"));
            return;
        }
        (_propertyIcon, var name) = Properties[_status];
        _propertyName = name.ToLanguage();
        // The table writes the factors the invariant way ("1.25"); the player reads them in the language's.
        _aPropertyInfo = "Shared_1007_F1".ToLanguageFormat(Value(_status, _a).ShownNumbers());
        _bPropertyInfo = "Shared_1007_F1".ToLanguageFormat(Value(_status, _b).ShownNumbers());
    }

    static string Value(int status, PerRankCfgsItem rank) => status switch
    {
        1 => rank.AtkBuf,
        2 => rank.HPBuf,
        3 => rank.AbilityBuf.ToString(CultureInfo.InvariantCulture),
        _ => rank.CollectMoneyBuf,
    };
}

public sealed partial class PoliceRankCfgsItem
{
    readonly Dictionary<long, PerRankCfgsItem> m_RankLvD = new();

    /// <summary>The entry of that rank (the first of a rank wins), or null. Misses are not remembered.</summary>
    public PerRankCfgsItem? GetTargetRankLvCfg(long _lv)
    {
        if (m_RankLvD.TryGetValue(_lv, out var hit)) return hit;
        foreach (var entry in PerRankCfgs)
        {
            m_RankLvD.TryAdd(entry.Rank, entry);
            if (entry.Rank == _lv) return entry;
        }
        return null;
    }
}
