using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Missions;
using Bluelight.Game.UI.Settings;

namespace Bluelight.Game.Tests.UI.Framework;

// The whole game runs here, with its notifications and pops, so nothing else may run beside it.
public class MissionStripTurnTests
{
    sealed class Listed(List<string> ids, List<string> removed, HashSet<string>? claimed = null) : Notify_NMComplete_Strategy
    {
        public override bool IsClaimed(string nmCfgID) => claimed?.Contains(nmCfgID) == true;

        public override void RemoveNewCompleteNMID(string nmCfgID)
        {
            ids.Remove(nmCfgID);
            removed.Add(nmCfgID);
        }

        public override List<string> GetNewCompleteNMIDL() => ids;
        public override Sol_NMDone_Strategy GetSolNMDoneStrategy() => new Sol_NMDone_Strategy_Main();
    }

    // A second mission met while the first one's entry fades out: the two entries never show at once, and the strip
    // closes once both have played, both missions shown.
    [Fact]
    public void A_mission_met_as_the_last_one_fades_waits_for_it_to_go()
    {
        using var g = new PlayingGame();
        g.Frames(120);
        PopMgr.Instance.CloseAll();
        g.Frames(2);
        var (ids, removed) = (new List<string> { "NM_001" }, new List<string>());
        var strategy = new Listed(ids, removed);
        Notify_NMComplete.Open(strategy);
        var strip = NotificationMgr.Instance.Find<Notify_NMComplete>();
        Assert.NotNull(strip);

        var (most, frame) = (0, 0);
        for (; frame < 60 * 12 && NotificationMgr.Instance.Find<Notify_NMComplete>() is not null; frame++)
        {
            // Met in the first entry's last half second, as its fade begins.
            if (frame == (int)((Sol_NMDone.Length - 0.4f) * 60))
            {
                ids.Add("NM_002");
                Notify_NMComplete.Open(strategy);
            }
            g.Frames(1);
            if (strip.IsAlive()) most = Math.Max(most, strip.m_Sol_NMDoneL.Count(Seen));
        }

        Assert.Equal(1, most);
        Assert.Null(NotificationMgr.Instance.Find<Notify_NMComplete>());
        Assert.Equal(["NM_001", "NM_002"], removed.Order());
        Assert.InRange(frame, (int)(2 * Sol_NMDone.Length * 60) - 10, 60 * 12 - 1);
    }

    // A pop opened while the entry plays puts it away; once the pop is closed the entry plays out the rest of its
    // time, not its whole animation again, so the player is told of the mission once. Only then does the mission
    // leave the list of those waiting to be shown.
    [Fact]
    public void An_entry_covered_by_a_pop_plays_out_its_rest_once_the_pop_closes()
    {
        using var g = new PlayingGame();
        g.Frames(120);
        PopMgr.Instance.CloseAll();
        g.Frames(2);
        var (ids, removed) = (new List<string> { "NM_001" }, new List<string>());
        Notify_NMComplete.Open(new Listed(ids, removed));
        var strip = NotificationMgr.Instance.Find<Notify_NMComplete>()!;
        const int seenBefore = 90;
        g.Frames(seenBefore);
        Assert.Equal(1, strip.m_Sol_NMDoneL.Count(Seen));

        var pop = Pop_Setting.Open()!;
        var seenUnderPop = 0;
        for (var frame = 0; frame < 60 * 4; frame++)
        {
            g.Frames(1);
            seenUnderPop += strip.m_Sol_NMDoneL.Count(Seen);
        }
        Assert.Equal(0, seenUnderPop);
        Assert.Empty(removed);

        pop.Close();
        var seenAfter = 0;
        for (var frame = 0; frame < 60 * 5 && NotificationMgr.Instance.Find<Notify_NMComplete>() is not null; frame++)
        {
            g.Frames(1);
            if (strip.IsAlive()) seenAfter += strip.m_Sol_NMDoneL.Count(Seen);
        }
        var rest = (int)(Sol_NMDone.Length * 60) - seenBefore;
        Assert.InRange(seenAfter, rest - 10, rest + 5);
        Assert.Equal(["NM_001"], removed);
    }

