using Bluelight.Game.Services;

namespace Bluelight.Game.UI;

/// <summary>An open argument carrying any object.</summary>
public sealed class Common_GeneralArgs(object? obj)
{
    public object? _obj = obj;
}

/// <summary>An open argument carrying a text.</summary>
public sealed class Common_StringArgs(string msg)
{
    public string m_Msg = msg;
}

/// <summary>The argument of the version-update pop: the channel's version information.</summary>
public sealed class Pop_VersionUpdateOpenArgs(ChannelVersionInfo? info)
{
    public ChannelVersionInfo? m_GetVersionInfo = info;
}
