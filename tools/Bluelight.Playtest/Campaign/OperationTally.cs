using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Campaign;

/// <summary>
/// What the bot made of each occurrence of the border operation it played: its entries, the minutes spent in the
/// town, and each milestone with the day of the occurrence and the town minutes it came after, which is what the
/// content tool's pace estimate prints. A run of three weeks meets more than one occurrence, and each counts its
/// milestones from the first again.
/// </summary>
sealed class OperationTally
{
    public sealed class Occurrence(string id, long startTime)
    {
        public string ID { get; } = id;
        public long StartTime { get; } = startTime;
        public int Entries { get; set; }
        public double TownSeconds { get; set; }
        public string Coins { get; set; } = "0";
        public List<(int order, int day, double townMinute)> Milestones { get; } = [];
    }

    public List<Occurrence> Occurrences { get; } = [];

    /// <summary>The occurrence last played, whose figures the report gives.</summary>
    public Occurrence? Last => Occurrences.LastOrDefault(o => o.Entries > 0);

    bool m_WasInTown;

    /// <summary>Notes one look at the game, <paramref name="step"/> seconds of play after the last.</summary>
    public void Note(bool inTown, double step)
    {
        if (GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData() is not { } now) { m_WasInTown = false; return; }
        var tally = Occurrences.FirstOrDefault(o => o.ID == now.ID);
        if (tally is null) Occurrences.Add(tally = new Occurrence(now.ID, now.StartTime));
        if (inTown && !m_WasInTown) tally.Entries++;
        if (inTown) tally.TownSeconds += step;
        m_WasInTown = inTown;
        tally.Coins = new BigNumber(now.TotalCollectCoin ?? "0").ToString(4);
        var reached = now.GetAchievedMStoneCount();
        var day = (int)((TimeHelper.GetServerTime() - tally.StartTime) / 86400) + 1;
        while (tally.Milestones.Count < reached) tally.Milestones.Add((tally.Milestones.Count + 1, day, Math.Round(tally.TownSeconds / 60, 1)));
    }
}
