using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug;

/// <summary>Base of the event's procedures.</summary>
public abstract class DeDrugProcedureBase : ProcedureBase
{
    public const string ViewName = nameof(EGameView.View_DeDrug), WindowName = "Window_Main_Dedrug";

    /// <summary>The event's bundles, loaded on the first entry and kept after leaving.</summary>
    public static readonly string[] Bundles = [nameof(ABNames.city_dedrug), nameof(ABNames.view_dedrug), nameof(ABNames.cityarea_dedrug)];

    /// <summary>Starts loading the bundles not yet loaded; the routine ends once they are (or failed, which opening the
    /// view then reports).</summary>
    protected static WaitUntil LoadBundles()
    {
        var missing = Bundles.Where(name => !Asset.HasAb(name)).ToList();
        if (missing.Count == 0) return Wait.Until(static () => true);
        var settled = false;
        Asset.LoadABAsync(missing, () => settled = true, () => settled = true);
        return Wait.Until(() => settled);
    }

    // The cover starts at the call; the wait is for its callback.
    protected static WaitUntil Cover()
    {
        var covered = false;
        UITransitions.Play(() => covered = true, true);
        return Wait.Until(() => covered);
    }

    protected static WaitUntil Uncover()
    {
        var gone = false;
        UITransitions.Hide(() => gone = true);
        return Wait.Until(() => gone);
    }

    protected static void CloseAllScreens()
    {
        WindowMgr.Instance?.CloseAll();
        PopMgr.Instance?.CloseAll();
        StackPopMgr.Instance?.CloseAll();
    }
}

/// <summary>Into the event city: the observers start while the cover plays, before the city exists. The town's
/// bundles load, and its ground, blocks and buildings are made on the thread pool meanwhile, and the town and its
/// window open in frames of their own behind the cover, so no frame of the entry does it all.</summary>
public sealed class DeDrugProcedure_Entry : DeDrugProcedureBase
{
    protected override IEnumerator Run()
    {
        var cover = Cover();
        var bundles = LoadBundles();
        var buildings = DeDrugCityArea.BuildingsToShow();
        var made = Task.Run(() => DeaBuildingTemplates.MakeMeshes(buildings));
        var area = DeDrugCityArea.MakeMeshesAhead();
        GameObserverMgr.Instance.Launcher_DeDrug();
        yield return cover;
        CloseAllScreens();
        yield return bundles;
        // A host that settles its reads (a stepped clock) counts the game's frames, not the thread pool's time: there
        // the work made ahead is waited for within the frame, as its loads are.
        bool Made() => made.IsCompleted && area?.Done != false;
        if (GameWorld.Current?.GetService<AssetStore>() is { SettleReads: true }) SpinWait.SpinUntil(Made);
        yield return Wait.Until(Made);
        area?.Hand();
        if (ViewMgr.Instance.Open<ViewBase>(ViewName) is { } view) view.Focus();
        else Log.e(logTag, "边境缉毒场景打开失败:" + ViewName);
        yield return null;
        WindowMgr.Instance.OpenByName(WindowName);
        yield return null;
        yield return Uncover();
        m_ProcedureMgr!.StartProcedure<DeDrugProcedure_InGame>();
    }
}

/// <summary>In the event city: the time away is offered, then the city is in play.</summary>
public sealed class DeDrugProcedure_InGame : DeDrugProcedureBase
{
    public override void OnEnter(IProcedureMgr ctrl)
    {
        base.OnEnter(ctrl);
        if (GameWorld.Current?.GetService<InputState>() is { } input) input.MultiTouch = true;
        GameObserverMgr.Instance.DeaOnlineObserver.TryShowOfflineAwardPop();
        MEventCentre.Broadcast(MEventType.OnDeDrugProcedureEntryInGame_NoArgs);
    }
}

/// <summary>Back to the main city: the event city goes with its view, the observers are cleared, the main city returns.</summary>
public sealed class DeDrugProcedure_Exit : DeDrugProcedureBase
{
    protected override IEnumerator Run()
    {
        yield return Cover();
        CloseAllScreens();
        if (ViewMgr.Instance.IsOpen(ViewName)) ViewMgr.Instance.Close(ViewName);
        GameObserverMgr.Instance.Clear_DeDrug();
        var main = ViewMgr.Instance.Find<View_Main>() ?? ViewMgr.Instance.Open<View_Main>();
        main?.Focus();
        Window_Main.Open();
        yield return Uncover();
        ((IMgr)m_ProcedureMgr!).Clear();
    }
}
