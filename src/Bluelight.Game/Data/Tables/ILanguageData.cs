namespace Bluelight.Game.Data;

/// <summary>A table of localized texts.</summary>
public interface ILanguageData
{
    /// <summary>The rows in file order.</summary>
    LanguageCfg[] GetLanguages();
}
