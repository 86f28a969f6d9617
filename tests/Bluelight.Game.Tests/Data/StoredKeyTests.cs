using Bluelight.Game.Core;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Data;

/// <summary>Members whose names were corrected keep the keys that saves already hold.</summary>
public sealed class StoredKeyTests
{
    [Fact]
    public void A_case_claimed_in_an_older_save_stays_claimed_and_is_written_back_under_the_same_key()
    {
        var read = JsonUtil.FromJson<CaseUserDataArgs>("""{"InsID":"c1","IsClaimbRwd":true}""");

        Assert.True(read!.IsClaimRwd);
        Assert.Contains("\"IsClaimbRwd\":true", JsonUtil.ToJson(read));
    }
}
