/*
 * Runs start-up as one routine that spreads its work over frames and turns callbacks into flags it
 * can wait on. The logo plays alongside the loading, and isLogoTransComplete joins the two again
 * just before Procedure_Login starts. A restart passes through the same routine, but skips the
 * logo and lifts a fade at the end instead. OnExtraGameDataCall stands outside this sequence and
 * answers whenever a purchase is reported.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Ads;
using Bluelight.Game.Audio;
using Bluelight.Game.Audio.Logo;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Services;
using Bluelight.Game.UI;

namespace Bluelight.Game.Shell;

/// <summary>
/// From the loaded bundle map to loaded tables: the studio logo (first start only), privacy, the SDK layer and the
/// platform settings, then every manager in a fixed order, the observers (made, not launched) and the tables.
/// </summary>
public sealed partial class Procedure_Launcher : RoutineProcedure
{
    public bool isLogoTransComplete;

    public override void OnEnter(IProcedureMgr ctrl)
    {
        // Reset before the base call, because entering starts Run, which sets the flag itself on a
        // restart; a reset after that could undo it and leave the routine waiting.
        isLogoTransComplete = false;
        base.OnEnter(ctrl);
    }

    protected override IEnumerator Run()
    {
        yield return ABLoadHelper.ILoadABRes(ABLoadHelper.m_LauncherABL);

        // With no logo to report its end, a restart must set the flag here, or the wait on it
        // further down would never finish.
        if (GameProcedureMgr.Instance.isRestart) isLogoTransComplete = true;
        else StartLogo();

        CosInit();
        var privacyDone = false;
        Authentication_Flow.Init(() => privacyDone = true);
        yield return Wait.Until(() => privacyDone);
        yield return Wait.Until(KSDK.CheckSupportASTC);

        Tools.GetIdfa();
        KSDK.Instance?.Init();
        IAPManager.OnExtraGameData = OnExtraGameDataCall;
        InitSettings();
        SetIsShowSplashAd();
        yield return Wait.Frame;

        InitManagers();
        yield return Wait.Frame;

        yield return GameDataMgr.Instance.IInitConfigData();
        // Holds only when the tables are ready before the logo has ended; otherwise the flag is
        // already true and the routine goes on.
        yield return Wait.Until(() => isLogoTransComplete);
        if (GameProcedureMgr.Instance.isRestart)
        {
            var lifted = false;
            UITransitions.Hide(() => lifted = true);
            yield return Wait.Until(() => lifted);
        }
        StartNext<Procedure_Login>();
    }

    // The maker's logo on the store channel that asks for it, the plain studio logo everywhere else.
    void StartLogo()
    {
        // Either logo may fail to be created and give null; done then runs at once, so that a
        // missing logo cannot block start-up.
        var isTapTap = Tools.GetChannelID() == ChannelID.TapTap;
        Action done = () => isLogoTransComplete = true;
        if (Tools.GetChannelStr() == nameof(ChannelID.GooglePlay))
        {
            if (KestrelLogoTransition.Create(isTapTap) is { } kestrel) kestrel.onComplete = done;
            else done();
        }
        else if (LogoTransition.Create(isTapTap) is { } logo) logo.onComplete = done;
        else done();
    }

    /// <summary>
    /// Runs again after a restart, once Procedure_ReStart has cleared the previous state; a manager
    /// added here that keeps state needs its Clear there too.
    /// </summary>
    static void InitManagers()
    {
        GameDataMgr.Instance.Init();
        UIRootMgr.Instance?.Init();
        WindowMgr.Instance.Init();
        PopMgr.Instance.Init();
        StackPopMgr.Instance.Init();
        NotificationMgr.Instance.Init();
        MStatistics.Init();
        AdsPlayMgr.Init();
        MAudioMgr.Instance?.Init();
        LanguageMgr.Instance.Init();
        ReceiveEventPop.Instance.Init();
        MLocalNotificationMgr.Init();
        GameFactoryMgr.Instance.Init();
        GameObserverMgr.Instance.OnInit_Global();
        GameObserverMgr.Instance.OnInit_DeDrug();
        GameRootMgr.Instance?.Init();
        ViewMgr.Instance.Init();
        Economy.EconomyScreens.Install();
        UI.Security.SecurityScreens.Install();
        UI.Missions.MissionScreens.Install();
        UI.EmCase.EMCaseScreenLinks.Install();
        UI.Wanted.WantedScreenLinks.Install();
        UI.Story.StoryScreens.Install();
        UI.Recruit.RecruitScreens.Install();
        UI.Mayor.MayorScreens.Install();
        UI.Training.TrainScreens.Install();
        UI.Compound.CompoundScreens.Install();
        UI.Goods.BagScreens.Install();
        DeDrug.DeDrugInstall.Install();
        DeDrug.Screens.DeDrugScreens.Install();
        Shop.ShopScreens.Install();
        Scene.PlacementEditorInstall.Install();
    }

    public void CosInit() => CosMgr.Init(CosMgr.CosProjectName.other, Path.Combine(GamePaths.PersistentDataPath, "kestrel"), CosMgr.CosRegionType.CN);

    /// <summary>The receiver of purchases delivered outside a purchase: keeps each for delivery, then delivers.</summary>
    public void OnExtraGameDataCall(bool isSuc, IAPResult? iAPResult)
    {
        // A failure may come without a result, in which case 0 is logged as its ID and nothing is
        // stored.
        if (!isSuc || iAPResult is null)
        {
            Log.i(logTag, "补单失败" + (iAPResult?.ID ?? 0));
            return;
        }
        Log.i(logTag, "补单成功" + iAPResult.ID);
        // Stored before the restore call, which takes no argument and so has to find the purchase
        // among the stored ones.
        RunTimeDataMapMgr.Instance.AddWaitRestoreInfo(iAPResult);
        GameMgr.TryRestoreIAP();
    }
}
