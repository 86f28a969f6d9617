using System.Text.RegularExpressions;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

public sealed partial class LanguageMgr
{
    /// <summary>Merges a language table into the lookup; an ID already present keeps its text.</summary>
    public void AddLanguage(ILanguageData? textInfos)
    {
        if (textInfos is null) return;
        var rows = textInfos.GetLanguages();
        if (rows is null)
        {
            GameWorld.Log.Error("missing language ");
            return;
        }
        foreach (var row in rows)
        {
            if (row is null)
            {
                GameWorld.Log.Error("Finfd Error Language ");
                continue;
            }
            if (_LanguageData.TryGetValue(row.ID, out var kept))
                GameWorld.Log.Warn("发现重复多语言ID=" + row.ID + ",即将忽略已有内容:" + kept.Chinese + ",希望替换为:" + row.Chinese);
            else
                _LanguageData[row.ID] = row;
        }
    }

    /// <summary>Whether the tables hold a text for the ID.</summary>
    public bool HasText(string? lanID) => !string.IsNullOrWhiteSpace(lanID) && _LanguageData.ContainsKey(lanID.Trim());

    /// <summary>The text of the ID in the current language; the ID itself when it has no text.</summary>
    public string GetText(string? lanID) => GetText(lanID, Language);

    /// <summary>The text of the ID in the given language; the ID itself when it has no text, "" for an empty ID.</summary>
    public string GetText(string? lanID, MultiLanguageType type)
    {
        if (!isShowLanguage) return lanID ?? "";
        if (string.IsNullOrEmpty(lanID))
        {
            Log.i("多语言ID为空");
            return "";
        }
        return _LanguageData.TryGetValue(lanID.Trim(), out var row) ? Get(row, type) : lanID;
    }

    /// <summary>The row's text for the language (the current one when none is given), with its escapes turned into characters.</summary>
    public string Get(LanguageCfg languageText, MultiLanguageType? type = null)
    {
        var text = (type ?? Language) switch
        {
            MultiLanguageType.Chinese => languageText.Chinese,
            MultiLanguageType.German => languageText.German,
            MultiLanguageType.French => languageText.French,
            MultiLanguageType.ChineseTraditional => languageText.ChineseTraditional,
            MultiLanguageType.Spanish => languageText.Spanish,
            MultiLanguageType.Portuguese => languageText.Portuguese,
            _ => languageText.English,
        };
        if (!text.Contains('\\')) return text;
        // A text whose escape cannot be converted is shown as it is stored rather than not at all.
        try { return Regex.Unescape(text); }
        catch (ArgumentException) { return text; }
    }
}
