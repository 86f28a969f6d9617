using System.Collections;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;

using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Goods;

/// <summary>Connects the bag's screens to the rest of the game once the UI exists.</summary>
public static class BagScreens
{
    public static void Install()
    {
        GoodsTemplate.OpenGoodsInfo = entry => Pop_BagNoUse.Open()?.SetData(entry);
        // The office page lays out the store room as a plain card; the bag makes it its door when first shown.
        Window_Office.GroupShows[nameof(Group_Bag)] = room => (room.GetComponent<Group_Bag>() ?? Group_Bag.Dress(room)).Show();
        JumpHelper.jumpClass.Register(EJumpType.JumpToBag, IJumpToBag);
        JumpHelper.jumpClass.Gate(EJumpType.JumpToBag, EJumpType.JumpToOffice);
    }

    // The jump to the bag opens the office page, opens the store room, and points at the goods asked for.
    static IEnumerator IJumpToBag(IUIJump jump)
    {
        yield return JumpHelper.jumpClass.SubJump(EJumpType.JumpToOffice);
        if (WindowMgr.Instance.Find<Window_Office>()?.m_Group_Bag?.GetComponent<Group_Bag>() is not { } room) yield break;
        room.OnUIBtn_OpenClick();
        if (PopMgr.Instance.Find<Pop_Bag>() is not { } bag) yield break;
        var values = jump.GetJumpValues();
        var goodsID = values is { Length: > 1 } ? values[1] : "";
        // The list lays its rows out in the frame after it opens.
        yield return null;
        if (JumpClass.WantsHand(jump) && bag.GetTargetGoodsCell(goodsID) is { } cell) JumpClass.HandOnly(cell.Node);
    }
}
