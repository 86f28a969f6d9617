using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Data;

namespace Bluelight.Game.Tests.Scene;

/// <summary>Officers in one uniform stay themselves in a fight: under the cap, seen from behind, they keep the hair
/// and skin of their portraits.</summary>
public sealed class FightLooksTests(ShippedTables tables) : IClassFixture<ShippedTables>, IDisposable
{
    readonly ShippedContent _content = new(tables);

    public void Dispose() => _content.Dispose();

    static readonly string People = Path.Combine(AppContext.BaseDirectory, "content", "art", "people");

    static FigureLooks Officer(string roleID) =>
        FightFigures.LooksOf(roleID, GameDataMgr.RoleCfgs!.GetConfig(roleID), FightProcedureMgr.PoliceTeam);

    static string Slot(FigureLooks looks, ESkinSlotType type) => looks.Slots.Last(c => c.m_Type == type).m_ResName;

    // What the player sees of an officer who faces the gang: the back of the head, the hair under the cap, the hands.
    static string Back(FigureLooks l) => string.Join(" ", Slot(l, ESkinSlotType.BHead), l.Layers["BHair"], l.Layers["BLHand"], l.Layers["BCap"]);

    [Theory]
    // Three captains in one uniform: a grey bun, short red hair, short grey hair.
    [InlineData("Role_Police_1001", "Role_Police_1002")]
    [InlineData("Role_Police_1001", "Role_Police_1003")]
    [InlineData("Role_Police_1002", "Role_Police_1003")]
    [InlineData("Role_Police_1005", "Role_Police_1006")]
    [InlineData("Role_Police_1012", "Role_Police_1014")]
    public void Two_officers_of_one_uniform_differ_from_behind(string one, string other)
    {
        Assert.Equal(GameDataMgr.RoleCfgs!.GetConfig(one)!.CostumeID, GameDataMgr.RoleCfgs.GetConfig(other)!.CostumeID);
        Assert.NotEqual(Back(Officer(one)), Back(Officer(other)));
    }

    [Fact]
    public void Every_capped_officer_wears_the_hair_and_skin_of_their_portrait_under_a_cap_that_exists()
    {
        var officers = GameDataMgr.RoleCfgs!.GetListCopy().Where(r => r.CostumeID.StartsWith("Costume_Officer", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(officers);
        foreach (var role in officers)
        {
            var own = PeopleLooks.Of(role.ID)!;
            var looks = Officer(role.ID);
            var skin = own.Head.Replace("head_skin", "", StringComparison.Ordinal);
            Assert.Equal(own.Hair, Slot(looks, ESkinSlotType.Hair));
            Assert.StartsWith("hat_", looks.Layers["Cap"]);
            Assert.Equal(own.Hair.Length > 0 ? "bcaphair_" + own.Hair["hair_".Length..] : "", looks.Layers["BHair"]);
            Assert.Equal("bhead_cap_skin" + skin, Slot(looks, ESkinSlotType.BHead));
            foreach (var hand in new[] { "LHand", "RHand", "BLHand", "BRHand" }) Assert.Equal("hand_skin" + skin, looks.Layers[hand]);
            foreach (var piece in looks.Layers.Values.Where(p => p.Length > 0).Append(Slot(looks, ESkinSlotType.BHead)))
                Assert.True(File.Exists(Path.Combine(People, piece + ".svg")), $"{role.ID} wears {piece}, which has no art");
        }
    }
}
