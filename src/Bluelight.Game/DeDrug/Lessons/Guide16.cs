using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.Player;
using Bluelight.Game.Shop;

namespace Bluelight.Game.DeDrug.Lessons;

/// <summary>
/// The event lottery, once the player in the event city holds a raffle ticket: the event window's shop tab, one
/// lottery's card, and its single draw. A ticket that comes in anywhere asks again, so a draw made alone outside the
/// town counts the lesson done.
/// </summary>
public sealed class Guide16 : EventLessonScript
{
    public string m_DeaLotteryID = "";

    protected override void AddListeners()
    {
        base.AddListeners();
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, OnGoodsCountChanged);
    }

    public void OnGoodsCountChanged(OnGoodsCountChanged_Args args)
    {
        if (args.m_ID == Bag.DEA_raffleticket.GoodsID && !IsComplete()) CheckAgain();
    }

    /// <summary>The ticket raffle drawn already, with tickets got and spent outside the border town (its shop section
    /// is open from the main city too): the player has found the draw alone.</summary>
    public override bool DoneByHand() => Occurrence?.GetTotalLotteryCount(m_DeaLotteryID) > 0;

    public override bool IsFullStartCond() =>
        base.IsFullStartCond() && InEventCity && GoodsAmount.Whole(Bag.GetGoods(Bag.DEA_raffleticket.GoodsID).Count) > 0;

    public override IEnumerator OnStartGuide_Loop()
    {
        if (!IsStepDone("cguide_16001")) yield return ISteps();
        SetNext();
    }

    IEnumerator ISteps()
    {
        yield return Jumps.JumpToDeaCityDefault();
        yield return CoroutineUtils.IHideGuideMaskWaitUntilNoPopShow();
        yield return IShowCharacterIfNeed("cguide_16001");
        if (DeDrugJumps.EventWindow() is not { } window) yield break;
        yield return IWaitUntilClickButton(window.m_UIBtn_Shop, "cguide_16002", new Vector3(0, 0.5f, 0));
        yield return new WaitSeconds(0.3f);
        if (Window_IAPShop.Find() is not { } shop || shop.m_Group_DeaLottery?.GetTargetIDRpc(m_DeaLotteryID) is not { } cell) yield break;
        // The lottery section lies below the shop's packs: brought into view before the hand points at it.
        shop.OnUIBtn_DeaLotteryClick();
        yield return IWaitUntilClickButton(cell.m_UIBtn, "cguide_16003", Vector3.Zero);
        yield return new WaitSeconds(0.3f);
        if (FindPop<Pop_DeaLottery>() is not { } pop) yield break;
        yield return IWaitUntilClickButton(pop.m_UIBtn_Single, "cguide_16004", Vector3.Zero);
    }
}
