using System.Reflection;
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Data;
using Bluelight.Game.Services;
using Bluelight.Game.UI;

namespace Bluelight.Game.Shell;

/// <summary>
/// A second launch in the same process (the tools open one window after another, the headless host relaunches)
/// must not inherit the first one's records, writer, database or managers: this lets go of them first.
/// </summary>
public static class NewLaunch
{
    public static void LetGoOfLastLaunch()
    {
        GameDataMgr.Instance.SaveWaitSaveData();
        DataSaveHelper.Flush();
        DataSaveHelper.Stop();
        SqlMgr.Instance.Clear();
        MEventCentre.RemoveAll();
        TimerMgr.Instance.Clear();
        ReddotMgr.Instance.Clear();
        RunTimeDataMapMgr.Instance.Clear();
        GetServerTime.Reset();
        UpdateVersionHelper.Reset();
        ABResMapHelper.Reset();
        Asset.Reset();
        AssetMobile.LetGo();
        AssetBundleMgr.Instance.m_IsInit = false;
        ABLoadHelper.OnClear();
        LetGoOfPlayState();
        DevTools.DeveloperManager.LetGo();
        ResetComponentSingletons();
        CoroutineMgr.LetGo();
        GameMgr.LetGo();
        GameRootMgr.LetGo();
        UIRootMgr.LetGo();
        UIMgr.LetGo();
        UITransitions.LetGo();
        ViewBase.LetGoOfFocus();
        KSDK.LetGo();
        EventCenter.Clear();
        Loom.LetGo();
        ABObject.LetGo();
        DevTools.DevLogViewer.LetGo();
    }

    // The parts of play that live in statics rather than in the world: observers, guides, jumps, analytics, ad
    // counters and the badge hooks the records call. A new launch sets each of them up again.
    static void LetGoOfPlayState()
    {
        JumpHelper.Clear();
        SortingOrderLayerTool.activeOrderedTargetsInfo.Clear();
        Audio.Fx.UIFlyFx.m_DefaultFlyFXTargetL.Clear();
        // The observers stop their routines and timers in the old world; once that world is gone they went with it.
        if (GameWorld.GameRoot is not null) GameObserverMgr.Instance.Clear();
        EmCase.EMCaseProcedureMgr.LetGo();
        GameAccelMgr.Instance.Clear();
        MStatistics.Clear();
        AdsPlayMgr.LetGo();
        GuideOptionalManager.ClearIfAny();
        TopResCT.LetGo();
        GuideManager.Clear();
    }

    // Every component singleton and every one-of-a-kind button forgets the component of the old world, so the new
    // world builds or enables its own.
    static void ResetComponentSingletons()
    {
        foreach (var type in typeof(NewLaunch).Assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsGenericTypeDefinition) continue;
            for (var b = type.BaseType; b is not null; b = b.BaseType)
            {
                if (!b.IsGenericType || !PerClassBases.Contains(b.GetGenericTypeDefinition())) continue;
                b.GetMethod("ResetForNewWorld", BindingFlags.Static | BindingFlags.NonPublic)?.Invoke(null, null);
                break;
            }
        }
    }

    static readonly Type[] PerClassBases = [typeof(MonoSingleton<>), typeof(FuncButton<>)];
}
