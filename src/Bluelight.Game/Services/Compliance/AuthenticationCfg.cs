namespace Kestrel.Authentication.AuthenticationCfg;

/// <summary>The maker's real-name settings document: the credentials of each of its games, and whether the game's
/// own pop is to be used even where the store could check.</summary>
public sealed class RootName
{
    public List<DataItem?>? data = [];
    public bool selfAntiAddiction;

    /// <summary>The first entry of that name, or none.</summary>
    public DataItem? GetByName(string name) => (data ?? []).FirstOrDefault(e => e?.name == name);
}

/// <summary>One game's credentials at the real-name service.</summary>
public sealed class DataItem
{
    public string name = "";
    public string appID = "";
    public string secretKey = "";
    public string bizId = "";
}
