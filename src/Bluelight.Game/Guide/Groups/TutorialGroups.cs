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
    public const string FirstOfficer = "Police_ID_1001";

    /// <summary>Where the first lesson's call is placed: on the street side of a block near the headquarters, so the
    /// scene the player is asked to tap stands in front of the houses, and the drive to it keeps to the town.</summary>
    public const string FirstCasePoint = "CP_IDIndex31";
    /// <summary>The case of the first lesson; it comes up at other points later, so its texts name no place.</summary>
    public const string FirstCase = "Case_1002";

    public static void Install(GuideManager manager)
    {
        if (manager._AllGuideNode.Any(p => p.IsAlive() && p is TutorialGroupScript)) return;
        Add(manager, new Guide00
        {
            m_GuideGroupType = GuideGroupType.Guide00, m_NeedPlayerLv = 1,
            targetPoliceCfgID1 = "Police_ID_1021", targetPoliceCfgID2 = "Police_ID_1026",
        });
        Add(manager, new Guide01
        {
            m_GuideGroupType = GuideGroupType.Guide01, m_NeedPlayerLv = 1,
            m_CaseID = FirstCase, m_CasePointID = FirstCasePoint, m_PFID = FirstForce,
        });
        Add(manager, new Guide02
        {
            m_GuideGroupType = GuideGroupType.Guide02, m_NeedCompleteCaseCount = 1,
            m_PFID = FirstForce, m_PFEquipID = "Car", m_HighLightDur = 1.5f,
            m_CaseRootTypeID = "Theft", m_CasePointID = "CP_IDIndex7",
        });
        Add(manager, new Guide04
        {
            m_GuideGroupType = GuideGroupType.Guide04, m_NeedPlayerLv = 2,
            m_PFID = FirstForce, m_PoliceID = FirstOfficer, m_HighLightDur = 1.5f,
        });
        Add(manager, new Guide05 { m_GuideGroupType = GuideGroupType.Guide05, m_NeedCompleteNMID = "NM_004" });
        Add(manager, new Guide06 { m_GuideGroupType = GuideGroupType.Guide06, m_NeedCompleteNMID = "NM_006", m_PFID = FirstForce });
        Add(manager, new Guide07 { m_GuideGroupType = GuideGroupType.Guide07, m_NeedPlayerLv = 1 });
        Add(manager, new Guide03 { m_GuideGroupType = GuideGroupType.Guide03, m_NeedCompleteNMID = "NM_002", m_PoliceID = FirstOfficer });
        Add(manager, new Training.Guide09 { m_GuideGroupType = GuideGroupType.Guide09 });
        // From the level that opens the rank-up, as soon as an officer stands at the cap of the rank.
        Add(manager, new Guide10 { m_GuideGroupType = GuideGroupType.Guide10, m_NeedPlayerLv = 6 });
        // Five rookie cards pay for exactly one rookie draw, the first kind the compound offers.
        Add(manager, new Guide11 { m_GuideGroupType = GuideGroupType.Guide11, m_NeedPlayerLv = 3, m_PoliceQualityID = "Q1", m_NeedPoliceCount = 5 });
        Add(manager, new Guide12 { m_GuideGroupType = GuideGroupType.Guide12 });
        // From the level that opens the security rating, so the button the lesson points at is unlocked.
        Add(manager, new Guide13 { m_GuideGroupType = GuideGroupType.Guide13, m_NeedPlayerLv = 4, m_HighLightDur = 3f });
        Add(manager, new Guide14 { m_GuideGroupType = GuideGroupType.Guide14, m_HighLightDur = 2f });
        // The lessons below take their steps from the screens they lead through, which give them at launch; where
        // those screens are not installed the script stays out, so no lesson is marked done having shown nothing.
        if (Guide08.Steps is not null)
            Add(manager, new Guide08 { m_GuideGroupType = GuideGroupType.Guide08, m_NeedPlayerLv = 3, m_RecruitCfgId = "ShopPoliceRole_1001" });
        DeDrug.Lessons.EventLessons.Install(manager);
    }

    static void Add<T>(GuideManager manager, T script) where T : TutorialGroupScript =>
        manager.AddGuidePoint(new Node(typeof(T).Name), script);
}
