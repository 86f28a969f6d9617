namespace Bluelight.Game.UI.Story;

/// <summary>What a marked point of the story's timeline asks for.</summary>
public enum EEntryAnimActionType
{
    StartStory = 0, StartFight = 1, SetAnimBool = 2, AllAnimEnd = 3, ClickAnyWhere = 4, AwardPolice = 5, ShowSkip = 6,
    ShowSkipToTargetAnim = 7, HideSkip = 8, PlayBGM = 9, StopBGM = 10,
}

/// <summary>One scripted action of the story and its parameters, all texts as the scene writes them.</summary>
public sealed class EntryAnimActionData
{
    public EEntryAnimActionType m_ActionType;
    public string[] m_Parms = [];

    public EntryAnimActionData() { }

    public EntryAnimActionData(EEntryAnimActionType type, params string[] parms) => (m_ActionType, m_Parms) = (type, parms);
}

/// <summary>The action list a marked point of the story hands to its entity; the actions run one after another.</summary>
public sealed class EntryAnim_ActionDataLS
{
    public EntryAnimActionData[]? m_ActionDatas;

    public EntryAnim_ActionDataLS() { }

    public EntryAnim_ActionDataLS(params EntryAnimActionData[] actions) => m_ActionDatas = actions;

    /// <summary>The action at <paramref name="index"/>, or null when the list is missing or too short.</summary>
    public EntryAnimActionData? GetTargetIndexAction(int index) =>
        m_ActionDatas is { } all && index >= 0 && index < all.Length ? all[index] : null;
}
