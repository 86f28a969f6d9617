using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Game.DeDrug;

/// <summary>Badges the event shop while the player holds a lottery ticket; it follows the ticket only inside the event.</summary>
public sealed class DeaShopObserver : BaseObserver
{
    public const int RaffleTicketBadgeKey = 63;

    public override void Launcher()
    {
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, OnBagGoodsItemCountChanged);
        CheckHaveRaffleticket();
    }

    // The badge keeps its last state after leaving.
    public override void Clear() => MEventCentre.RemoveListener(this);

    void OnBagGoodsItemCountChanged(OnGoodsCountChanged_Args e)
    {
        if (e.m_ID == Bag.DEA_raffleticket.m_GoodsID) CheckHaveRaffleticket();
    }

    public static void CheckHaveRaffleticket() =>
        PlayerBadges.Mark(RaffleTicketBadgeKey, GoodsAmount.Whole(Bag.DEA_raffleticket.Count) > 0);
}
