namespace Bluelight.Game.Data;

/// <summary>The kind of an officer's skill.</summary>
public enum ESkillType { PlaceSkill = 0, FightSkill = 1, CaseSkill = 2 }

/// <summary>A skill row of any kind: fight, station or case skill.</summary>
public interface ISkill
{
    string GetSkillID();
    string GetSkillIconRes();
    string GetSkillName();
    /// <summary>The template that turns an officer's level into this skill's level.</summary>
    string GetSkillUpLvTemplateID();
    ESkillType GetSkillType();
    /// <summary>The level row of that level, or null.</summary>
    ISkillLv? GetTargetSkillLvInfo(long lv);
}

/// <summary>One level of a skill.</summary>
public interface ISkillLv
{
    long GetLv();
    /// <summary>The skill's description at this level, in the current language.</summary>
    string GetDes();
}

static class SkillLevels
{
    /// <summary>The level row of a level through a per-row cache; the first row of a level wins, misses are not kept.</summary>
    public static T? Find<T>(Dictionary<long, T> cache, IEnumerable<T> rows, Func<T, long> level, long lv) where T : class
    {
        if (cache.TryGetValue(lv, out var hit)) return hit;
        foreach (var row in rows)
        {
            cache.TryAdd(level(row), row);
            if (level(row) == lv) return row;
        }
        return null;
    }

    /// <summary>A single-value skill's description: "{0}" filled with the level's value; "" without a row or text.</summary>
    public static string Describe(string? desID, Func<IEnumerable<string>?> args)
    {
        if (string.IsNullOrEmpty(desID)) return "";
        var template = Core.Extend_String.ToLanguage(desID);
        if (template.Length == 0) return template;
        return args() is { } values ? Core.MString.Format(template, [.. values]) : template;
    }
}
