using System.Collections;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.UI;

namespace Bluelight.Game.Shell;

/// <summary>Starts the save writer, loads every record and starts what runs on them: red dots, the observers, the tutorial.</summary>
public sealed class Procedure_EntryGame : RoutineProcedure
{
    protected override IEnumerator Run()
    {
        DataSaveHelper.Start();
        yield return GameDataMgr.Instance.InitUserData();

        Step("red dots", RedDotInit);
        Step("day change", () => GameDataMgr._DailyUserData?.CheckPassDayAfterGameReady());
        Step("unlock listeners", () => GameDataMgr.SystemUnlockCfgs?.AddUnlockListener());
        Step("observers", GameObserverMgr.Instance.Launcher);
        yield return ABLoadHelper.ILoadABRes(ABLoadHelper.m_EntryGameABL);

        Step("tutorial", () =>
        {
            if (GuideManager.Instance is { } guide) Guide.Groups.TutorialGroups.Install(guide);
            GuideManager.Init(new GuideDataModel(GameDataMgr._GuideUserData?.GuideCompleteDataL ?? []));
        });
        if (HasSeenStory())
        {
            Step("the story's gifts", () => UI.Story.CutScene_1.SettleBrokenOff());
            StartNext<Procedure_EntryViewMain>();
        }
        else StartNext<Procedure_EntryAnim>();
    }

    // A step that fails is reported and the entry goes on: one bad state must not leave the player on the loading
    // screen for good, start after start.
    static void Step(string name, Action step)
    {
        try { step(); }
        catch (Exception e) { GameWorld.Log.Error($"Entering the game: {name} failed, going on without it: {e}"); }
    }

    /// <summary>The red-dot tree over the red-dot record; the records' own badges go to it from now on.</summary>
    public void RedDotInit()
    {
        ReddotMgr.Instance.Init(GameDataMgr._RedDotUserData!, new RedDotListener());
        PlayerBadges.MarkReddot = static (key, tag, on) => ReddotMgr.Instance.MarkReddot((RedDotTypes)key, on, tag);
        PlayerBadges.ClearKey = static key => ReddotMgr.Instance.ClearKey((RedDotTypes)key);
    }

    // The story plays on the first run only: once it was shown, or the first tutorial group is done, never again.
    static bool HasSeenStory()
    {
        try { return TempUserData.isShowEntryAnim || (GameDataMgr._GuideUserData?.IsGuideComplete(GuideGroupType.Guide00) ?? false); }
        catch (Exception e)
        {
            GameWorld.Log.Error("Entering the game: the story's flag could not be read: " + e);
            return true;
        }
    }
}
