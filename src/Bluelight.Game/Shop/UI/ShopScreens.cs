namespace Bluelight.Game.Shop;

/// <summary>Connects the shop's screens to the rest of the game once the UI exists.</summary>
public static class ShopScreens
{
    public static void Install()
    {
        ShopJumps.Register();
    }
}
