using Bluelight.Game.Ads;
using Bluelight.Game.UI;

namespace Bluelight.Game.Economy;

/// <summary>Connects the services that show something to the screens that show it, once the UI exists.</summary>
public static class EconomyScreens
{
    public static void Install()
    {
        AdsReward.ShowTip = id => UIMgr.ShowMessageCenter(id);
    }
}
