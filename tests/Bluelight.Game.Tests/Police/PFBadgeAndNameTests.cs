/*
 * Tests when the patrol-force dots light up and which names a force may take. The dot rules in
 * PFBadgeRules are asked directly, with no screen involved, after the tests change the forces,
 * money, levels and captains in the shared player records. PFNameRules gets its two text checks as
 * functions and returns the key of a refusal, or null for an accepted name.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.Player;
using Bluelight.Game.UI;
using Bluelight.Game.Police;
using static Bluelight.Game.Tests.Police.PatrolForceFixture;

namespace Bluelight.Game.Tests.Police;

public sealed class PFBadgeAndNameTests : IDisposable
{
    readonly PatrolForceFixture _f = new();

    // Captains open at level 2, as in the game; the player is there unless a test says otherwise.
    public PFBadgeAndNameTests()
    {
        // The constructor both installs the level condition and sets the player to level 2, so
        // captains are open from the start and one test lowers the level to close them.
        GameDataMgr.SystemUnlockCfgs = PlayerFixture.Table(new SystemUnlockCfgs
        {
            Datas = { new SystemUnlockCfgsItem { ID = SysID.Sys_PFCaptain, Unlock = { new Condition { Type = "NeedPalyerLv", Value = { "2" } } } } },
        });
        GameDataMgr._CityUserData!.PlayerLv = 2;
    }

    public void Dispose()
    {
        GameDataMgr.SystemUnlockCfgs = null;
        _f.Dispose();
    }

    [Fact]
    public void The_build_dot_lights_for_an_open_force_until_it_is_built()
    {
        Assert.Equal([true, true, false], new[] { "free", "paid", "late" }.Select(id => PFBadgeRules.CanBuild(Force(id))));
        Forces.BuildPF("free");
        Assert.False(PFBadgeRules.CanBuild(Force("free")));
    }

    [Fact]
    public void The_equipment_dot_follows_money_level_locks_and_the_top_level()
    {
        Forces.BuildPF("free");
        // A local function, so the rule is worked out anew after every change and no old answer is
        // kept.
        bool Radio() => PFBadgeRules.CanRaise(Force("free"), Equip("free", "radio"), true);
        Assert.False(Radio());
        GiveMoney("50");
        Assert.True(Radio());
        // The rule trusts the isBuilt argument: the force is built and the money is there, yet
        // passing false keeps the dot dark.
        Assert.False(PFBadgeRules.CanRaise(Force("free"), Equip("free", "radio"), isBuilt: false));
        Forces.UpPFEquipLv("free", "radio", 1);
        Assert.False(Radio());
    }

    [Fact]
    public void The_captain_dot_asks_for_a_free_officer_who_would_lead_strictly_better()
    {
        Forces.BuildPF("free");
        bool Dot() => PFBadgeRules.CouldGetBetterCaptain(Force("free"), PFBadgeRules.FreeOfficers());
        // A force without a captain gains from any free officer. Once A, the strongest, leads it,
        // B and C are free but neither would be better.
        Assert.True(Dot());
        Forces.DispatchPFCaptain("free", "A");
        Assert.False(Dot());
        // B takes the place of A, and A goes to "paid", which leaves C as the one free officer.
        // Equal strength is not enough; C must be raised to level 4 before the dot lights.
        Forces.DispatchPFCaptain("free", "B");
        Forces.BuildPF("paid");
        Forces.DispatchPFCaptain("paid", "A");
        Assert.False(Dot()); // C is free but only as strong as B
        SetLv("C", 4);
        Assert.True(Dot());
        Forces.BuildPF("late");
        Forces.DispatchPFCaptain("late", "C");
        Assert.False(Dot()); // nobody is free
    }

    [Fact]
    public void The_captain_dot_stays_dark_until_captains_open()
    {
        Forces.BuildPF("free");
        GameDataMgr._CityUserData!.PlayerLv = 1;
        Assert.False(PFBadgeRules.CouldGetBetterCaptain(Force("free"), PFBadgeRules.FreeOfficers()));
        GameDataMgr._CityUserData.PlayerLv = 2;
        Assert.True(PFBadgeRules.CouldGetBetterCaptain(Force("free"), PFBadgeRules.FreeOfficers()));
    }

    /// <summary>
    /// "badword!" breaks two rules, the blocked word and the "!", and gets 1006, so the word check
    /// comes before the character check. A space is refused with 1007, while underscores, digits
    /// and Chinese characters pass.
    /// </summary>
    [Theory]
    [InlineData("", "Pop_PFReName_1004")]
    [InlineData("Night badword", "Pop_PFReName_1006")]
    [InlineData("badword!", "Pop_PFReName_1006")]
    [InlineData("Night Owls", "Pop_PFReName_1007")]
    [InlineData("Owls!", "Pop_PFReName_1007")]
    [InlineData("Night_Owls_7", null)]
    [InlineData("夜枭小队", null)]
    public void A_name_is_refused_by_the_first_rule_it_breaks(string name, string? refusal) =>
        Assert.Equal(refusal, PFNameRules.Refusal(name,
            () => InputFieldHelp.FirstBlockedWord(name, ["badword"]), () => InputFieldHelp.FirstNotNameCharacter(name)));

    [Fact]
    public void Without_a_checker_every_name_is_refused_silently_and_logged()
    {
        // The result is an empty text and not null: null would mean the name is accepted, while
        // this refuses it with no message key.
        Assert.Equal("", PFNameRules.Refusal("Owls", null));
        Assert.Contains(_f.Player.Messages(Bluelight.Engine.LogLevel.Warning), m => m.Contains("未进行名称规范检查"));
    }
}
