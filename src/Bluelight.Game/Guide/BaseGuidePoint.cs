using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Guide;

/// <summary>
/// One step of a tutorial group. While enabled a point stands in a list from which the guide manager picks the points
/// of a group; the manager starts it, waits until it calls <see cref="SetNext"/>, then leaves and deactivates it.
/// Subclasses write their steps in <see cref="OnStartGuide_Loop"/> with the vocabulary below: lifting UI and scene
/// objects, the hand, the white text, the dialogue and ready-made waits.
/// </summary>
public partial class BaseGuidePoint : GameBase
{
    public GuideGroupType m_GuideGroupType;
    public int m_Order;
    // The running launch's enabled points: those of a world that ended (never disabled) stay with its launch.
    static List<BaseGuidePoint> s_enabled => GameWorld.Launch.Own<EnabledPoints>();

    sealed class EnabledPoints : List<BaseGuidePoint>;
    /// <summary>UI lifted above the mask while this point runs.</summary>
    public List<Node> _HighLightWhenGuide = new();
    public Action? onStartGuide;
    public Action? onLeaveForNextGuide;
    /// <summary>Raycasters this point added to lifted objects, so that it takes off only its own.</summary>
    public readonly List<GraphicRaycaster> m_VerboseGR = new();

    public GuideGroupType _GuideGroupType => m_GuideGroupType;
    public int _Order => m_Order;
    public static IReadOnlyList<BaseGuidePoint> _EnabledGuidePoints => s_enabled;

    string LoopKey => hashText + nameof(OnStartGuide_Loop);

    protected static BaseGuideMask? Mask => GuideManager._Mask;

    protected override void OnEnable()
    {
        Log.i(logTag, $"{Name} 引导点 启用");
        s_enabled.Add(this);
    }

    protected override void OnDisable()
    {
        Log.i(logTag, $"{Name} 引导点 停用");
        s_enabled.Remove(this);
    }

    public static BaseGuidePoint[] FindEnabledGuideGroup(GuideGroupType guideType) =>
        [.. s_enabled.Where(p => p.m_GuideGroupType == guideType)];

    public static T? FindEnabledGuideGroup<T>(GuideGroupType guideType) where T : BaseGuidePoint =>
        s_enabled.Where(p => p.m_GuideGroupType == guideType).OfType<T>().FirstOrDefault();

    public bool IsComplete() => GuideManager.Instance?.IsGuideComplete(m_GuideGroupType) ?? false;

    public virtual void OnStartGuide()
    {
        HideHandTipClick();
        GuideManager.GuideLog("引导点 开始执行");
        Mask?.SetHighlights(_HighLightWhenGuide, true);
        onStartGuide?.Invoke();
        CoroutineMgr.Instance.AddCoroutine(LoopKey, OnStartGuide_Loop());
    }

    /// <summary>The step itself; the base waits one frame and never moves on.</summary>
    public virtual IEnumerator OnStartGuide_Loop()
    {
        yield return null;
    }

    /// <summary>Closes the dialogue box and lets the manager leave this point.</summary>
    public void SetNext()
    {
        GuideManager.Instance?._GuideDialog?.Node.SetActive(false);
        GuideManager.Instance?.Next();
    }

    public virtual void OnLeaveForNextGuide()
    {
        CoroutineMgr.Instance.RemoveCoroutine(LoopKey);
        Mask?.SetHighlights(_HighLightWhenGuide, false);
        onLeaveForNextGuide?.Invoke();
        HideGuideText();
        HideHandTipClick();
        CancelHighlights();
    }

    public void SetFocusOff()
    {
        HideGuideText();
        HideHandTipClick();
        CancelHighlights();
    }

    /// <summary>Lifts or lowers a UI object; with <paramref name="addOrRmGraRaycast"/> a lifted object with its own
    /// canvas also gets a raycaster of ours, so it takes taps on its new level.</summary>
    public virtual void SetHighlight(Node? target, bool isHighlight, bool addOrRmGraRaycast)
    {
        if (target is null) return;
        if (!isHighlight && addOrRmGraRaycast && target.GetComponent<GraphicRaycaster>() is { } ours && m_VerboseGR.Remove(ours))
            Node.DestroyImmediate(ours);
        Mask?.SetHighlight(target, isHighlight);
        if (isHighlight && addOrRmGraRaycast && target.GetComponent<Canvas>() is not null && target.GetComponent<GraphicRaycaster>() is null)
            m_VerboseGR.Add(target.AddComponent(new GraphicRaycaster()));
    }

