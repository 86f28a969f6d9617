using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;

namespace Bluelight.Game.Shell;

/// <summary>
/// The game's root component. It starts the procedure machine when it is made, drives the records' saving and the
/// named timers each frame, turns the application's pause and resume into game events, and owns the UI camera.
/// </summary>
public sealed class GameMgr : GameBase
{
    /// <summary>The running launch's root component.</summary>
    public static GameMgr? Instance
    {
        get => LaunchSlot<GameMgr>.Value;
        private set => LaunchSlot<GameMgr>.Value = value;
    }

    public Camera? m_UICamera;
    public bool m_IsPad;
    public Vector2 m_ScreenSize = new(640, 1136);

    public Camera? uiCamera => m_UICamera;
    public Vector2 screenSize => m_ScreenSize;
    /// <summary>The scene camera of the focused view, or null when no view has the focus.</summary>
    public Camera? sceneCamera => ViewBase.CurFocusView?.GetSceneCamera();

    protected override void OnCreate()
    {
        Instance = this;
        EventCenter.AddEvent(this, EventCenterName.OnUserDataSignError, OnUserDataSignError);
        GameProcedureMgr.Instance.Init();
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveEvent(this);
        LaunchSlot<GameMgr>.Clear(this);
    }

    // The named timers are walked once a frame, by an engine routine of the root like every other "later" of the game.
    // A handler that throws ends that frame's walk; the timers it did not reach run at the next frame.
    protected override void OnEnable() => StartRoutine(NamedRoutines.EveryFrame(static () => TimerMgr.Instance.Update(), "The named timers"), nameof(TimerMgr));

    protected override void OnUpdate() => GameDataMgr.Instance.Update((float)World!.Time.DeltaTime);

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            MEventCentre.Broadcast(MEventType.OnLeaveGame_NoArgs);
            Log.i("=====>离开游戏");
        }
        else
        {
            MEventCentre.Broadcast(MEventType.OnComeBackInGame_NoArgs);
            Log.i("=====>回到游戏");
        }
    }

    public void SetScreenSize(Vector2 size, bool isIPad)
    {
        m_ScreenSize = size;
        m_IsPad = isIPad;
        SetCameraSize(uiCamera);
    }

    /// <summary>Sizes the UI camera: 5.6 on a tablet, else from the screen's width over height.</summary>
    public void SetCameraSize(Camera? camera)
    {
        if (camera is null) return;
        camera.OrthographicSize = m_IsPad ? 5.6f : 640f / (m_ScreenSize.X / m_ScreenSize.Y) / 100f * 0.5f;
    }

    /// <summary>The world point where the camera's ray through a screen point meets a plane.</summary>
    public static Vector3 ScreenPosToPanelWordPos(Camera camera, Vector3 screenPos, Vector3 normal, Vector3 planePoint)
    {
        var point = new Vector2(screenPos.X, screenPos.Y);
        var near = camera.ScreenToWorldPoint(new Vector3(point, camera.NearClip));
        var far = camera.ScreenToWorldPoint(new Vector3(point, camera.FarClip));
        var length = (far - near).Length();
        var dir = length <= 0.00001f ? Vector3.Zero : (far - near) / length;
        var t = Vector3.Dot(normal, planePoint - far) / Vector3.Dot(normal, dir);
        return far + dir * t;
    }

    public static void ReStart() => GameProcedureMgr.Instance.StartProcedure<Procedure_ReStart>();

    /// <summary>Delivers the restored purchases waiting in the run-time map, each once; only while playing.</summary>
    /// <summary>In play, grants every purchase the store delivered outside a buy and tells the store it was granted.</summary>
    public static void TryRestoreIAP()
    {
        if (GameProcedureMgr.Instance.curProcedure is not Procedure_InGame) return;
        var waiting = RunTimeDataMapMgr.Instance.GetWaitReStoreInfo();
        if (waiting.Count == 0) return;
        RunTimeDataMapMgr.Instance.SetWaitRestoreInfo([]);
        foreach (var result in waiting)
            if (Shop.Store.PurchaseGrant.Grant(result)) Services.IAPManager.Instance?.ConfirmDelivered(result);
    }

    // The key/value store could not write a save file: tell the player. The confirm only closes the tip: the writer
    // keeps every change and tries again, so quitting here would lose what it has not yet written.
    void OnUserDataSignError(object? _) => Loom.QueueOnMainThread(_ =>
    {
        if (!PopMgr.Instance.isInit || PopMgr.Instance.FindActive<Pop_CommonTip>() is not null) return;
        Pop_CommonTip.OpenDataSaveFailedTip()?.SetAgreeAction(tip => tip.Close());
    });
}
