using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>A citizen of the main city, playing its behaviour row state after state. Another scene's citizen derives
/// from it and walks that scene's paths.</summary>
public class Character_CA_Agent : Character_Agent
{
    public Node? m_ShadowGo;
    public SceneButton? m_SceneBtn;
    public bool m_IsVisible;
    public string m_CityRoleInsID = "";
    public ObjBehavCfgsItem? m_ObjBehavCfg;
    public Action<string>? m_DestroyFun;

    public Node? shadowGo => m_ShadowGo;
    public SceneButton? sceneBtn => m_SceneBtn;
    public string cityRoleInsID => m_CityRoleInsID;

    public void OnCreate(string cityRoleInsID, string roleCfgID, ObjBehavCfgsItem? behavCfg, Action<string> destroyFun)
    {
        m_SceneBtn = Node.GetOrAddComponent<SceneButton>();
        m_SceneBtn.onClick.AddListener(OnSceneBtnClick);
        m_CityRoleInsID = cityRoleInsID;
        m_DestroyFun = destroyFun;
        Node.Name = cityRoleInsID;
        m_IsCanMove = true;
        m_PerFrameUpdate = 1;
        m_CurAgentFrameCount = 0;
        Node.LocalRotation = System.Numerics.Quaternion.Identity;
        m_RoleCfg = GameDataMgr.RoleCfgs?.GetConfig(roleCfgID);
        m_ObjBehavCfg = behavCfg;
        // The instance's ID after the role's: a named person looks like their portrait, others differ one from another.
        var looks = CityFigures.Dressed(roleCfgID + "#" + cityRoleInsID, m_RoleCfg);
        BuildFigure(looks.Slots);
        m_CurAnim!.SetLayers(looks.Layers);
        Node.AddComponent(new BoxCollider { Size = new System.Numerics.Vector3(0.5f, 1f, 0.5f), Center = new System.Numerics.Vector3(0, 0.5f, 0) });
        m_Machine = new CharacterFSMMachine();
        m_Machine.Init(this);
        m_Machine.data.SetRoleCfg(m_RoleCfg, looks.Slots);
        m_Machine.data.SetCharacterBehavCfg(m_ObjBehavCfg);
        ChangeCurAgentDir(EAgentDir.FL, false);
        ExecuteNextBehav();
    }

    public void OnRemove() { }
    public override void Destroy() => m_DestroyFun?.Invoke(m_CityRoleInsID);
    public override void OnCurAnimChanged() { }
    public override void OnNowBehavComplete() => ExecuteNextBehav();

    public override WaypointRoot? GetCharacterWPRoot() =>
        View_Main.GetSlot<Slot_ViewMain_CityAreaGrid>(ESlotViewMain.CityAreaGrid)?.caRoot?.m_RoleWPRoot;

    public override Camera? GetSceneCam() => View_Main.GetCitySceneCam()?.targetCam;

    WaypointRoot? m_GroundOf;
    CARoot? m_Ground;

    /// <summary>The pavement or the road under the walker, from the area its paths belong to.</summary>
    protected override float GroundUnder(System.Numerics.Vector3 onLine)
    {
        var paths = GetCharacterWPRoot();
        if (paths != m_GroundOf)
        {
            m_GroundOf = paths;
            m_Ground = paths?.Node.GetComponentInParent<CARoot>();
        }
        if (m_Ground is not { m_Layout: { } layout } root) return onLine.Y;
        var origin = root.Node.Position;
        return origin.Y + layout.GroundHeight(onLine - origin);
    }

    /// <summary>Moves the row on, in the caller's frame.</summary>
    public void ExecuteNextBehav()
    {
        var data = m_Machine!.data;
        while (true)
        {
            data.AddBehavIndex();
            var row = data.characterBehavCfg;
            if (row is null) { Log.e(logTag, "行为配置为空,立即销毁场景实例对象:" + m_CityRoleInsID); Destroy(); return; }
            if (row.PerBehavCfg.Count == 0) { Log.e(logTag, "ID为:" + row.ID + "的行为配置没有配置行为.立即销毁场景实例对象:" + m_CityRoleInsID); Destroy(); return; }
            if (row.IsLoopRow && row.PerBehavCfg.All(b => b.IsRestartExecute != 1))
            {
                Log.e(logTag, "ID为:" + row.ID + "的行为配置为循环执行,但是循环执行的行为数量为0.立即销毁场景实例对象:" + m_CityRoleInsID);
                Destroy();
                return;
            }
            if (data.behavIndex < row.PerBehavCfg.Count) { ExecuteBehav(); return; }
            if (!row.IsLoopRow) { Destroy(); return; }
            if (data.curBehavCfg!.IsRestartExecute != 0) { ExecuteBehav(); return; }
        }
    }

    public void ExecuteBehav()
    {
        var step = m_Machine!.data.curBehavCfg!;
        if (Enum.TryParse<ECharacterBehavType>(step.BehavType, out var type) && Enum.IsDefined(type))
            m_Machine.ExecuteBehav(type, step.BehavParams.ToList());
        else
        {
            Log.i(logTag, "未实现的行为类型:" + step.BehavType + ",执行下一个行为");
            ExecuteNextBehav();
        }
    }

    /// <summary>Dresses the figure while it is seen and strips it while it is not; the citizen walks on alike.</summary>
    /// <remarks>An unseen citizen once walked on one frame in five, so people's places, and the cars that stop for
    /// them, followed the camera and the window's shape.</remarks>
    public void OnIsVisibleChanged()
    {
        m_ShadowGo?.SetActive(m_IsVisible);
        // Out of view the figure is not drawn at all, so its seventeen pieces cost the renderer nothing.
        AnimContent?.SetActive(m_IsVisible);
    }

    // A little beyond the screen's edges, so a figure walking in is dressed before it shows.
    const float ViewMargin = 0.08f;
    const int UnseenViewCheckEvery = 5;

    /// <summary>Whether the citizen stands in the city camera's view: asked every frame while it is seen, every
    /// fifth while it is not (a figure walking in is dressed within the margin).</summary>
    void FollowView()
    {
        if (GetSceneCam() is not { } cam) return;
        var v = cam.WorldToViewportPoint(Node.Position + new System.Numerics.Vector3(0, 0.5f, 0));
        var inView = v.Z > 0 && v.X >= -ViewMargin && v.X <= 1 + ViewMargin && v.Y >= -ViewMargin && v.Y <= 1 + ViewMargin;
        if (inView == m_IsVisible && AnimContent?.ActiveSelf == inView) return;
        m_IsVisible = inView;
        OnIsVisibleChanged();
    }

    protected override void OnUpdate()
    {
        m_CurAgentFrameCount = m_CurAgentFrameCount > 999999998 ? 0 : m_CurAgentFrameCount + 1;
        // From the first frame on, so a citizen made in view is dressed at once.
        if (m_IsVisible || (m_CurAgentFrameCount - 1) % UnseenViewCheckEvery == 0) FollowView();
        Move();
        if (m_IsVisible) AnimatePose();
    }

    protected override void OnDestroy() => m_Machine?.OnDestroy();

    public void OnSceneBtnClick() => MEventCentre.Broadcast(MEventType.OnClickSceneCharacter_Args, new OnCommonStringArgs(m_CityRoleInsID));
}
