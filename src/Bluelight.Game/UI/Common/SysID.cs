/*
 * Supplies the string keys by which features are named to the unlock gate, where
 * SystemUnlockHelper.CheckIsUnlock tries a key first against the player's unlock record and then
 * against the configuration table. A key that is neither recorded nor has a row there counts as
 * unlocked, so a misspelt or renamed one opens its feature instead of locking it.
 */
namespace Bluelight.Game.UI;

/// <summary>The IDs of the game's features that unlock; each value equals its name.</summary>
public static class SysID
{
    /// <summary>
    /// nameof yields the bare identifier, so renaming a constant also changes its value, and data
    /// that holds the old text no longer matches.
    /// </summary>
    public const string Sys_Shop = nameof(Sys_Shop), Sys_Police = nameof(Sys_Police), Sys_Office = nameof(Sys_Office);
    public const string Sys_Double = nameof(Sys_Double), Sys_OneKeyCollect = nameof(Sys_OneKeyCollect);
    public const string Sys_PoliceRecruit1 = nameof(Sys_PoliceRecruit1), Sys_PoliceRecruit2 = nameof(Sys_PoliceRecruit2);
    public const string Sys_PoliceRecruit3 = nameof(Sys_PoliceRecruit3), Sys_PoliceUpRank = nameof(Sys_PoliceUpRank);
    public const string Sys_PoliceUpLvMode = nameof(Sys_PoliceUpLvMode), Sys_PoliceCompose = nameof(Sys_PoliceCompose);
    public const string Sys_TrainIMME = nameof(Sys_TrainIMME), Sys_FightSkip = nameof(Sys_FightSkip);
    public const string Sys_Fight2Speed = nameof(Sys_Fight2Speed), Sys_Fight3Speed = nameof(Sys_Fight3Speed);
    public const string Sys_ShopExcGoods1Row = nameof(Sys_ShopExcGoods1Row), Sys_ShopExcGoods2Row = nameof(Sys_ShopExcGoods2Row);
    public const string Sys_ShopExcMoney = nameof(Sys_ShopExcMoney), Sys_IAPShop = nameof(Sys_IAPShop), Sys_MM = nameof(Sys_MM);
    public const string Sys_ADPSAuto = nameof(Sys_ADPSAuto), Sys_Case = nameof(Sys_Case), Sys_Wanted = nameof(Sys_Wanted);
    /// <summary>
    /// Sys_PoliceRecruit is a key of its own, not a prefix for the numbered ones:
    /// SystemUnlockSwitchForBtn compares whole strings.
    /// </summary>
    public const string Sys_Activity_DeDrug = nameof(Sys_Activity_DeDrug), Sys_PoliceRecruit = nameof(Sys_PoliceRecruit);
    public const string Sys_AirSupport = nameof(Sys_AirSupport), Sys_Security = nameof(Sys_Security);
    public const string Sys_PFCaptain = nameof(Sys_PFCaptain), Sys_WaitAlertBtn = nameof(Sys_WaitAlertBtn);
    public const string Sys_PoliceUpLv = nameof(Sys_PoliceUpLv), Sys_CaseRecord = nameof(Sys_CaseRecord);
    public const string Sys_SignIn = nameof(Sys_SignIn), Sys_OnlineRwd = nameof(Sys_OnlineRwd), Sys_MayorMission = nameof(Sys_MayorMission);
}
