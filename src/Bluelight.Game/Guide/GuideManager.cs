using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Guide;

/// <summary>
/// Runs the scripted tutorial: groups are queued by their scripts, one runs at a time, its enabled points in order
/// under the mask, and its end is recorded in the guide model. It owns the tutorial's shared pieces (mask, hand,
/// white text, dialogue, the guide camera) and lends the hand to jumps and optional guides while no group runs.
/// </summary>
public sealed partial class GuideManager : MonoSingleton<GuideManager>
{
    const string logTag = nameof(GuideManager);
    public const string GuideBundle = "guide";
    public const string HandTipsTemplate = "HandTips", TextTipsTemplate = "GuideTextTips", DialogTemplate = "GuideDialog";

    public BaseGuideMask? m_Mask;
    public GuideTextTips? _TextTips;
    public System.Numerics.Vector2 _TextTipsPos;
    public Node? guidePointContent;
    public GuideHandTips? m_HandTips;
    public Node? _HandTipsParent;
    public GuideDialog? m_GuideDialog;
    public Node? _AnimCharacterTipsParent;
    GuideDataModel? _model;
    Queue<GuideRequest>? _GuideLoop;
    bool _NextGuideFlag;
    bool _FinishFlag;
    BaseGuidePoint[] _Targets = [];
    public readonly List<BaseGuidePoint> _AllGuideNode = new();
    GuideGroupType _currentGuideID;
    GuideCfgsItem? _currentGuideCfg;
    BaseGuidePoint? _currentGuide;
    GuideRequest? _CurrentGuideRequest;
    bool _loadingBundle;
    readonly List<Action> _waitingForBundle = new();

    /// <summary>Where the guide's own nodes are built when the scene has not set them (the UI root in the game).</summary>
    public static Func<Node?> SceneParent { get => s_sceneParent.Value; set => s_sceneParent.Value = value; }
    static readonly Seam<Func<Node?>> s_sceneParent = new(() => UI.UIMgr.Instance?.rootCanvas?.Node);

    /// <summary>Whether a tutorial group is running (from the moment it is taken from the queue).</summary>
    public static bool IsGuiding => HasInstance && mInstance!._currentGuideID != GuideGroupType.Null;

    /// <summary>The scene's mask: the one set, else an active one found in the scene and kept.</summary>
    public static BaseGuideMask? _Mask
    {
        get
        {
            if (Instance is not { } m) return FindMask();
            if (!m.m_Mask.IsAlive()) m.m_Mask = FindMask();
            return m.m_Mask;
        }
    }

    static BaseGuideMask? FindMask() => GameWorld.Current?.Root.GetComponentInChildren<BaseGuideMask>(includeInactive: false);

    public GuideHandTips? HandTips => m_HandTips.IsAlive() ? m_HandTips : null;
    public GuideDialog? _GuideDialog => m_GuideDialog.IsAlive() ? m_GuideDialog : null;
    public GuideDataModel? _Model { get => _model; set => _model = value; }
    public GuideGroupType _CurrentGuideID => _currentGuideID;
    public GuideCfgsItem? _CurrentGuideCfg => _currentGuideCfg;
    public BaseGuidePoint? _CurrentGuide => _currentGuide;
    public int QueuedCount => _GuideLoop?.Count ?? 0;

    /// <summary>Starts the tutorial of a game entry from the completed groups of the guide record.</summary>
    public static void Init(GuideDataModel model) => Instance?.InitManager(model);

    void InitManager(GuideDataModel model)
    {
        EnsureScene();
        InitRT();
        _model = model;
        GuideUserData.CurrentModel = () => _model;
        _currentGuideID = GuideGroupType.Null;
        _GuideLoop = new Queue<GuideRequest>();
        GuideLog("初始化成功");
        CreateHand();
        foreach (var point in PointsUnderContent()) point.Node.SetActive(true);
    }

    void CreateHand()
    {
        if (HandTips is not null || _HandTipsParent is null) return;
        if (ABLoadHelper.LoadGo(HandTipsTemplate) is not { } template)
        {
            Log.w(logTag, "The pointing hand's template \"" + HandTipsTemplate + "\" is missing.");
            return;
        }
        m_HandTips = template.Instantiate(_HandTipsParent).GetComponent<GuideHandTips>();
        if (m_HandTips is not null) m_HandTips.ChooseAim = ChooseHandAim;
    }

    /// <summary>Builds the guide's nodes under the scene's UI when the scene has not given them.</summary>
    public void EnsureScene()
    {
        if (guidePointContent.IsAlive()) return;
        if (SceneParent() is { } parent) UI.Guide.GuideRoot.Build(parent, this);
    }

    /// <summary>Builds the guide's nodes under <paramref name="uiParent"/>, a node of the scene's UI canvas.</summary>
    public void SetUpScene(Node uiParent)
    {
        if (!guidePointContent.IsAlive()) UI.Guide.GuideRoot.Build(uiParent, this);
    }

