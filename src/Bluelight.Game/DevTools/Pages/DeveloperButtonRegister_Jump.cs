using System.Collections.Immutable;
using Bluelight.Game.Guide;

namespace Bluelight.Game.DevTools;

/// <summary>Test buttons for the jumps; a first value of "1" asks for the guiding hand, "0" for none.</summary>
public sealed class DeveloperButtonRegister_Jump : DeveloperButtonRegister
{
    protected override string foldRoot => "跳转";
    public override int index => 10;

    static readonly ImmutableArray<(string caption, EJumpType type, ImmutableArray<string> values)> s_buttons =
    [
        ("跳转<训练场战斗>无手指", EJumpType.JumpToTrainFight, ["0"]),
        ("跳转<训练场战斗>有手指", EJumpType.JumpToTrainFight, ["1"]),
        ("跳转指定警员无手指", EJumpType.JumpToTargetPolice, ["0", "Police_ID_1110"]),
        ("跳转指定警员有手指", EJumpType.JumpToTargetPolice, ["1", "Police_ID_1110"]),
        ("跳转招聘无手指", EJumpType.JumpToRecruitPolice, ["0", "ShopPoliceRole_1001", "ShopPoliceRole_1002"]),
        ("跳转招聘有手指", EJumpType.JumpToRecruitPolice, ["1", "ShopPoliceRole_1001", "ShopPoliceRole_1002"]),
        ("[边境缉毒]跳转到商店钻石", EJumpType.JumpToDeaIAPShopDiamond, ["1"]),
        ("[边境缉毒]跳转到商店抽奖", EJumpType.JumpToDeaShopLottery, ["1", DeDrug.DeDrugJumps.CardLottery]),
        ("[边境缉毒]跳转到商店礼包", EJumpType.JumpToDeaIAPShopGift, ["1", "6005"]),
        ("[边境缉毒]跳转到警局详情", EJumpType.JumpToDeaMinCostUpPS, ["1"]),
        ("[边境缉毒]跳转到警局收钱", EJumpType.JumpToDeaCollectPSMoney, ["1"]),
        ("[边境缉毒]跳转到警员界面", EJumpType.JumpToDeaPolice, []),
        ("跳转到“警局—警队”界面", EJumpType.JumpToPSPFCanBuild, ["1"]),
    ];

    public override void Init()
    {
        // A jump opens a screen, and its hand, under the panel; the panel goes first, as for the pops.
        foreach (var (caption, type, values) in s_buttons)
            AddPopButton(caption, () => JumpHelper.Jump(new DefaultJump(type, [.. values]), showMsg: false));
    }
}
