using Bluelight.Game.Economy;

namespace Bluelight.Game.UI.Security;

/// <summary>Connects the main window's security button and the city's security group to these screens.</summary>
public static class SecurityScreens
{
    public static void Install()
    {
        FBtn_Security.OpenSecurityRating = () => Pop_SecurityRating.Open();
        Group_Security.BindBubbles = SecurityBubbles.Bind;
    }
}
