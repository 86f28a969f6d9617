/*
 * Checks a static event hub: which listeners a broadcast reaches, when additions and removals take
 * effect, and what an exception does to the rest. The listeners add words to _heard, and each test
 * ends up comparing that list with what should have been heard, in order. Because the hub outlives
 * a test, its listeners are removed both before and after each one. The fixture supplies the world
 * whose log the duplicate checks read.
 */
using Bluelight.Game.Core;

namespace Bluelight.Game.Tests.Core;

public sealed class EventCentreTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture's world is already
    /// current when RemoveAll is called.
    /// </summary>
    readonly GameFixture _g = new();
    readonly List<string> _heard = new();

    public EventCentreTests() => MEventCentre.RemoveAll();

    public void Dispose()
    {
        MEventCentre.RemoveAll();
        _g.Dispose();
    }

    [Fact]
    public void Delivery_depends_on_the_exact_argument_class()
    {
        // The expected list only comes out if this name and OnCaseStatusChanged_Args act as one
        // key: the argless broadcast under the other name is the one that yields "side", and the
        // broadcast under this name yields "status case 1".
        MEventCentre.AddListener(MEventType.OnCaseSideMsgChanged_NoArgs, () => _heard.Add("side"));
        MEventCentre.AddListener<OnGeneralArgs>(MEventType.OnCaseStatusChanged_Args, a => _heard.Add("status " + a._obj));
        MEventCentre.AddListener<OnCommonStringArgs>(MEventType.OnSystemUnlockArgs, a => _heard.Add("unlock " + a.msg));

        MEventCentre.Broadcast(MEventType.OnCaseStatusChanged_Args);
        MEventCentre.Broadcast(MEventType.OnCaseSideMsgChanged_NoArgs, new OnGeneralArgs("case 1"));
        // Neither this nor the argless call below reaches the unlock listener, which takes
        // OnCommonStringArgs; a mismatch is skipped without an exception.
        MEventCentre.Broadcast(MEventType.OnSystemUnlockArgs, new OnGeneralArgs("x"));
        MEventCentre.Broadcast(MEventType.OnSystemUnlockArgs);
        MEventCentre.Broadcast(MEventType.OnSystemUnlockArgs, new OnCommonStringArgs("Sys_A"));

        Assert.Equal(["side", "status case 1", "unlock Sys_A"], _heard);
    }

    [Fact]
    public void An_owner_holds_one_listener_per_event_and_drops_them_together()
    {
        var owner = new object();
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(owner, MEventType.OnGoodsCountChanged_Args, _ => _heard.Add("first"));
        // The second listener of the same owner and event is refused with a warning and the first
        // stays, so the broadcast adds "first" and not "second".
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(owner, MEventType.OnGoodsCountChanged_Args, _ => _heard.Add("second"));
        MEventCentre.AddListener(owner, MEventType.OnPlayerLvChanged_NoArgs, () => _heard.Add("level"));
        Assert.Contains(_g.Warnings, w => w.StartsWith("添加了重复监听OnGoodsCountChanged_Args"));

        var args = new OnGoodsCountChanged_Args("Money", EValueChangedType.Increase, "5");
        MEventCentre.Broadcast(MEventType.OnGoodsCountChanged_Args, args);
        MEventCentre.RemoveListener(owner);
        // An owner that never registered anything can be removed without an exception.
        MEventCentre.RemoveListener(new object());
        MEventCentre.Broadcast(MEventType.OnGoodsCountChanged_Args, args);
        MEventCentre.Broadcast(MEventType.OnPlayerLvChanged_NoArgs);
        Assert.Equal(["first"], _heard);
    }

    [Fact]
    public void Changes_during_a_broadcast_apply_from_the_next_one()
    {
        void Late() => _heard.Add("late");
        void Added() => _heard.Add("added");
        // The first broadcast gives "self" and still "late", although Late was removed while it
        // ran, and leaves out Added. The second finds only Added, so the list ends as self, late,
        // added.
        void Self()
        {
            _heard.Add("self");
            MEventCentre.RemoveListener(MEventType.OnZeroTime, Self);
            MEventCentre.RemoveListener(MEventType.OnZeroTime, Late);
            MEventCentre.AddListener(MEventType.OnZeroTime, Added);
        }
        MEventCentre.AddListener(MEventType.OnZeroTime, Self);
        MEventCentre.AddListener(MEventType.OnZeroTime, Late);

        MEventCentre.Broadcast(MEventType.OnZeroTime);
        MEventCentre.Broadcast(MEventType.OnZeroTime);
        Assert.Equal(["self", "late", "added"], _heard);
    }

    [Fact]
    public void The_same_delegate_twice_under_one_key_is_kept_once()
    {
        // A named local function matters here: both conversions give delegates that compare equal,
        // while two separately written lambdas would count as different listeners.
        void Hear() => _heard.Add("x");
        MEventCentre.AddListener(MEventType.OnLanguageChanged_NoArgs, Hear);
        MEventCentre.AddListener(MEventType.OnLanguageChanged_NoArgs, Hear);
        MEventCentre.AddListener(MEventType.OnRefBagNum, Hear);
        MEventCentre.Broadcast(MEventType.OnLanguageChanged_NoArgs);
        MEventCentre.Broadcast(MEventType.OnRefBagNum);
        // One "x" comes from each key. The duplicate check is per key, so the same delegate under
        // OnRefBagNum is accepted.
        Assert.Equal(["x", "x"], _heard);
        Assert.Contains(_g.Warnings, w => w.StartsWith("Your try to add same delegate : type = OnLanguageChanged_NoArgs"));
    }

    [Fact]
    public void RemoveAll_silences_listeners_with_and_without_owner()
    {
        MEventCentre.AddListener(MEventType.OnLanguageChanged_NoArgs, () => _heard.Add("plain"));
        MEventCentre.AddListener(new object(), MEventType.OnLanguageChanged_NoArgs, () => _heard.Add("owned"));
        MEventCentre.RemoveAll();
        MEventCentre.Broadcast(MEventType.OnLanguageChanged_NoArgs);
        Assert.Empty(_heard);
    }

    [Fact]
    public void A_throwing_listener_stops_the_broadcast_and_reaches_the_sender()
    {
        // Added first, so it runs first; its exception leaves Broadcast unwrapped and the second
        // listener is not reached.
        MEventCentre.AddListener(MEventType.OnRefBagNum, () => throw new InvalidOperationException("boom"));
        MEventCentre.AddListener(MEventType.OnRefBagNum, () => _heard.Add("after"));
        Assert.Throws<InvalidOperationException>(() => MEventCentre.Broadcast(MEventType.OnRefBagNum));
        Assert.Empty(_heard);
    }
}
