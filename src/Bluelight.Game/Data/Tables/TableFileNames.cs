using System.Collections.Frozen;

namespace Bluelight.Game.Data;

/// <summary>
/// The name under which a table is stored: its file among the built-in resources, in a downloaded table set and in
/// that set's manifest. It is the table's class name, except for the few classes whose name was corrected after their
/// files were first shipped; those files keep the old name, since downloaded sets and the content folder use it.
/// </summary>
static class TableFileNames
{
    static readonly FrozenDictionary<string, string> Stored = new Dictionary<string, string>
    {
        [nameof(PoliceTemplateCfgs)] = "PoliceTempleteCfgs",
        [nameof(PSEquipTemplateCfgs)] = "PSEquipTempleteCfgs",
        [nameof(SkillUpLvTemplateCfgs)] = "SkillUpLvTempleteCfgs",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The stored name of the table class called <paramref name="tableName"/>.</summary>
    public static string Of(string tableName) => Stored.GetValueOrDefault(tableName, tableName);
}
