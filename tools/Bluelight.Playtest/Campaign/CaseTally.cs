using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Playtest.Campaign;

/// <summary>
/// How the calls of the city ended: solved, lost at the scene, or left unanswered until they expired. A case's result
/// is set once it ends; one that expired is already in its alert-failed status when it is.
/// </summary>
sealed class CaseTally
{
    public int Won { get; private set; }
    public int Lost { get; private set; }
    public int Expired { get; private set; }

    /// <summary>Starts counting once the game's events run; called every look, it listens once, and again after the
    /// game restarts (the restart drops every listener, and the counts stood still from then on).</summary>
    public void Listen()
    {
        if (MEventCentre.IsListening(this)) return;
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseResultChanged_Args, Count);
    }

    /// <summary>Seconds in which a call waited while a free patrol of its kind stood at the station.</summary>
    public double MissedSeconds { get; private set; }

    public void Sample(double seconds)
    {
        if (GameObserverMgr.Instance?.CaseObserver is not null && CampaignBot.AnswerableCallWaits()) MissedSeconds += seconds;
    }

    void Count(OnGeneralArgs args)
    {
        if (args?._obj is not CaseUserDataArgs ended) return;
        if (ended.CaseResult == ECaseResult.Win) Won++;
        else if (ended.CaseResult == ECaseResult.Lose && ended.GetCurStatus() == ECaseStatus.AlertFailed) Expired++;
        else if (ended.CaseResult == ECaseResult.Lose) Lost++;
    }

    /// <summary>The counts, and the wanted criminal's count as the city tab shows it.</summary>
    public string Line()
    {
        var wanted = GameDataMgr._WantedUserData?.GetCurWantedData();
        var row = wanted is null ? null : GameDataMgr.WantedCfgs?.GetConfig(wanted.ID);
        var hunt = wanted is null || row is null ? "no wanted criminal"
            : wanted.IsCurPassInquiry() ? $"{wanted.ID} to arrest"
            : $"{wanted.ID} {wanted.DealCaseCount}/{row.InquiryCaseCount}";
        return $"solved {Won}, lost {Lost}, expired {Expired}, {MissedSeconds / 60:0.0} min a call waited for a free patrol; {hunt}";
    }
}
