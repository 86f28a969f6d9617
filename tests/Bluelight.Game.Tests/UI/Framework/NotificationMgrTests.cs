/*
 * Checks the notification queue with a test notification that records the data it is opened with.
 * The test puts its template into the "ui" bundle, loads it, then opens several requests and
 * releases them one at a time.
 */
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.UI.Framework;

// The whole game runs here, with its tables, events and unlock gate, so nothing else may run beside it.
public class NotificationMgrTests
{
    public sealed class Notify_Test : NotificationBase
    {
        /// <summary>
        /// Static because the manager creates the instances from the template; it is cleared before
        /// use.
        /// </summary>
        public static readonly List<object?> Shown = new();
        public override void OnOpen(object? data) => Shown.Add(data);
    }

    [Fact]
    public void One_notification_shows_at_a_time_and_each_recycle_shows_the_next()
    {
        using var g = new PlayingGame();
        var assets = g.Game.World.Service<AssetStore>();
        assets.Register(nameof(Notify_Test), new Template(nameof(Notify_Test), () =>
        {
            var node = UIBuild.Fill(null, nameof(Notify_Test));
            node.AddComponent(new Notify_Test());
            return node;
        }));
        // The bundle is unloaded, redefined to hold the test notification, and loaded again before
        // anything is opened from it.
        AssetBundleMgr.Instance.Unload("ui", true);
        assets.DefineBundle("ui", nameof(Notify_Test));
        var done = false;
        AssetBundleMgr.Instance.LoadABAsync("ui", () => done = true);
        g.Game.StepUntil(() => done, what: "the ui bundle");
        Notify_Test.Shown.Clear();
        var mgr = NotificationMgr.Instance;
        mgr.Open<Notify_Test>(1, "ui");
        mgr.Open<Notify_Test>(2, "ui");
        mgr.Open<Notify_Test>(3, "ui");
        Assert.Equal([1], Notify_Test.Shown);
        mgr.Close(nameof(Notify_Test));
        // Close alone does not move the queue on: 2 and 3 still wait until Recycle shows 2.
        Assert.Equal(2, mgr.WaitingRequests.Count);
        mgr.Recycle(nameof(Notify_Test));
        Assert.Equal([1, 2], Notify_Test.Shown);
        mgr.CloseAndRecycle(nameof(Notify_Test));
        Assert.Equal([1, 2, 3], Notify_Test.Shown);
        // Notification 3 has not been recycled, so 4 has to wait, and Clear must drop it.
        mgr.Open<Notify_Test>(4, "ui");
        mgr.Clear();
        Assert.Empty(mgr.WaitingRequests);
    }
}
