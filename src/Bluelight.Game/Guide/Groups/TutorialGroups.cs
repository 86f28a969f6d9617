using Bluelight.Engine;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// The scripts of the city's tutorial groups with what each is set to: levels, the lesson's case and point, the
/// force and equipment it teaches. They are put under the guide's point container once per game scene, before the
/// guide manager wakes its points.
/// </summary>
public static class TutorialGroups
{
    public const string FirstForce = "PF_01";

    public static void Install(GuideManager manager)
    {
        if (manager._AllGuideNode.Any(p => p.IsAlive() && p is TutorialGroupScript)) return;
        Add(manager, new Guide00 { m_GuideGroupType = GuideGroupType.Guide00, m_NeedPlayerLv = 1 });
        Add(manager, new Guide01
        {
            m_GuideGroupType = GuideGroupType.Guide01, m_NeedPlayerLv = 1,
            m_CaseID = "Case_1002", m_CasePointID = "CP_IDIndex3", m_PFID = FirstForce,
        });
        Add(manager, new Guide02
        {
            m_GuideGroupType = GuideGroupType.Guide02, m_NeedCompleteCaseCount = 1,
            m_PFID = FirstForce, m_PFEquipID = "Car", m_HighLightDur = 1.5f,
            m_CaseRootTypeID = "Theft", m_CasePointID = "CP_IDIndex7",
        });
    }

    static void Add<T>(GuideManager manager, T script) where T : TutorialGroupScript =>
        manager.AddGuidePoint(new Node(typeof(T).Name), script);
}
