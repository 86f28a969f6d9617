using System.Globalization;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>The suit of a gang member's card.</summary>
public enum EGangsCardType { Spade = 0, Heart = 1, Club = 2, [TableName("Dianmond")] Diamond = 3, JokerA = 4, JokerB = 5 }

public sealed partial class GangsCfgs
{
    Dictionary<string, GangsMemberCfgsItem>? m_GangsMebDic = [];

    protected override void DoAfterConfigLoaded()
    {
        m_GangsMebDic ??= [];
        m_GangsMebDic.Clear();
        foreach (var gang in Datas)
        foreach (var member in gang.GangsMemberCfgs)
            if (!m_GangsMebDic.TryAdd(member.ID, member)) Log.e(nameof(GangsCfgs), "有相同的帮派成员ID:" + member.ID);
    }

    /// <summary>The member of that ID in any gang, or null.</summary>
    public GangsMemberCfgsItem? GetGangsMebCfg(string gangsMebID) => m_GangsMebDic?.GetValueOrDefault(gangsMebID);

    /// <summary>The gang after this one by ascending Order; null at the end.</summary>
    public GangsCfgsItem? GetTargetNext(GangsCfgsItem? cfg) => Neighbour(cfg, descending: false);

    /// <summary>The gang before this one; gangs of equal Order keep file order, so this is no mirror of next.</summary>
    public GangsCfgsItem? GetTargetLast(GangsCfgsItem? cfg) => Neighbour(cfg, descending: true);

    GangsCfgsItem? Neighbour(GangsCfgsItem? cfg, bool descending)
    {
        if (cfg is null) return null;
        var rows = GetListCopy();
        // OrderBy and OrderByDescending are stable: equal orders keep their file order both ways.
        var sorted = (descending ? rows.OrderByDescending(r => r.Order) : rows.OrderBy(r => r.Order)).ToList();
        var at = sorted.FindIndex(r => r.ID == cfg.ID);
        return at >= 0 && at + 1 < sorted.Count ? sorted[at + 1] : null;
    }
}

public sealed partial class GangsMemberCfgsItem
{
    /// <summary>The card's place on the gang's board; a coordinate that is no number counts as 0.</summary>
    public (float X, float Y) GetCardPos() => (Coordinate(CardPosX), Coordinate(CardPosY));

    public EGangsCardType? GetCardType() => CfgEnum.ParseName<EGangsCardType>(CardType);

    public bool IsJoker() => GetCardType() is EGangsCardType.JokerA or EGangsCardType.JokerB;

    static float Coordinate(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
}
