namespace Bluelight.Game.UI.Officers;

// The way to the rank-up pop and back: this pop closes while the rank-up is chosen and opens again after it,
// showing what the new rank changed.
public sealed partial class Pop_PoliceDetails
{
    void OnUIBtn_UpRankClick()
    {
        if (m_Strategy is not { } strategy) return;
        if (!strategy.RankUpIsUnlock())
        {
            SystemUnlockHelper.CheckIsUnlock(SysID.Sys_PoliceUpRank, true);
            return;
        }
        if (policeData is not { } data || policeCfg is not { } row || data.IsPoliceMaxRank()) return;
        var id = m_PoliceID;
        var before = Numbers.Of(row, data.GetLv(), data.GetRankLv());
        var rankUp = Pop_PoliceUpRank.Open(strategy.GetPopPoliceUpRankStrategy(), id,
            rankRose => OnPop_PoliceUpRankClose(id, strategy, before, rankRose));
        if (rankUp is not null) Close();
    }

    static void OnPop_PoliceUpRankClose(string policeID, Pop_PoliceDetails_Strategy strategy, Numbers before, bool rankRose)
    {
        if (Open(policeID, strategy, true) is not { } pop) return;
        pop.isRankLvUp = rankRose;
        pop.UpdateUI();
        if (pop.policeData is { } data && pop.Node.ActiveInHierarchy)
            pop.StartRoutine(pop.ShowChangesOnceLaidOut(before, Numbers.Of(pop.policeCfg, data.GetLv(), data.GetRankLv()), strategy));
    }

    // The reopened pop lays its numbers out in the coming frame; the changes rise from where they then stand.
    System.Collections.IEnumerator ShowChangesOnceLaidOut(Numbers before, Numbers after, Pop_PoliceDetails_Strategy strategy)
    {
        yield return null;
        ShowChanges(before, after, strategy);
    }
}
