using System.Collections;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Guide.Groups;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Wanted;

namespace Bluelight.Game.UI.Recruit;

/// <summary>Connects recruitment's screens to the rest of the game once the UI exists.</summary>
public static class RecruitScreens
{
    public static void Install()
    {
        Guide08.Steps = RecruitGuide.IPart1;
        JumpHelper.jumpClass.Register(EJumpType.JumpToRecruitPolice, IJumpToRecruitPolice);
        JumpHelper.jumpClass.Gate(EJumpType.JumpToRecruitPolice, EJumpType.JumpToOffice, Group_Recruit.UnlockID);
        Economy.Window_Office.GroupShows[nameof(Group_Recruit)] = room => room.GetComponent<Group_Recruit>()?.Show();
        PayNotices.OpenGoodsNotEnough = (goodsID, missing) => Pop_GoodsNotEnoughJump.Open_Main(goodsID, missing);
        WantedSeams.OpenNewPolice = (ids, then) =>
        {
            if (Pop_NewPolice.Open(ids) is { } pop) pop.SetOnCloseCall(then);
            else then();
        };
    }

    // The jump to recruitment opens the office page, taps its recruitment desk, and points at the offer the
    // player can pay for, of the two the request names.
    static IEnumerator IJumpToRecruitPolice(IUIJump jump)
    {
        var values = jump.GetJumpValues();
        yield return JumpHelper.jumpClass.SubJump(EJumpType.JumpToOffice);
        if (WindowMgr.Instance.Find<Window_Office>()?.m_Group_Recruit?.GetComponent<Group_Recruit>() is not { } desk) yield break;
        desk.OnUIBtn_OpenClick();
        if (PopMgr.Instance.Find<Pop_Recruit>() is not { } pop || !JumpClass.WantsHand(jump)) yield break;
        var row = ChooseOffer(values[1], values[2]);
        // The hand goes on the offer's own Recruit button, as the recruitment lesson's does: the card's middle takes no tap.
        if (pop.m_RecruitPoliceItemGroup?.GetTargetCfgCellItem(row) is { } cell) JumpClass.HandOnly(cell.buyBtn?.Node ?? cell.Node);
    }

    /// <summary>Of offers <paramref name="first"/> and <paramref name="second"/>: the first when the bag pays its
    /// price (or the second does not exist), else the second when its first or its other price is paid, else the first.</summary>
    public static string ChooseOffer(string first, string second)
    {
        static bool Pays(string id, string price) => id.Length > 0 && Data.GameDataMgr._InBagItemUserData?.CheckConsume(id, price) == true;
        var rows = Data.GameDataMgr.ShopRecruitPoliceCfgs;
        var a = rows?.GetConfig(first);
        var b = rows?.GetConfig(second);
        if (b is null || (a is not null && Pays(a.UseGoodsID, a.UsePrice))) return first;
        if (Pays(b.UseGoodsID, b.UsePrice)) return second;
        if (string.IsNullOrEmpty(b.UseGoodsID2)) return first;
        return Pays(b.UseGoodsID2, b.UsePrice2) ? second : first;
    }
}
