using System.Text.Json.Nodes;
using Bluelight.Playtest.Verbs;

namespace Bluelight.Playtest.Tests;

public sealed class CrashDamageTests
{
    // A member taken out of a record's text must be reported exactly when the game's reader requires it, wherever in
    // the text it stood: the crash verb asks this of the member's own class, found by following the text's path.
    [Theory]
    [InlineData("WantedUserData", "", "CurWanted", true)]
    [InlineData("WantedUserData", "CurWanted", "IsClaimAward", true)]
    [InlineData("WantedUserData", "CurWanted", "InquiryHeldCaseCount", false)] // added later: older saves lack it
    [InlineData("WantedUserData", "", "FileName", false)]
    [InlineData("InBagItemUserData", "BagItemL.0", "Amount", true)]
    [InlineData("CityUserData", "", "DoubleEndTimeStamp", false)]
    [InlineData("CityUserData", "", "PlayerLv", true)]
    public void A_member_is_required_as_the_games_reader_requires_it(string record, string path, string member, bool required)
    {
        var root = JsonNode.Parse("""
            {"PassWantedOrder":0,"CurWanted":{"ID":"W","DealCaseCount":1,"IsPassInquiry":false,"IsArrestHead":false,"IsClaimAward":false},
             "BagItemL":[{"ID":"currency_money_1","Amount":"5"}],"PlayerLv":3,"DoubleEndTimeStamp":0,"FileName":""}
            """)!;
        var holder = root;
        foreach (var step in path.Split('.', StringSplitOptions.RemoveEmptyEntries))
            holder = int.TryParse(step, out var i) ? holder[i]! : holder[step]!;

        Assert.Equal(required, CrashDamage.IsRequiredMember(record, holder.AsObject(), member));
    }
}
