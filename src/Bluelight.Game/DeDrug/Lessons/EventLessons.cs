using Bluelight.Engine;
using Bluelight.Game.Guide;

namespace Bluelight.Game.DeDrug.Lessons;

/// <summary>Places the border operation's lessons under the guide's point container, with what each is set to.</summary>
public static class EventLessons
{
    /// <summary>The station the entry lesson builds and the slot it staffs: the gate post, first in the town's order
    /// and paid for out of the money an occurrence starts with, whose first slot takes a desk officer of level 1.</summary>
    public const string FirstStation = "DeaPS_Gate", FirstSlot = "DeaPS_Gate_Slot1";

    /// <summary>The lottery whose draw the lottery lesson shows: the one paid with raffle tickets.</summary>
    public const string TicketLottery = DeDrugJumps.CardLottery;

    public static void Install(GuideManager manager)
    {
        if (manager._AllGuideNode.Any(p => p.IsAlive() && p is EventLessonScript)) return;
        Add(manager, new Guide15 { m_GuideGroupType = GuideGroupType.Guide15, m_HighLightDur = 1.5f, m_PSCfgID = FirstStation, m_PSSlotCfgID = FirstSlot });
        Add(manager, new Guide16 { m_GuideGroupType = GuideGroupType.Guide16, m_DeaLotteryID = TicketLottery });
        Add(manager, new Guide17 { m_GuideGroupType = GuideGroupType.Guide17 });
    }

    static void Add<T>(GuideManager manager, T script) where T : EventLessonScript =>
        manager.AddGuidePoint(new Node(typeof(T).Name), script);
}
