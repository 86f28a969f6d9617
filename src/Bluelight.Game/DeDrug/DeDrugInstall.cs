using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug;

/// <summary>Connects the event to the rest of the game once the UI exists: the way in from the main city and from
/// jumps, the way out when an occurrence ends inside, and the event's jump targets.</summary>
public static class DeDrugInstall
{
    public const string MilestonePop = "Pop_DeDrugMStone";

    /// <summary>The milestone pop seen from the main city, for an occurrence's ID; its entry button takes the player
    /// in. Until that pop is in the game, a running occurrence is entered at once.</summary>
    public static Action<string> OpenMilestonesOutside { get => s_openOutside.Value; set => s_openOutside.Value = value; }
    static readonly Seam<Action<string>> s_openOutside = new(OpenOutside);

    public static void Install()
    {
        JumpHelper.jumpClass.EnterEventCity = EnterAndWait;
        DeDrugUserData.LeaveEventCity = SettleAndLeave;
        Group_CityResident.OpenDeDrugMilestones = id => OpenMilestonesOutside(id);
        DeDrugJumps.Register();
        // The event's task rewards are counted in seconds of the event city's income.
        CountCalculateUtils.DeDrugCityIncome = static () => DeaRewardIncome.PerSecond(GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData());
    }

    static void OpenOutside(string occurrenceID)
    {
        if (ABLoadHelper.GetGoABName(MilestonePop).Length > 0)
        {
            PopMgr.Instance.OpenByName(MilestonePop, occurrenceID);
            return;
        }
        if (IsRunning(GameDataMgr._DeDrugUserData?.GetDeDrugUserData(occurrenceID))) DeDrugProcedureMgr.Instance.Enter();
        else UIMgr.ShowMessageCenter("DeDrug_NotRunning");
    }

    static bool IsRunning(DeDrugUserDataArgs? occurrence) => occurrence?.GetCurStatus() == EActivityStatus.InProgress;

    // A jump from the main city crosses into the event city and goes on once it is in play.
    static IEnumerator EnterAndWait()
    {
        if (!IsRunning(GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData())) yield break;
        var machine = DeDrugProcedureMgr.Instance;
        if (!machine.IsInside) machine.Enter();
        yield return Wait.Until(() => machine.IsInGame || !machine.IsInside);
    }

    /// <summary>
    /// The current occurrence is over: the money stored in its stations goes into the bag and every reward of a
    /// reached milestone still unclaimed is claimed, so its end loses nothing, whether the player is in the event city
    /// or not; a player inside is then taken out.
    /// </summary>
    public static void SettleAndLeave(DeDrugUserDataArgs over)
    {
        if (!ReferenceEquals(GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData(), over)) return;
        Settle(over);
        var machine = DeDrugProcedureMgr.Instance;
        if (machine.IsInside) machine.Leave();
    }

    /// <summary>Pays out what an occurrence still holds for the player: its stations' money and its milestone rewards.</summary>
    public static List<DefaultGoods> Settle(DeDrugUserDataArgs occurrence)
    {
        var stationsPaid = PayStations(occurrence);
        var paid = occurrence.ClaimAllRwd();
        // The player is told of either kind of pay, as the words name both.
        if (paid.Count > 0 || stationsPaid) UIMgr.ShowMessageCenter("DeDrug_Over_Paid");
        return paid;
    }

    /// <summary>Collects the money stored in an occurrence's stations into the bag; whether any was.</summary>
    public static bool PayStations(DeDrugUserDataArgs occurrence)
    {
        var any = false;
        foreach (var station in occurrence.PSDataL)
            if (station.StoredMoney > BigNumber.zero) any |= occurrence.CollectStorePSMoney(station.ID);
        return any;
    }
}
