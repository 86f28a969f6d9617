using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>
/// Identities that the real-name step could let through unchecked, from the built-in "Cfg/AuthenticationWhiteList".
/// The check exempts nobody: every identity goes through the real-name service, listed or not.
/// </summary>
public sealed class AuthenticationWhite
{
    public const string ResourceName = "Cfg/AuthenticationWhiteList";

    public List<AuthenticationWhiteListItem> authenticationWhiteList = [];

    /// <summary>The list of the build; an empty one when it carries none.</summary>
    public static AuthenticationWhite Load() =>
        (BuiltInResources.LoadText(ResourceName) is { } text ? JsonUtil.FromJson<AuthenticationWhite>(text, ResourceName) : null) ?? new();

    /// <summary>Always false: being listed exempts no one from the check.</summary>
    public bool CheckIsInWhiteList(string idNumber, string name)
    {
        _ = (idNumber, name);
        return false;
    }
}

/// <summary>One listed identity.</summary>
public sealed class AuthenticationWhiteListItem
{
    public string name = "";
    public string idNumber = "";
}
