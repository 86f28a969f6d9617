using Bluelight.Engine;
using Bluelight.Game.Ads;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.UI.Training;

/// <summary>Collecting the training store into the bag, from the room or from its double-award pop.</summary>
public static class TrainCollect
{
    /// <summary>
    /// Moves the store into the bag (doubled when asked) and flies the books from <paramref name="from"/>; nothing
    /// when less than one book would be paid. True when something was collected.
    /// </summary>
    public static bool Collect(bool isDouble, Node? from)
    {
        if (GameDataMgr._TrainUserData is not { } train) return false;
        var amount = train.GetStoreExpBook();
        if (isDouble) amount *= 2;
        if (amount < new BigNumber(1)) return false;
        MStatistics.ReportTrainGetExp(train.GetPassLv(), train.StoreTime);
        train.CollectExpBook(isDouble);
        // Collected alone, the training lesson's collection is learnt and its part passed by.
        GameDataMgr._GuideUserData?.SetGuideIdComplete(Bluelight.Game.Guide.Training.Guide09.CollectStep);
        if (from.IsAlive()) UIFlyFx.FlyExpFx(amount.FloorToInt().ToString(4), from.Position);
        return true;
    }
}
