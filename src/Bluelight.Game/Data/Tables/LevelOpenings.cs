using System.Globalization;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>
/// What a player level opens, read from the tables rather than written by hand: the features whose unlock asks for
/// exactly this level, the patrol forces that may be built from it, and the cases that start to come in. The rank pop
/// lists these lines above the level's own tips, so a promotion always says where the player can go next.
/// </summary>
public static class LevelOpenings
{
    /// <summary>The text of a feature's line is this prefix and the feature's ID. A feature of the table that the game
    /// does not show anywhere has no such text and is left out rather than promised.</summary>
    public const string FeaturePrefix = "SysOpen_";

    public const string ForceLine = "Pop_PlayerRankUpLv_1009_F1", CasesLine = "Pop_PlayerRankUpLv_1010_F1", ListSeparator = "Pop_PlayerRankUpLv_1011";

    /// <summary>The lines of the level in the current language: features in table order, then forces in build order,
    /// then one line naming the new cases.</summary>
    public static List<string> Lines(int lv)
    {
        var lines = Features(lv).Select(id => (FeaturePrefix + id).ToLanguage()).ToList();
        lines.AddRange(Forces(lv).Select(pf => ForceLine.ToLanguageFormat(pf.NameID.ToLanguage())));
        var cases = Cases(lv).Select(c => c.NameID.ToLanguage()).ToList();
        if (cases.Count > 0) lines.Add(CasesLine.ToLanguageFormat(string.Join(ListSeparator.ToLanguage(), cases)));
        return lines;
    }

    /// <summary>The IDs of the features, with a line of their own, whose player-level condition is exactly
    /// <paramref name="lv"/>.</summary>
    public static IEnumerable<string> Features(int lv) =>
        (GameDataMgr.SystemUnlockCfgs?.Datas ?? []).Where(row => OpensAt(row, lv) && LanguageMgr.Instance.HasText(FeaturePrefix + row.ID)).Select(row => row.ID);

    public static IEnumerable<PFCfgsItem> Forces(int lv) =>
        (GameDataMgr.PFCfgs?.Datas ?? []).Where(pf => pf.UnlockPlayerLv == lv).OrderBy(pf => pf.Order);

    public static IEnumerable<CaseCfgsItem> Cases(int lv) => (GameDataMgr.CaseCfgs?.Datas ?? []).Where(c => c.UnlockPlayerLv == lv);

    /// <summary>A feature opens at the level its player-level condition names; one without such a condition opens by
    /// other deeds (a lesson, a mission) and belongs to no level.</summary>
    static bool OpensAt(SystemUnlockCfgsItem row, int lv) =>
        row.Unlock.Any(c => c.Type == EConditionType.NeedPlayerLv && c.Value.Count > 0
            && int.TryParse(c.Value[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var need) && need == lv);
}
