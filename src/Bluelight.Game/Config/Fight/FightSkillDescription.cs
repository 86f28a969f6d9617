using System.Text.RegularExpressions;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

// A fight skill's description template addresses its numbers as {<effect order>A<argument index>}: first from the
// effect's own arguments (or, for a buff it gives, the buff's), then whatever is left from its target rule.
public sealed partial class FightSkillCfgs
{
    const string GiveBuff = nameof(EFightAffect.TargetAddBuff);
    static readonly Regex Placeholder = new("{([0-9]+)A([0-9]+)}", RegexOptions.CultureInvariant);

    /// <summary>The skill's description at a level; "" without the skill or its text, the bare template without the level.</summary>
    public string GetSkillTargetLvDes(string skillID, long lv)
    {
        if (GetConfig(skillID) is not { } skill || string.IsNullOrEmpty(skill.DesID)) return "";
        var text = skill.DesID.ToLanguage();
        if (text.Length == 0 || skill.GetTargetSkillLvCfg(lv) is not { } level) return text;
        var matches = Placeholder.Matches(text).ToList();
        foreach (var m in matches)
            if (EffectValue(level, m) is { } value) text = text.Replace(m.Value, value, StringComparison.Ordinal);
        foreach (var m in matches)
            if (level.GetTargetOrderAffect(Order(m)) is { } effect && Index(m) is var i && i < effect.TargetRuleArgs.Count)
                text = text.Replace(m.Value, effect.TargetRuleArgs[i], StringComparison.Ordinal);
        return text;
    }

    static long Order(Match m) => m.Groups[1].Value.ToLong(0);
    static int Index(Match m) => m.Groups[2].Value.ToInt(0);

    static string? EffectValue(FightSkillLvCfg level, Match m)
    {
        if (level.GetTargetOrderAffect(Order(m)) is not { } effect) return null;
        var i = Index(m);
        if (effect.AffectType != GiveBuff) return i < effect.AffectArgs.Count ? effect.AffectArgs[i] : null;
        if (effect.AffectArgs.Count < 2) return null;
        var buffs = GameDataMgr.FightBuffCfgs;
        var buffID = effect.AffectArgs[0];
        var buffLv = effect.AffectArgs[1].ToInt(0);
        if (buffs?.GetConfig(buffID) is not { } buff || buffs.GetTargetLvBuffData(buffID, buffLv) is not { } buffLevel) return null;
        return i switch
        {
            0 => buff.FXRes,
            1 => buff.BuffType,
            >= 3 when i - 3 < buffLevel.Args.Count => buffLevel.Args[i - 3],
            _ => null,
        };
    }
}

public sealed partial class FightBuffCfgs
{
    /// <summary>The level row of a buff at a level, or null.</summary>
    public FightBuffLvCfgs? GetTargetLvBuffData(string buffID, int lv) =>
        GetConfig(buffID)?.LvCfgs.FirstOrDefault(l => l.Lv == lv);
}
