namespace Bluelight.Game.Services;

/// <summary>The promotions of the remote value "Self_AD": each names the apps it may appear in.</summary>
public sealed class SelfADCfgs
{
    public List<SelfADCfg> data = [];

    /// <summary>The promotion for the running app as (name, picture, download address); empty texts when none fits.
    /// Of several fitting entries the last wins; one without texts replaces only the address.</summary>
    public (string appName, string imageUrl, string downUrl) GetInfo(string appIdentifier, string language)
    {
        var (name, image, down) = ("", "", "");
        foreach (var entry in data)
        {
            if (!SelfADRequest.Names(entry.packageName, appIdentifier)) continue;
            down = entry.DownUrl ?? "";
            if (entry.GetInfo(language) is { } info) (name, image) = (info.AppName ?? "", info.ImageUrl ?? "");
        }
        return (name, image, down);
    }
}

/// <summary>One promotion: where it may appear, the page its button opens, and its texts per language.</summary>
public sealed class SelfADCfg
{
    public string ID = "";
    /// <summary>The identifiers of the apps it may appear in, separated by commas.</summary>
    public string packageName = "";
    public string DownUrl = "";
    public List<SelfADInfo> I18N = [];

    /// <summary>The texts of the language, else the first; none when there are none.</summary>
    public SelfADInfo? GetInfo(string language) => I18N.FirstOrDefault(i => i.systemLanguage == language) ?? I18N.FirstOrDefault();
}

/// <summary>A promotion's texts in one system language (named as "English", "ChineseSimplified" and the like).</summary>
public sealed class SelfADInfo
{
    public string systemLanguage = "";
    public string AppName = "";
    public string ImageUrl = "";
}
