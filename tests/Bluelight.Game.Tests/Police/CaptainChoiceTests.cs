/*
 * Checks the rules behind the list for choosing a patrol force's captain: the order of the
 * candidates, the state shown for an officer, and when appointing or dismissing is allowed. The
 * constructor builds the forces "free" and "paid", so an officer can lead one while the other is
 * being asked about. The tests dispatch captains through the force record, ask CaptainChoice, and
 * then read the record again to see whether a refused call left it alone.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using static Bluelight.Game.Tests.Police.PatrolForceFixture;
using Fixture = Bluelight.Game.Tests.Police.PatrolForceFixture;

namespace Bluelight.Game.Tests.Police;

public sealed class CaptainChoiceTests : IDisposable
{
    readonly PatrolForceFixture _f = new();

    public CaptainChoiceTests()
    {
        Forces.BuildPF("free");
        Forces.BuildPF("paid");
    }

    public void Dispose() => _f.Dispose();

    static string[] Order(string pf) => CaptainChoice.Candidates(Force(pf)).Select(p => p.ID).ToArray();

    [Fact]
    public void The_captain_comes_first_then_free_officers_by_ability_then_those_leading_elsewhere()
    {
        Assert.Equal("A", Order("free")[0]);
        Forces.DispatchPFCaptain("paid", "A");
        // C leads "free" and so precedes the abler B. The captain's place outranks ability.
        Forces.DispatchPFCaptain("free", "C");
        // A is the strongest but leads "paid"; D is not owned and never offered.
        Assert.Equal(["C", "B", "A"], Order("free"));
    }

    [Fact]
    public void Equal_officers_with_a_skill_for_this_force_type_come_first()
    {
        // The two skills differ in the force type they ask for, so having a skill is not enough:
        // C's fits this patrol force and B's, made for "riot", does not.
        GameDataMgr.CaseSkillCfgs = PlayerFixture_Table(
            new CaseSkillCfgsItem { ID = "other", ValidCondType = "ReqPFType", ValidCondArgs = { "riot" } },
            new CaseSkillCfgsItem { ID = "mine", ValidCondType = "ReqPFType", ValidCondArgs = { "patrol" } });
        // The alias is needed because, inside this namespace, a bare Police means the namespace
        // Bluelight.Game.Tests.Police and not the fixture's method.
        Fixture.Police("B").CaseSkillIDs.Add("other");
        Fixture.Police("C").CaseSkillIDs.Add("mine");
        Forces.DispatchPFCaptain("paid", "A");
        Assert.Equal(["C", "B", "A"], Order("free"));
    }

    static CaseSkillCfgs PlayerFixture_Table(params CaseSkillCfgsItem[] rows)
    {
        var table = new CaseSkillCfgs();
        table.Datas.AddRange(rows);
        return Bluelight.Game.Tests.Player.PlayerFixture.Table(table);
    }

    [Fact]
    public void Each_row_offers_one_state_and_only_free_officers_can_be_appointed()
    {
        Forces.DispatchPFCaptain("free", "A");
        Forces.DispatchPFCaptain("paid", "B");
        Assert.Equal(
            [ECaptainCellState.Dismiss, ECaptainCellState.Taken, ECaptainCellState.Free],
            new[] { "A", "B", "C" }.Select(id => CaptainChoice.State(Force("free"), Fixture.Police(id))));

        // B leads "paid", so the appointment fails and "paid" keeps its captain. C is free and
        // replaces A without A being dismissed first.
        Assert.False(CaptainChoice.Appoint(Force("free"), Fixture.Police("B")));
        Assert.Equal("B", Forces.FindPFData("paid")!.CaptainID);
        Assert.True(CaptainChoice.Appoint(Force("free"), Fixture.Police("C")));
        Assert.Equal("C", Forces.FindPFData("free")!.CaptainID);
    }

    [Fact]
    public void A_captain_on_a_case_is_busy_and_cannot_be_dismissed()
    {
        Forces.DispatchPFCaptain("free", "A");
        // The case names the force and not the officer, so A becomes busy by leading a force that
        // is on a case.
        var onCase = new CaseUserDataArgs { InsID = "i1", PFID = "free" };
        onCase.ChangeCaseStatus(ECaseStatus.Inquiry, 60);
        GameDataMgr._CaseUserData!.AddDealCaseData(onCase);

        Assert.Equal(ECaptainCellState.Busy, CaptainChoice.State(Force("free"), Fixture.Police("A")));
        Assert.False(CaptainChoice.Dismiss(Fixture.Police("A")));
        Assert.Equal("A", Forces.FindPFData("free")!.CaptainID);

        GameDataMgr._CaseUserData.RemoveDealCaseData(onCase);
        // Listening starts after A was dispatched, so the single event heard is the dismissal. Its
        // message is the force's ID, not the officer's.
        var changed = _f.Player.Events<OnCommonStringArgs>(MEventType.OnPFCaptainChanged_Args);
        Assert.True(CaptainChoice.Dismiss(Fixture.Police("A")));
        Assert.Equal(("", "free"), (Forces.FindPFData("free")!.CaptainID, changed.Single().msg));
    }
}
