using Bluelight.Game.Economy;

namespace Bluelight.Game.UI.Security;

/// <summary>Connects the main window's security button to the rating pop.</summary>
public static class SecurityScreens
{
    public static void Install()
    {
        FBtn_Security.OpenSecurityRating = () => Pop_SecurityRating.Open();
    }
}
