using Bluelight.Game.Core;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Data;

/// <summary>Members whose names were corrected keep the keys that saves already hold.</summary>
public sealed class StoredKeyTests
{
    [Fact]
    public void A_case_from_an_older_save_keeps_its_claim_and_its_start_and_is_written_back_under_the_same_keys()
    {
        var read = JsonUtil.FromJson<CaseUserDataArgs>("""{"InsID":"c1","CreatTS":1700000000,"IsClaimbRwd":true}""");

        Assert.True(read!.IsClaimRwd);
        Assert.Equal(1700000000, read.CreateTS);
        var written = JsonUtil.ToJson(read);
        Assert.Contains("\"IsClaimbRwd\":true", written);
        Assert.Contains("\"CreatTS\":1700000000", written);
    }
}
