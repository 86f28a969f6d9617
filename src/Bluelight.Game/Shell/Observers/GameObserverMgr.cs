using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.DeDrug;
using Bluelight.Game.Economy;
using Bluelight.Game.EmCase;
using Bluelight.Game.Fight;
using Bluelight.Game.Missions;
using Bluelight.Game.Police;
using Bluelight.Game.Security;

namespace Bluelight.Game.Shell;

/// <summary>
/// Holds one instance of each feature observer: seventeen of the main game and six of the anti-drug event. The order
/// of the properties is the order of creation, launch and clearing, so a feature may rely on every observer above it.
/// </summary>
public sealed class GameObserverMgr : Singleton<GameObserverMgr>
{
    // Instances exist from the first read, so that a feature asking before the launcher gets an idle observer, not null.
    GameObserverMgr()
    {
        OnInit_Global();
        OnInit_DeDrug();
    }

    public OnlineObserver OnlineObserver { get; set; } = null!;
    public ActionCondObserver ActionCondObserver { get; set; } = null!;
    public FightObserver FightObserver { get; set; } = null!;
    public SearchObserver SearchObserver { get; set; } = null!;
    public TrainObserver TrainObserver { get; set; } = null!;
    public AirRwdObserver AirRwdObserver { get; set; } = null!;
    public PoliceObserver PoliceObserver { get; set; } = null!;
    public ShopObserver ShopObserver { get; set; } = null!;
    public LocalNotificationObserver LocalNotificationObserver { get; set; } = null!;
    public ShopIAPObserver ShopIAPObserver { get; set; } = null!;
    public WantedObserver WantedObserver { get; set; } = null!;
    public ActivityDeDrugObserver ActivityDeDrugObserver { get; set; } = null!;
    public CaseObserver CaseObserver { get; set; } = null!;
    public EMCaseObserver EMCaseObserver { get; set; } = null!;
    public SecurityObserver SecurityObserver { get; set; } = null!;
    public PFObserver PFObserver { get; set; } = null!;
    public MayorMissionObserver MayorMissionObserver { get; set; } = null!;

    public DeaActionCondObserver DeaActionCondObserver { get; set; } = null!;
    public DeaCitySpecialAwardObserver DeaCitySpecialAwardObserver { get; set; } = null!;
    public DeaPSObserver DeaPSObserver { get; set; } = null!;
    public DeaShopObserver DeaShopObserver { get; set; } = null!;
    public DeaPoliceObserver DeaPoliceObserver { get; set; } = null!;
    public DeaOnlineObserver DeaOnlineObserver { get; set; } = null!;

    /// <summary>The seventeen observers of the main game, in holder order.</summary>
    public IReadOnlyList<BaseObserver> Globals =>
    [
        OnlineObserver, ActionCondObserver, FightObserver, SearchObserver, TrainObserver, AirRwdObserver, PoliceObserver,
        ShopObserver, LocalNotificationObserver, ShopIAPObserver, WantedObserver, ActivityDeDrugObserver, CaseObserver,
        EMCaseObserver, SecurityObserver, PFObserver, MayorMissionObserver,
    ];

    /// <summary>The six observers of the anti-drug event, in holder order.</summary>
    public IReadOnlyList<BaseObserver> DeDrugs =>
        [DeaActionCondObserver, DeaCitySpecialAwardObserver, DeaPSObserver, DeaShopObserver, DeaPoliceObserver, DeaOnlineObserver];

    /// <summary>Makes a new instance of every global observer, replacing earlier ones; launches nothing.</summary>
    public void OnInit_Global()
    {
        OnlineObserver = new(); ActionCondObserver = new(); FightObserver = new(); SearchObserver = new();
        TrainObserver = new(); AirRwdObserver = new(); PoliceObserver = new(); ShopObserver = new();
        LocalNotificationObserver = new(); ShopIAPObserver = new(); WantedObserver = new();
        ActivityDeDrugObserver = new(); CaseObserver = new(); EMCaseObserver = new(); SecurityObserver = new();
        PFObserver = new(); MayorMissionObserver = new();
    }

    public void OnInit_DeDrug()
    {
        DeaActionCondObserver = new(); DeaCitySpecialAwardObserver = new(); DeaPSObserver = new();
        DeaShopObserver = new(); DeaPoliceObserver = new(); DeaOnlineObserver = new();
    }

    public void Init()
    {
        OnInit_Global();
        OnInit_DeDrug();
    }

    /// <summary>Launches the global observers in holder order; once per start-up, after the records have loaded.</summary>
    public void Launcher()
    {
        foreach (var observer in Globals) observer.Launcher();
    }

    public void Launcher_DeDrug()
    {
        foreach (var observer in DeDrugs) observer.Launcher();
    }

    public void OnClear_Global()
    {
        foreach (var observer in Globals) observer?.Clear();
    }

    public void OnClear_DeDrug()
    {
        foreach (var observer in DeDrugs) observer?.Clear();
    }

    public void Clear()
    {
        OnClear_Global();
        OnClear_DeDrug();
    }

    public void Clear_DeDrug() => OnClear_DeDrug();
}
