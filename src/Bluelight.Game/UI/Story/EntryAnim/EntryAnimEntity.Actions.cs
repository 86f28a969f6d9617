using Bluelight.Engine;
using System.Globalization;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI.Story;

// The scripted actions: each gets the call that runs the next one of its list, and calls it when its work is done
// (at once, at the end of a dialogue or fight, at the next tap), or never, where the chain ends.
public sealed partial class EntryAnimEntity
{
    void ExecutePerEntryAnimAction(int index, EntryAnim_ActionDataLS actionDatas)
    {
        if (isAllAnimEnd || actionDatas.GetTargetIndexAction(index) is not { } action) return;
        void OnEnd() => ExecutePerEntryAnimAction(index + 1, actionDatas);
        var p = action.m_Parms ?? [];
        switch (action.m_ActionType)
        {
            case EEntryAnimActionType.StartStory:
                if (p.Length > 0) StartStory(p[0], OnEnd);
                else OnEnd();
                break;
            case EEntryAnimActionType.StartFight:
                if (p.Length >= 4) StartFight(p[0], SplitList(p[1]), PlacedOfficers(p[2]), p[3], OnEnd);
                else OnEnd();
                break;
            case EEntryAnimActionType.SetAnimBool:
                if (p.Length >= 2) SetAnimBoolParms(p[0], ReadBool(p[1]), OnEnd);
                else OnEnd();
                break;
            case EEntryAnimActionType.AllAnimEnd:
                AllAnimEnd();
                break;
            case EEntryAnimActionType.ClickAnyWhere:
                WaitForClick(OnEnd);
                break;
            case EEntryAnimActionType.AwardPolice:
                AwardPolice(p);
                OnEnd();
                break;
            case EEntryAnimActionType.ShowSkip:
                ShowSkip(AllAnimEnd);
                OnEnd();
                break;
            case EEntryAnimActionType.ShowSkipToTargetAnim:
                if (p.Length > 0) ShowSkip(() => SkipToTarget(p[0], null));
                OnEnd();
                break;
            case EEntryAnimActionType.HideSkip:
                StackPopMgr.Instance.Find<StackPop_Skip>()?.Close();
                OnEnd();
                break;
            case EEntryAnimActionType.PlayBGM:
                if (p.Length > 0) MAudioMgr.Instance?.PlayBGM(p[0]);
                OnEnd();
                break;
            case EEntryAnimActionType.StopBGM:
                MAudioMgr.Instance?.StopBGM(true);
                OnEnd();
                break;
            default:
                Log.w(logTag, string.Format(CultureInfo.InvariantCulture, "未处理的入场动画行为类型:{0}", (int)action.m_ActionType));
                break;
        }
    }

    /// <summary>The end of the story: remembered at once, so a later start goes straight to the city; what is open closes.</summary>
    void AllAnimEnd()
    {
        isAllAnimEnd = true;
        TempUserData.isShowEntryAnim = true;
        PopMgr.Instance.CloseAll();
        StackPopMgr.Instance.CloseAll();
    }

    static void ShowSkip(Action onSkip)
    {
        StackPop_Skip.Open()?.SetSkipClick(_ =>
        {
            PopMgr.Instance.CloseAll();
            StackPopMgr.Instance.CloseAll();
            onSkip();
        });
    }

    public void StartStory(string storyID, Action onEnd)
    {
        if (string.IsNullOrEmpty(storyID)) { onEnd(); return; }
        // A dialogue that cannot open would hold the story for ever; it goes on instead.
        if (Pop_Chat.OpenMMChat(storyID, false) is { } chat) chat.SetChatEndCall(onEnd);
        else onEnd();
    }

    /// <summary>The scripted fight: the lesson named is forced first, so it waits for the line-up; a cut hides the
    /// change of scene both ways, and the story goes on once the player is back.</summary>
    public void StartFight(string fightCfgID, List<string> selectPoliceIDLimitL, Dictionary<string, int> autoSelectPoliceDic, string guideId, Action onEnd)
    {
        if (string.IsNullOrEmpty(fightCfgID)) { onEnd(); return; }
        if (Enum.TryParse<GuideGroupType>(guideId, false, out var group) && Enum.IsDefined(group) && GuideManager.Instance is { } guides)
            guides.ForceStartGuide(group);
        CutScene(() => GameObserverMgr.Instance.FightObserver.StartTargetMMFight(fightCfgID, () => { },
            isWin =>
            {
                PopMgr.Instance.CloseAll();
                CutScene(() => FightProcedureMgr.Instance.ExitFight(isWin));
            },
            _ =>
            {
                if (ViewMgr.Instance.Find<View_EntryAnim>() is { } view && view.IsAlive()) view.Focus();
                onEnd();
            },
            false, false, selectPoliceIDLimitL, autoSelectPoliceDic));
    }

    static void CutScene(Action onCovered)
    {
        if (Pop_CutSceneToFight.Open() is { } cut) cut.SetOnChangeScene(onCovered);
        else onCovered();
    }

    /// <summary>Gives each officer of "ID:level" pieces that the player lacks, then sets its level; a gift seen again
    /// (the story played once more) only sets the level, so nobody is given twice.</summary>
    public static void AwardPolice(IEnumerable<string> pieces)
    {
        if (GameDataMgr._PoliceUserData is not { } records) return;
        foreach (var piece in pieces)
        {
            if (string.IsNullOrEmpty(piece)) continue;
            var parts = piece.Split(':');
            if (parts.Length < 2 || GameDataMgr.PoliceCfgs?.GetConfig(parts[0]) is not { } row) continue;
            if (!records.IsPoliceHave(row.ID)) records.AddANewPolice(row.ID);
            records.SetPoliceLv(row, int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var lv) ? lv : 0);
        }
    }

    static bool ReadBool(string text) => string.Equals(text?.Trim(), "true", StringComparison.OrdinalIgnoreCase);

    static List<string> SplitList(string text) => [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];

    /// <summary>"ID:slot" pieces; a piece without a slot is passed over, an officer named twice keeps its first slot,
    /// a slot that is no number counts as 0.</summary>
    public static Dictionary<string, int> PlacedOfficers(string text)
    {
        var placed = new Dictionary<string, int>();
        foreach (var piece in SplitList(text))
        {
            var parts = piece.Split(':');
            if (parts.Length < 2) continue;
            placed.TryAdd(parts[0], int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var slot) ? slot : 0);
        }
        return placed;
    }
}