    List<BaseGuidePoint> PointsUnderContent() =>
        guidePointContent.IsAlive() ? guidePointContent.GetComponentsInChildren<BaseGuidePoint>(includeInactive: true) : [];

    /// <summary>Puts a step under the point container; it joins the points the tutorial can run.</summary>
    public T AddGuidePoint<T>(Node node, T point) where T : BaseGuidePoint
    {
        EnsureScene();
        node.SetActive(false);
        node.SetParent(guidePointContent);
        node.AddComponent(point);
        _AllGuideNode.Add(point);
        return point;
    }

    /// <summary>Stops the tutorial and drops its pieces (restart). The running group's ID stays until the next entry.</summary>
    public static void Clear()
    {
        if (HasInstance) mInstance!.ClearManager();
    }

    void ClearManager()
    {
        foreach (var point in PointsUnderContent()) point.Node.SetActive(false);
        _GuideLoop?.Clear();
        foreach (var piece in new Component?[] { _TextTips, m_HandTips, m_GuideDialog })
            if (piece.IsAlive()) Node.Destroy(piece.Node);
        _TextTips = null;
        m_HandTips = null;
        m_GuideDialog = null;
        if (m_Mask.IsAlive()) m_Mask.Node.SetActive(false);
        if (_currentGuide.IsAlive()) _currentGuide.StopAllRoutines();
        _CurrentGuideRequest = null;
        SetHighLightSceneObj(null, null, false, true);
        _waitingForBundle.Clear();
        _loadingBundle = false;
        StopAllRoutines();
    }

    /// <summary>Makes the text box and the dialogue box from the guide bundle, once; then calls back.</summary>
    public void LoadBundle(Action onLoaded)
    {
        if (_GuideDialog is not null)
        {
            onLoaded();
            return;
        }
        _waitingForBundle.Add(onLoaded);
        if (_loadingBundle) return;
        _loadingBundle = true;
        AssetBundleMgr.Instance.LoadABAsync(GuideBundle, OnBundleLoaded);
    }

    void OnBundleLoaded()
    {
        _loadingBundle = false;
        if (!IsAlive()) return;
        EnsureScene();
        if (AssetBundleMgr.Instance.LoadAsset<Template>(GuideBundle, TextTipsTemplate) is { } tips && _AnimCharacterTipsParent is { } parent)
        {
            _TextTips = tips.Instantiate(parent).GetComponent<GuideTextTips>();
            if (_TextTips is not null)
            {
                _TextTips.Node.SetActive(false);
                var at = _TextTips.Node.LocalPosition;
                _TextTipsPos = new System.Numerics.Vector2(at.X, at.Y);
            }
        }
        if (AssetBundleMgr.Instance.LoadAsset<Template>(GuideBundle, DialogTemplate) is { } dialog && _AnimCharacterTipsParent is { } under)
        {
            m_GuideDialog = dialog.Instantiate(under).GetComponent<GuideDialog>();
            m_GuideDialog?.Node.SetActive(false);
        }
        if (_GuideDialog is null) Log.e(logTag, "The guide bundle has no dialogue box \"" + DialogTemplate + "\".");
        var waiting = _waitingForBundle.ToArray();
        _waitingForBundle.Clear();
        foreach (var call in waiting) call();
    }

    bool IsAlive() => Node.IsAlive();

    public void UnloadBundle() { }

    public bool StartGuide(GuideGroupType guideType) => StartGuide(guideType, null, null);

    /// <summary>Queues a group that is not complete; the same group may be queued more than once.</summary>
    public bool StartGuide(GuideGroupType guideType, Action<BaseGuidePoint>? onStepComplete, Action? onExitGuide)
    {
        if (guideType == GuideGroupType.Null || IsGuideComplete(guideType)) return false;
        Enqueue(new GuideRequest(guideType, onStepComplete, onExitGuide));
        return true;
    }

    /// <summary>Whether the group runs now or waits in the queue: a script that asks on frequent events asks once.</summary>
    public bool IsQueuedOrRunning(GuideGroupType guideType) =>
        _currentGuideID == guideType || _GuideLoop?.Any(r => r._GuideType == guideType) == true;

    /// <summary>Records a group complete that the player has already done alone, unless it waits or runs: its lesson
    /// would only show what they know.</summary>
    public bool CountDoneByHand(GuideGroupType guideType)
    {
        if (_model is null || guideType == GuideGroupType.Null || IsQueuedOrRunning(guideType)) return false;
        GuideLog("done by hand: " + guideType);
        _model.SetGuideComplete(guideType);
        SaveData();
        return true;
    }

    /// <summary>Queues a group whether or not it is complete, waking its first point.</summary>
    public bool ForceStartGuide(GuideGroupType guideType)
    {
        if (guideType == GuideGroupType.Null) return false;
        _AllGuideNode.FirstOrDefault(p => p.IsAlive() && p.m_GuideGroupType == guideType)?.Node.SetActive(true);
        Enqueue(new GuideRequest(guideType, null, null));
        return true;
    }

