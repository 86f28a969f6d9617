/*
 * Checks how EventCenter files its listeners by owner and event name, and that it stays apart from
 * the numbered events of MEventCentre. Both are reached through static calls without a fixture
 * here, so a test that registers under a real owner removes that owner before it ends. What was
 * called, and in which order, is read from _heard.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Tests.Core;

public sealed class SdkEventCenterTests
{
    readonly List<string> _heard = new();

    [Fact]
    public void SetEvent_leaves_one_entry_and_member_names_are_the_keys()
    {
        var owner = new object();
        EventCenter.AddEvent(owner, "RewardComplete", _ => _heard.Add("a"));
        EventCenter.AddEvent(owner, "RewardComplete", _ => _heard.Add("b"));
        // Takes the place of both earlier entries of this owner and name. The text and the
        // EventCenterName member must lead to the same key, or the send below would reach nobody.
        EventCenter.SetEvent(owner, "RewardComplete", _ => _heard.Add("only"));
        EventCenter.SendEvent(EventCenterName.RewardComplete, null);
        EventCenter.RemoveEvent(owner);
        EventCenter.SendEvent(EventCenterName.RewardComplete, null);
        Assert.Equal(["only"], _heard);
    }

    /// <summary>
    /// One call clears "mine" from T1 and T2 alike, while the other owner's entry under T1 stays
    /// and hears the value 1.
    /// </summary>
    [Fact]
    public void RemoveEvent_removes_one_owner_under_every_name()
    {
        object mine = new(), theirs = new();
        EventCenter.AddEvent(mine, "T1", a => _heard.Add("mine " + a));
        EventCenter.AddEvent(mine, "T2", a => _heard.Add("mine " + a));
        EventCenter.AddEvent(theirs, "T1", a => _heard.Add("theirs " + a));
        EventCenter.RemoveEvent(mine);
        EventCenter.SendEvent("T1", 1);
        EventCenter.SendEvent("T2", 2);
        Assert.Equal(["theirs 1"], _heard);
        EventCenter.RemoveEvent(theirs);
    }

    /// <summary>
    /// Adding with a null owner is accepted without an exception, but neither the first nor the
    /// second send reaches the action.
    /// </summary>
    [Fact]
    public void An_entry_without_owner_is_never_called()
    {
        EventCenter.AddEvent(null, "T3", _ => _heard.Add("ownerless"));
        EventCenter.SendEvent("T3", null);
        EventCenter.SendEvent("T3", null);
        Assert.Empty(_heard);
    }

    [Fact]
    public void A_name_used_by_both_event_tables_keeps_their_listeners_apart()
    {
        // The save failure is a notice here and a numbered event in the game: one bus carries both.
        var owner = new object();
        EventCenter.AddEvent(owner, EventCenterName.OnUserDataSignError, _ => _heard.Add("notice"));
        MEventCentre.AddListener(MEventType.OnUserDataSignError, () => _heard.Add("event"));

        EventCenter.SendEvent(EventCenterName.OnUserDataSignError);
        MEventCentre.Broadcast(MEventType.OnUserDataSignError);
        // Empties the numbered events only. Of the two sends that follow, just the notice is
        // heard, which gives the third entry in _heard.
        MEventCentre.RemoveAll();
        EventCenter.SendEvent(EventCenterName.OnUserDataSignError);
        MEventCentre.Broadcast(MEventType.OnUserDataSignError);

        Assert.Equal(["notice", "event", "notice"], _heard);
        EventCenter.RemoveEvent(owner);
    }
}
