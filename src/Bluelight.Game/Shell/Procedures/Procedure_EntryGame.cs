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

        RedDotInit();
        GameDataMgr._DailyUserData?.CheckPassDayAfterGameReady();
        GameDataMgr.SystemUnlockCfgs?.AddUnlockListener();
        GameObserverMgr.Instance.Launcher();
        yield return ABLoadHelper.ILoadABRes(ABLoadHelper.m_EntryGameABL);

        if (GuideManager.Instance is { } guide) Guide.Groups.TutorialGroups.Install(guide);
        GuideManager.Init(new GuideDataModel(GameDataMgr._GuideUserData?.GuideCompleteDataL ?? []));
        if (HasSeenStory()) StartNext<Procedure_EntryViewMain>();
        else StartNext<Procedure_EntryAnim>();
    }

    /// <summary>The red-dot tree over the red-dot record; the records' own badges go to it from now on.</summary>
    public void RedDotInit()
    {
        ReddotMgr.Instance.Init(GameDataMgr._RedDotUserData!, new RedDotListener());
        PlayerBadges.MarkReddot = static (key, tag, on) => ReddotMgr.Instance.MarkReddot((RedDotTypes)key, on, tag);
        PlayerBadges.ClearKey = static key => ReddotMgr.Instance.ClearKey((RedDotTypes)key);
    }

    // The story plays on the first run only: once it was shown, or the first tutorial group is done, never again.
    static bool HasSeenStory() =>
        TempUserData.isShowEntryAnim || (GameDataMgr._GuideUserData?.IsGuideComplete(GuideGroupType.Guide00) ?? false);
}
