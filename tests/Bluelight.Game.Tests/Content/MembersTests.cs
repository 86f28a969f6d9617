/*
 * Holds the content checker's lists of member names against the game's enumerations, reached
 * through CfgEnum.TableNames. A name added, dropped or respelled on one side alone fails the case
 * of that enumeration.
 */
extern alias content;
using Bluelight.Game.Data;
using Members = content::Bluelight.Content.Members;

namespace Bluelight.Game.Tests.Content;

public sealed class MembersTests
{
    /// <summary>
    /// Each pair runs as a case of its own. The list is kept by hand: an enumeration that the
    /// checker starts to know is compared only once its pair stands here.
    /// </summary>
    public static TheoryData<string[], Type> Pairs => new()
    {
        { Members.ECaseDealStage, typeof(ECaseDealStage) }, { Members.ECaseGameType, typeof(ECaseGameType) },
        { Members.ESecurityRatingType, typeof(ESecurityRatingType) }, { Members.ESecurityRatingTag, typeof(ESecurityRatingTag) },
        { Members.EChatRolePos, typeof(EChatRolePos) }, { Members.EChatDialogThemeType, typeof(EChatDialogThemeType) },
        { Members.EGoodsTag, typeof(EGoodsTag) }, { Members.EBagItemType, typeof(EBagItemType) },
        { Members.EBagItemAffectType, typeof(EBagItemAffectType) }, { Members.ENMSortType, typeof(ENMSortType) },
        { Members.GuideGroupType, typeof(Guide.GuideGroupType) }, { Members.ELocalNotificationType, typeof(ELocalNotificationType) },
        { Members.ERoleTags, typeof(ERoleTags) }, { Members.EIAPProductType, typeof(EIAPProductType) },
        { Members.EIAPProductTag, typeof(EIAPProductTag) }, { Members.EIAPBuyLimitType, typeof(EIAPBuyLimitType) },
    };

    /// <summary>
    /// Both sides are sorted, so the order of declaration is free, but a missing, extra or doubled
    /// name fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_checker_knows_the_same_member_names_as_the_game(string[] names, Type enumeration) =>
        Assert.Equal(CfgEnum.TableNames(enumeration).Order(), names.Order());
}