    public virtual void CancelHighlights() => Mask?.CancelHighlights();

    public void SetFocusOn(Node? highLightTarget, Vector2 hintPosition, string? text, int _txtPos)
    {
        SetGuideText(text, _txtPos);
        SetHighlight(highLightTarget, true, true);
        ShowHandTipClickLoop(hintPosition);
    }

    public void SetFocusOn(Node? highLightTarget, Node? hintPosition, Vector3 offset, string? text, int _txtPos)
    {
        SetGuideText(text, _txtPos);
        SetHighlight(highLightTarget, true, true);
        ShowHandTipClickLoop(hintPosition, offset);
    }

    public void SetFocusOff(Node? highLightTarget)
    {
        HideGuideText();
        HideHandTipClick();
        if (highLightTarget is not null) SetHighlight(highLightTarget, false, true);
    }

    public void SetSceneObjFocusOn(Camera? _oCam, Node? highLightTarget, Node? hintPosition, Vector3 offset, string? text, int _txtPos)
    {
        SetGuideText(text, _txtPos);
        GuideManager.Instance?.SetHighLightSceneObj(_oCam, highLightTarget, true, true);
        ShowHandTipClickLoop(hintPosition, offset);
    }

    public void SetSceneObjFocusOff(Node? highLightTarget)
    {
        HideGuideText();
        HideHandTipClick();
        GuideManager.Instance?.SetHighLightSceneObj(null, highLightTarget, false, true);
    }

    // The hand: always the manager's one, even while a group runs (the manager's own hand calls are for everyone else).
    static GuideHandTips? Hand => GuideManager.Instance?.HandTips;

    public virtual void ShowHandTipClick(Vector2 position, int loopTimes) => Hand?.ShowHandTip(new Vector3(position, 0), loopTimes);

    public virtual void ShowHandTipClickLoop(Node? position, Vector3 offset) =>
        Hand?.ShowHandTipsTrace(position, 2147483648.0f, offset, null);

    public void ShowHandTipScaleLoop(Node? trans, Vector3 offset) => Hand?.ShowHandTipsScaleTrace(trans, 2147483648.0f, offset, null);

    public virtual void ShowHandTipClickLoop(Vector2 position) => Hand?.ShowHandTip(new Vector3(position, 0), int.MaxValue);

    public virtual void ShowHandTipQuickClick(Vector2 position, int loopTimes) => Hand?.ShowHandTipQuick(new Vector3(position, 0), loopTimes);

    public virtual void HideHandTipClick() => Hand?.HideHandTipClick();

    public virtual void SetGuideText(string? text, int _txtPos)
    {
        if (string.IsNullOrEmpty(text)) return;
        GuideManager.Instance?._TextTips?.SetText(text.ToLanguage(), _txtPos);
    }

    public void SetGuideText(string? text, Vector2 pos, int _txtPos)
    {
        SetGuideText(text, _txtPos);
        if (GuideManager.Instance?._TextTips is { } tips) tips.Node.Position = new Vector3(pos, 0);
    }

    public virtual void ShowGuideText(string ID)
    {
        if (FindConfig(ID) is { } row) SetGuideText(row.LanWhiteTextID, row.WhiteTextPos);
    }

    public virtual void HideGuideText()
    {
        if (GuideManager.Instance is not { _TextTips: { } tips } manager) return;
        tips.HideText();
        tips.Node.LocalPosition = new Vector3(manager._TextTipsPos, 0);
    }

    public static GuideCfgsItem? FindConfig(string? id) => string.IsNullOrEmpty(id) ? null : GameDataMgr.GuideCfgs?.GetConfig(id);

    /// <summary>Opens the dialogue with the language texts of <paramref name="texts"/> (replaced in place), no speaker, on the right.</summary>
    public virtual void ShowGuideCharacter(string[] texts, Action? onComplete)
    {
        for (var i = 0; i < texts.Length; i++) texts[i] = texts[i].ToLanguage();
        GuideManager.Instance?._GuideDialog?.Init(texts, onComplete, "", 0).Show();
    }
}