    // The strip is asked again while a pop covers it (the city's focus changes as a mission's Go jumps to a page and
    // opens a card there): the entry that was playing is put away all the same, not left to play out under the pop.
    [Fact]
    public void An_entry_playing_when_the_strip_is_asked_again_under_a_pop_is_put_away()
    {
        using var g = new PlayingGame();
        g.Frames(120);
        PopMgr.Instance.CloseAll();
        g.Frames(2);
        var strategy = new Listed(["NM_001"], []);
        Notify_NMComplete.Open(strategy);
        var strip = NotificationMgr.Instance.Find<Notify_NMComplete>()!;
        g.Frames(30);
        Assert.Equal(1, strip.m_Sol_NMDoneL.Count(Seen));

        var pop = Pop_Setting.Open()!;
        Notify_NMComplete.Open(strategy);
        var activeUnderPop = 0;
        for (var frame = 0; frame < 60 * 4; frame++)
        {
            g.Frames(1);
            activeUnderPop += strip.m_Sol_NMDoneL.Count(e => e.IsAlive() && e.Node.ActiveInHierarchy);
        }
        Assert.Equal(0, activeUnderPop);

        pop.Close();
        g.Frames(30);
        Assert.Equal(1, strip.m_Sol_NMDoneL.Count(Seen));
    }

    // The reward taken on the mission's card that covered the entry: the entry has nothing left to tell, so it does
    // not play again once the card is closed, and the strip closes with the mission shown.
    [Fact]
    public void An_entry_put_away_is_not_played_again_once_its_reward_is_taken()
    {
        using var g = new PlayingGame();
        g.Frames(120);
        PopMgr.Instance.CloseAll();
        g.Frames(2);
        var (removed, claimed) = (new List<string>(), new HashSet<string>());
        Notify_NMComplete.Open(new Listed(["NM_001"], removed, claimed));
        var strip = NotificationMgr.Instance.Find<Notify_NMComplete>()!;
        g.Frames(30);
        Assert.Equal(1, strip.m_Sol_NMDoneL.Count(Seen));

        var pop = Pop_Setting.Open()!;
        g.Frames(30);
        claimed.Add("NM_001");
        pop.Close();
        var seenAfter = 0;
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            g.Frames(1);
            if (strip.IsAlive()) seenAfter += strip.m_Sol_NMDoneL.Count(Seen);
        }
        Assert.Equal(0, seenAfter);
        Assert.Null(NotificationMgr.Instance.Find<Notify_NMComplete>());
        Assert.Equal(["NM_001"], removed);
    }

    // The city's dispatch banner ("Auto-dispatch failed") stands where the strip starts: a mission met meanwhile
    // stacks its entry below the banner, never over it, and goes back up once the banner has gone.
    [Fact]
    public void A_mission_met_under_the_dispatch_banner_stacks_below_it()
    {
        using var g = new PlayingGame();
        g.Frames(120);
        PopMgr.Instance.CloseAll();
        g.Frames(2);
        var banner = g.Game.World.Find("GameMgr/UIRoot/CanvasRoot/BackWindowContent/Window_City/Group_Case/CaseMsg/FailedMsg")!;
        banner.SetActive(true);
        Notify_NMComplete.Open(new Listed(["NM_001"], []));
        var strip = NotificationMgr.Instance.Find<Notify_NMComplete>()!;
        g.Frames(30);
        var entry = strip.m_Sol_NMDoneL.Single(Seen).Node;
        Assert.True(WorldRect(entry).YMax < WorldRect(banner).Y, "the mission's entry lies over the dispatch banner");

        banner.SetActive(false);
        g.Frames(2);
        Assert.True(WorldRect(entry).YMax > WorldRect(banner).Y, "the entry stayed down with no banner above it");
    }

    static RectF WorldRect(Node node)
    {
        var r = node.GetComponent<RectTransform>()!.Rect;
        var (a, b) = (node.TransformPoint(new System.Numerics.Vector3(r.X, r.Y, 0)), node.TransformPoint(new System.Numerics.Vector3(r.XMax, r.YMax, 0)));
        return RectF.FromMinMax(new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    // Drawn on the screen: shown, and its words not faded out.
    static bool Seen(Sol_NMDone entry) =>
        entry.IsAlive() && entry.Node.ActiveInHierarchy && entry.m_NMName is { } name && CanvasGroup.AlphaOf(name.Node) > 0.01f;
}
