/*
 * Numbers the tutorial groups, leaving zero, the default of an unset enum, to Null.
 */
namespace Bluelight.Game.Guide;

/// <summary>The tutorial groups, in steps of ten.</summary>
public enum GuideGroupType
{
    /// <summary>
    /// Each GuideNN is (NN + 1) * 10, so Guide07 is 80.
    /// </summary>
    Null = 0, Guide00 = 10, Guide01 = 20, Guide02 = 30, Guide03 = 40, Guide04 = 50, Guide05 = 60, Guide06 = 70, Guide07 = 80,
    Guide08 = 90, Guide09 = 100, Guide10 = 110, Guide11 = 120, Guide12 = 130, Guide13 = 140, Guide14 = 150, Guide15 = 160,
    Guide16 = 170, Guide17 = 180,
}
