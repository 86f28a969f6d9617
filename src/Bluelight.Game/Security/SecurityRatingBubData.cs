using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Security;

/// <summary>One rating said aloud on the map: who says it, what, and since when.</summary>
public sealed class SecurityRatingBubData
{
    /// <summary>Server time in whole seconds when the bubble was made.</summary>
    public long createTS;
    public SecurityRatingCfgsItem ratingCfg;
    /// <summary>The citizen that speaks; gone once its node is destroyed.</summary>
    public Node trackTarget;

    public SecurityRatingBubData(long createTS, SecurityRatingCfgsItem ratingCfg, Node trackTarget)
    {
        this.createTS = createTS;
        this.ratingCfg = ratingCfg;
        this.trackTarget = trackTarget;
    }

    public long GetPassTime() => TimeHelper.GetServerTime() - createTS;

    public bool IsTargetGone => !trackTarget.IsAlive();
}
