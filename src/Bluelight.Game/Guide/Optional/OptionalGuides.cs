using Bluelight.Engine;
using Bluelight.Game.Player;

namespace Bluelight.Game.Guide;

/// <summary>
/// The optional hints of the city with what each is set to: priority (a higher one takes the hand from a lower),
/// the player level up to which it helps, and what it watches. They are put under the optional-guide manager once,
/// before the manager gathers them as the city opens.
/// </summary>
public static class OptionalGuides
{
    /// <summary>Past this level a player knows the city's routine, and the hints keep out of the way.</summary>
    public const long YoungPlayerLv = 8;

    public static void Install(GuideOptionalManager manager)
    {
        if (manager.Node.GetComponentInChildren<GuideOptionalBase>(includeInactive: true) is not null) return;
        Add(manager, new GuideOptional_FightLose { m_Priority = 7, m_MaxPlayerLv = YoungPlayerLv });
        // The dispatch pop opens from a caller bubble, so its hint outranks the bubble's.
        Add(manager, new GuideOptional_DispatchPF { m_Priority = 6, m_MaxPlayerLv = YoungPlayerLv });
        // What leads on outranks the waiting calls: calls keep coming, and under them the way on would never be
        // pointed at. A mission's waiting reward comes first (it is claimed in a tap), then the inquiry whose
        // cases are all solved.
        Add(manager, new GuideOptional_NM { m_Priority = 5, m_MaxPlayerLv = YoungPlayerLv });
        Add(manager, new GuideOptional_Inquiry { m_Priority = 4, m_MaxPlayerLv = YoungPlayerLv });
        Add(manager, new GuideOptional_CaseAlert { m_Priority = 3, m_MaxPlayerLv = YoungPlayerLv });
        Add(manager, new GuideOptional_NMCanProgress
        {
            m_Priority = 2, m_MaxPlayerLv = YoungPlayerLv,
            m_ActionCondType = EActionConditionType.PFEquipToLv, m_NeedGuideComplete = GuideGroupType.Guide02,
        });
        Add(manager, new GuideOptional_NM10 { m_Priority = 1, m_NMCfgID = "NM_010" });
        Add(manager, new GuideOptional_DeaEarnMoney { m_Priority = 1, m_NeedGuideGroupComplete = GuideGroupType.Guide15 });
    }

    static void Add<T>(GuideOptionalManager manager, T guide) where T : GuideOptionalBase
    {
        var node = new Node(typeof(T).Name);
        node.SetActive(false);
        manager.Node.AddChild(node);
        node.AddComponent(guide);
    }
}
