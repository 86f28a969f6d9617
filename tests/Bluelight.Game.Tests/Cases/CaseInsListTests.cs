/*
 * Checks CaseInsList through Listed, a bare ILiveCase that records what the list does to it. The
 * constructor listens for the add and remove events and writes each into _heard as "+id" or "-id",
 * so a test can compare announcements and their order as plain strings. Lists made by Waiting
 * broadcast those events, while lists made by CaseInsList.Quiet do not. Dispose takes the
 * listeners off before it disposes the fixture, because MEventCentre is reached statically and is
 * not owned by one test.
 */
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.Cases;

/// <summary>The one list both modes keep their live cases in, with the settings where the modes differ.</summary>
public sealed class CaseInsListTests : IDisposable
{
    readonly PlayerFixture _p = new();
    readonly List<string> _heard = new();

    public CaseInsListTests()
    {
        // _heard is also the owner key of both listeners, which is how the single RemoveListener
        // call in Dispose finds them.
        MEventCentre.AddListener<OnGeneralArgs>(_heard, MEventType.OnCaseAddAlertIns_Args, a => _heard.Add("+" + ((Listed)a._obj!).id));
        MEventCentre.AddListener<OnGeneralArgs>(_heard, MEventType.OnCaseRemoveAlertIns_Args, a => _heard.Add("-" + ((Listed)a._obj!).id));
    }

    public void Dispose()
    {
        MEventCentre.RemoveListener(_heard);
        _p.Dispose();
    }

    static CaseInsList<Listed> Waiting(bool missing = false) =>
        CaseInsList<Listed>.Waiting(MEventType.OnCaseAddAlertIns_Args, MEventType.OnCaseRemoveAlertIns_Args, missing);

    [Fact]
    public void A_waiting_case_enters_its_status_and_is_announced_once_and_a_quiet_list_says_nothing()
    {
        var list = Waiting();
        var a = new Listed("a");
        Assert.True(list.Add(a));
        // A repeated Add returns false, and the asserts below show that it neither broadcasts
        // again nor calls EnterCurStatus a second time.
        Assert.False(list.Add(a));
        Assert.False(list.Remove(new Listed("stranger")));
        Assert.True(list.Remove(a));
        Assert.False(list.Remove(a));
        Assert.Equal(["+a", "-a"], _heard);
        Assert.Equal(1, a.entered);

        var quiet = CaseInsList<Listed>.Quiet();
        var b = new Listed("b");
        quiet.Add(b);
        quiet.Remove(b);
        // The first two entries came from the waiting list above, so only entries after them could
        // come from the quiet one.
        Assert.Empty(_heard.Skip(2));
        Assert.Equal(0, b.entered);
    }

    [Fact]
    public void A_missing_list_reads_empty_until_an_add_makes_it_and_a_renewal_leaves_the_old_cases_alone()
    {
        var list = Waiting(missing: true);
        Assert.Empty(list);
        Assert.Null(list.First);
        // While the list is missing, two reads of Live give two different objects; after the first
        // Add, reads return the same one.
        Assert.NotSame(list.Live, list.Live);
        Assert.Empty(list.OccupiedPoints());
        Assert.Null(list.Find("a"));
        list.DestroyAll();
        list.DropCompleted();

        var a = new Listed("a");
        list.Add(a);
        var live = list.Live;
        Assert.Same(live, list.Live);
        Assert.Same(a, list.First);

        list.Renew();
        Assert.Empty(list);
        // Renew swaps in another list instead of clearing this one, so a reference taken earlier
        // still holds its cases.
        Assert.Equal([a], live);
        Assert.False(a.destroyed);
    }

    [Fact]
    public void Lookups_keep_list_order_and_completed_cases_are_dropped_without_a_word()
    {
        var list = Waiting();
        var a = new Listed("a") { point = "P1", status = ECaseStatus.Inquiry };
        // b drops out of both lookups: Complete is not in the status mask, and an empty point does
        // not count as occupied.
        var b = new Listed("b") { point = "", status = ECaseStatus.Complete };
        var c = new Listed("c") { point = "P0", status = ECaseStatus.WaitArriveCrime };
        foreach (var ins in new[] { a, b, c }) list.Add(ins);
        _heard.Clear();

        Assert.Same(c, list.Find("c"));
        Assert.Equal([a, c], list.WithStatus(ECaseStatus.Inquiry | ECaseStatus.WaitArriveCrime));
        Assert.Equal(["P1", "P0"], list.OccupiedPoints());
        var others = CaseInsList<Listed>.Quiet();
        others.Add(new Listed("d") { point = "P2" });
        others.Add(new Listed("e") { point = "P1" });
        // Points follow the argument order and keep their first sighting: others gives P2 and P1,
        // then list gives P1 again, which is skipped, and P0.
        Assert.Equal(["P2", "P1", "P0"], CaseInsList<Listed>.AllOccupiedPoints(others, list));

        list.DropCompleted();
        Assert.Equal([a, c], list);
        Assert.Empty(_heard);
    }

    [Fact]
    public void Destroying_all_survives_cases_that_take_themselves_and_others_out()
    {
        var list = CaseInsList<Listed>.Quiet();
        var order = new List<string>();
        var a = new Listed("a");
        var b = new Listed("b");
        var c = new Listed("c");
        // The last case takes itself and the one before it out, as a case leaving several lists may.
        c.onDestroy = () => { list.Remove(c); list.Remove(b); };
        foreach (var ins in new[] { a, b, c })
        {
            ins.order = order;
            list.Add(ins);
        }

        // Destruction starts from the end. c takes out itself and b, so three cases shrink to one
        // in mid-walk, and the walk must still reach a. b is not destroyed because it is no longer
        // listed, and a goes although it does not remove itself.
        list.DestroyAll();

        Assert.Equal(["c", "a"], order);
        Assert.Empty(list);
    }

    sealed class Listed(string insID) : ILiveCase
    {
        public readonly string id = insID;
        public string point = "";
        public ECaseStatus status;
        public int entered;
        public bool destroyed;
        public List<string>? order;
        public Action? onDestroy;

        public string GetInsID() => id;
        public string GetCrimeCasePointID() => point;
        public ECaseStatus GetCurStatus() => status;
        public void EnterCurStatus() => entered++;

        public void Destroy()
        {
            destroyed = true;
            order?.Add(id);
            onDestroy?.Invoke();
        }
    }
}
