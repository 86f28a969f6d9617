/*
 * Compares the lists of names the content checker accepts in the tables with the names the game
 * itself has, so that a member added, renamed or moved in one place alone fails a test. The enums
 * go through one theory, pair by pair, and the kinds of block through a test of their own.
 */
extern alias content;
using Bluelight.Game.Data;
using CityMembers = content::Bluelight.Content.CityMembers;

namespace Bluelight.Game.Tests.Content;

public sealed class CityMembersTests
{
    /// <summary>
    /// EBehavTag stands here twice: one list serves both the vehicle and the role tags, so those
    /// two enums must give the same names.
    /// </summary>
    public static TheoryData<string[], Type> Pairs => new()
    {
        { CityMembers.ECharacterBehavType, typeof(ECharacterBehavType) },
        { CityMembers.EVehicleBehavType, typeof(EVehicleBehavType) },
        { CityMembers.EAgentDir, typeof(EAgentDir) },
        { CityMembers.EWaypointTag, typeof(EWaypointTag) },
        { CityMembers.EBehavTag, typeof(EVehicleBehavTag) },
        { CityMembers.EBehavTag, typeof(ERoleBehavTag) },
        { CityMembers.EPlaceableTag, typeof(EPlaceableTag) },
        { CityMembers.EPFEquipAffect, typeof(EPFEquipAffect) },
        { CityMembers.EGangsCardType, typeof(EGangsCardType) },
        { CityMembers.ECaseSkillAffectType, typeof(ECaseSkillAffectType) },
        { CityMembers.ECaseSkillValidCondType, typeof(ECaseSkillValidCondType) },
        { CityMembers.EPlaceSkillAffectType, typeof(EPlaceSkillAffectType) },
        { CityMembers.EPlaceSkillValidCondType, typeof(EPlaceSkillValidCondType) },
        { CityMembers.EPSSlotAffect, typeof(EPSSlotAffect) },
        { CityMembers.EFightAffect, typeof(EFightAffect) },
        { CityMembers.EFightReleaseSkillCond, typeof(EFightReleaseSkillCond) },
        { CityMembers.EFightSkillFireType, typeof(EFightSkillFireType) },
        { CityMembers.EFightTargetRule, typeof(EFightTargetRule) },
        { CityMembers.EFightBuffType, typeof(EFightBuffType) },
        { CityMembers.EActionConditionType, typeof(Bluelight.Game.Player.EActionConditionType) },
    };

    /// <summary>
    /// The order counts as well as the names, since the sequences are compared entry by entry.
    /// </summary>
    [Theory, MemberData(nameof(Pairs))]
    public void The_checker_knows_the_game_members(string[] names, Type enumeration) =>
        Assert.Equal(CfgEnum.TableNames(enumeration), names);

    /// <summary>
    /// Both sides are sorted first, so here the order does not matter, but a missing or doubled
    /// kind does.
    /// </summary>
    [Fact]
    public void The_checker_knows_the_kinds_of_block_the_town_builds() =>
        Assert.Equal(Bluelight.Game.Scene.BuildingKit.Kinds.Order(StringComparer.Ordinal), CityMembers.BlockKinds.Order(StringComparer.Ordinal));
}
