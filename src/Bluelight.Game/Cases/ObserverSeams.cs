using System.Numerics;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Cases;

// Seams: the observers of the search game and of the security rating, until their features are built. What the case
// flow calls of them works already in its least form.

public sealed class SecurityObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }

    /// <summary>Stores one rating, first dropping the oldest when the record is full; true when stored.</summary>
    public bool AddSecurityRating(SecurityRatingCfgsItem? rating)
    {
        if (GameDataMgr._SecurityUserData is not { } record) return false;
        if (record.IsRatingMaxCount()) record.RemoveFirstRating();
        return record.AddSecurityRating(rating);
    }

    /// <summary>The bubble of a rating over the citizen nearest the place; none until the rating bubbles are built.</summary>
    public void TryFindCharacterAgentShowRating(SecurityRatingCfgsItem rating, Vector3 position, bool ignorDis = false) { }
}
