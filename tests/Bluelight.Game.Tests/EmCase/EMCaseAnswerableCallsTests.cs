using Bluelight.Game.Data;
using Bluelight.Game.EmCase;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.EmCase;

// An inquiry offers only calls a force of the run can take: a mission of a level whose pool names a kind of call no
// force of that level takes could not be won, and its counter of patrols counted forces it never called for.
public sealed class EMCaseAnswerableCallsTests : IDisposable
{
    readonly EMCaseFixture _f = new();

    public void Dispose() => _f.Dispose();

    static EMCaseProcedureMgr Run => EMCaseFixture.Run;

    // Theft is the patrols', Fraud the detectives'. The run has two patrols and, as the test asks, a detective force
    // of a kind the pool never calls for.
    void Tables(bool detective, params (string Type, int Weight)[] pool)
    {
        GameDataMgr.CaseTypeCfgs = PlayerFixture.Table(new CaseTypeCfgs
        {
            Datas =
            {
                new CaseTypeCfgsItem { ID = "Theft", ReqPFTypeID = "Patrol", IconRes = "case_theft", Color = "#4FA8FF", NeedStages = { "Stage1" } },
                new CaseTypeCfgsItem { ID = "BagSnatch", SuperCaseTypeID = "Theft" },
                new CaseTypeCfgsItem { ID = "Fraud", ReqPFTypeID = "Detective", IconRes = "case_fraud", Color = "#FF6B5E", NeedStages = { "Stage1" } },
                new CaseTypeCfgsItem { ID = "FakeTickets", SuperCaseTypeID = "Fraud" },
            },
        });
        GameDataMgr.CaseCfgs = PlayerFixture.Table(new CaseCfgs
        {
            Datas =
            {
                new CaseCfgsItem { ID = "Case_1", CaseTypeID = "BagSnatch", UnlockPlayerLv = 1, CrimePfbRes = EMCaseFixture.Site },
                new CaseCfgsItem { ID = "Case_2", CaseTypeID = "FakeTickets", UnlockPlayerLv = 1, CrimePfbRes = EMCaseFixture.Site },
            },
        });
        GameDataMgr.PFTypeCfgs = PlayerFixture.Table(new PFTypeCfgs { Datas = { new PFTypeCfgsItem { ID = "Patrol" }, new PFTypeCfgsItem { ID = "Detective" } } });
        GameDataMgr.PFCfgs = PlayerFixture.Table(new PFCfgs
        {
            Datas =
            {
                new PFCfgsItem { ID = "PF_Strong", Type = "Patrol", AbilityFloor = 20 },
                new PFCfgsItem { ID = "PF_Weak", Type = "Patrol", AbilityFloor = 5 },
                new PFCfgsItem { ID = "PF_Det", Type = "Detective", AbilityFloor = 20 },
            },
        });
        if (detective) GameDataMgr._PFUserData!.BuildPF("PF_Det");
        _f.Wanted.CaseTypeCfgs.Clear();
        foreach (var (type, weight) in pool) _f.Wanted.CaseTypeCfgs.Add(new WantedCaseTypeCfgs { CaseTypeID = type, Weight = weight });
        _f.Wanted.CallerLimit = 100;
    }

    List<string> Draw(int count)
    {
        var kinds = new List<string>();
        for (var i = 0; i < count; i++)
            if (Run.TryTimerSpawnCaseIgnoreTimer() is { } ins)
                kinds.Add(GameDataMgr.CaseTypeCfgs!.GetRootType(ins.data.m_CaseData.m_CaseTypeID)!.ID);
        return kinds;
    }

    [Theory]
    [InlineData(false, "Theft")]          // no detectives yet: only the patrols' calls come
    [InlineData(true, "Theft,Fraud")]     // with a detective force both kinds come
    public void Only_calls_a_force_of_the_run_can_take_are_offered(bool detective, string expected)
    {
        Tables(detective, ("Theft", 1), ("Fraud", 3));
        _f.StartWantedRun();
        var kinds = Draw(40);
        Assert.Equal(expected.Split(','), kinds.Distinct().Order().Reverse());
    }

    [Fact]
    public void A_pool_no_force_can_take_still_offers_its_calls()
    {
        Tables(false, ("Fraud", 1));
        _f.StartWantedRun();
        Assert.Equal(["Fraud"], Draw(5).Distinct());
    }

    [Fact]
    public void The_forces_counted_are_those_the_pool_calls_for()
    {
        Tables(true, ("Theft", 1));
        _f.StartWantedRun();
        Assert.Equal(3, Run.GetAllPFData().Count);
        Assert.Equal(["PF_Strong", "PF_Weak"], Run.GetUsablePFData().Select(pf => pf.ID).Order());
    }
}