    void Enqueue(GuideRequest request)
    {
        (_GuideLoop ??= new Queue<GuideRequest>()).Enqueue(request);
        GuideLog(string.Format(System.Globalization.CultureInfo.InvariantCulture, "引导队列新增：{0}", request._GuideType));
    }

    public bool IsGuideComplete(GuideGroupType guideType)
    {
        if (_model is null)
        {
            Log.e(logTag, "== Guide Model is Null");
            return false;
        }
        return _model.IsGuideComplete(guideType);
    }

    public void Next() => _NextGuideFlag = true;

    public void PassGuide() => PassGuide(true);

    /// <summary>Ends the group after its current step; it is recorded complete like any finished group.</summary>
    public void PassGuide(bool setComplete)
    {
        _NextGuideFlag = true;
        _FinishFlag = true;
        GuideLog("跳过引导 , complete = " + (setComplete ? "True" : "False"));
    }

    public void SaveData() => GameDataMgr._GuideUserData?.SaveData();

    /// <summary>Marks the current point's group complete in the model (the record is saved by <see cref="SaveData"/>).</summary>
    public void SaveGuideData()
    {
        if (_model is not null && _currentGuide is not null) _model.SetGuideComplete(_currentGuide.m_GuideGroupType);
    }

    public void SetCurrentGuideCfg(GuideCfgsItem? _currentGuideCfg) => this._currentGuideCfg = _currentGuideCfg;

    public GuideGroupType GetRunningGuideType() =>
        IsGuiding ? _currentGuide?.m_GuideGroupType ?? GuideGroupType.Null : GuideGroupType.Null;

    public bool IsRunningGuideType(GuideGroupType type) => IsGuiding && _currentGuide?.m_GuideGroupType == type;

    /// <summary>Shows or hides the mask at once, without fading.</summary>
    public static void SetMask(bool _status) => _Mask?.Node.SetActive(_status);

    public static void GuideLog(string message, object? obj = null) => Log.i("<color=#00FF00>==新手引导:</color>" + message);

    protected override void OnUpdate()
    {
        if (_currentGuideID != GuideGroupType.Null || _GuideLoop is not { Count: > 0 }) return;
        var request = _GuideLoop.Dequeue();
        _CurrentGuideRequest = request;
        _currentGuideID = request._GuideType;
        _Targets = BaseGuidePoint.FindEnabledGuideGroup(request._GuideType);
        GuideOptionalManager.StopRunning();
        StartRoutine(GroupLoop(request));
    }

    IEnumerator GroupLoop(GuideRequest request)
    {
        if (_Targets.Length == 0)
            GuideLog(string.Format(System.Globalization.CultureInfo.InvariantCulture, "you try to start guide id = {0} ,but it targets point is empty", request._GuideType));
        else
        {
            GuideLog("Start Guide Loop");
            yield return RunPoints(request);
        }
        request._OnExitGuideCallBack?.Invoke();
        _CurrentGuideRequest = null;
        _currentGuideID = GuideGroupType.Null;
        _Mask?.ToggleMaskVisible(false);
        if (_model is not null && _currentGuide is not null) _model.SetGuideComplete(_currentGuide.m_GuideGroupType);
        SaveData();
    }

    IEnumerator RunPoints(GuideRequest request)
    {
        GuideLog(string.Format(System.Globalization.CultureInfo.InvariantCulture, "执行引导循环开始，GroupID={0}, targetsCount={1}", request._GuideType, _Targets.Length));
        var loaded = false;
        LoadBundle(() => loaded = true);
        while (!loaded) yield return null;
        _NextGuideFlag = false;
        _FinishFlag = false;
        _Mask?.ToggleMaskVisible(true);
        // A stable sort: points of one order keep the order they were enabled in.
        var points = _Targets.OrderBy(p => p.m_Order).ToArray();
        _Targets = points;
        foreach (var point in points)
        {
            GuideLog(string.Format(System.Globalization.CultureInfo.InvariantCulture, "执行引导步骤，引导ID {0} ，引导序号{1}", request._GuideType, point.m_Order));
            _NextGuideFlag = false;
            _currentGuide = point;
            _Mask?.SetTarget(point);
            point.OnStartGuide();
            GuideLog("开始当前引导步骤，等待引导结束");
            while (!_NextGuideFlag) yield return null;
            point.OnLeaveForNextGuide();
            point.Node.SetActive(false);
            GuideLog("结束当前引导步骤，等待Mask淡出");
            while (_Mask is { isFading: true }) yield return null;
            request._OnStepCompleteCallBack?.Invoke(point);
            if (!_FinishFlag) continue;
            _GuideDialog?.ForceComplete();
            yield break;
        }
    }
}
