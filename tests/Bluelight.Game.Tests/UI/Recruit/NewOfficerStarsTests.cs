using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Recruit;

namespace Bluelight.Game.Tests.UI.Recruit;

/// <summary>The showcase of a new or ready officer, in the real game on the headless host: its stars tell the
/// officer's rank as the officer's own card does, whatever the officer's quality.</summary>
public sealed class NewOfficerStarsTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson();

    public void Dispose() => _game.Dispose();

    // Stars drawn lit and unlit on the showcase, as a player counts them.
    (int lit, int unlit) Stars(string policeID)
    {
        var pop = Pop_NewPolice.Open([policeID])!;
        _game.Frames(6);
        var shown = pop.m_PoliceNew!.rankStars.Where(s => s.Node.ActiveInHierarchy).ToList();
        var unlit = shown.Count(s => s.rankIcon!.Sprite?.Name.EndsWith(PoliceDetail_RankIcon.UnlitStar, StringComparison.OrdinalIgnoreCase) == true);
        pop.Close();
        _game.Frames(2);
        return (shown.Count - unlit, unlit);
    }

    [Theory]
    // A legend at the first rank: one star of five, not one for each step of its quality.
    [InlineData("Police_ID_1001", 1L, 1, 4)]
    [InlineData("Police_ID_1001", 3L, 3, 2)]
    public void The_stars_count_the_rank_held(string policeID, long rank, int lit, int unlit)
    {
        var row = GameDataMgr.PoliceCfgs!.GetConfig(policeID)!;
        var records = GameDataMgr._PoliceUserData!;
        if (!records.IsPoliceHave(policeID)) records.AddANewPolice(policeID);
        Assert.True(rank == records.GetPoliceRankLv(policeID) || records.SetPoliceRank(row, rank));
        Assert.Equal((lit, unlit), Stars(policeID));
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void An_officer_not_yet_held_shows_the_rank_they_join_at()
    {
        var row = GameDataMgr.PoliceCfgs!.Datas.First(r => !GameDataMgr._PoliceUserData!.IsPoliceHave(r.ID));
        Assert.Equal(row.DefaultRankLv, Stars(row.ID).lit);
    }
}
