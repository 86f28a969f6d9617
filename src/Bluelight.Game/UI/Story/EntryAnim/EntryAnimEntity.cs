using Bluelight.Engine.UI;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI.Story;

/// <summary>
/// The root of the story's scene: it holds the scene's animator and camera, and runs the scripted actions that the
/// timeline hands it at its marked points. Actions that wait for a tap sit in a list until the pointer is let go.
/// </summary>
public sealed partial class EntryAnimEntity : GameBase, IAnimationEventReceiver
{
    /// <summary>The name of the timeline's marked points; each carries its <see cref="EntryAnim_ActionDataLS"/>.</summary>
    public const string ActionEvent = nameof(ExecuteEntryAnimAction);

    /// <summary>The story's camera sees a little more than the UI camera, so the scene has room round its people.</summary>
    public const float CameraToUISize = 1.173f;

    public Animator? m_AnimNode;
    public Camera? m_SceneCam;
    public List<Action> m_ClickActionL = [];
    public bool isAllAnimEnd { get; set; }

    /// <summary>The "tap to go on" line, shown while a tap is awaited.</summary>
    public Node? m_TapHint;

    // A tap wait added while the very release that ended the step before it was handled waits for the next one.
    long m_ClickListFilledFrame = -1;

    public Animator? animNode => m_AnimNode;
    public Camera? sceneCam => m_SceneCam;

    protected override void OnCreate()
    {
        if (m_SceneCam is not null && GameMgr.Instance?.uiCamera is { } ui)
            m_SceneCam.OrthographicSize = ui.OrthographicSize * CameraToUISize;
    }

    protected override void OnUpdate()
    {
        ShowTapHint(m_ClickActionL.Count > 0);
        if (m_ClickActionL.Count == 0 || m_ClickListFilledFrame == World?.Time.FrameCount) return;
        if (World?.GetService<InputState>() is not { PointerReleasedThisFrame: true }) return;
        // A callback added while these run (a tap wait right after a tap wait) belongs to this same release.
        for (var i = 0; i < m_ClickActionL.Count; i++) m_ClickActionL[i]();
        m_ClickActionL.Clear();
        ShowTapHint(false);
    }

    /// <summary>Adds a callback for the next release of the pointer.</summary>
    public void WaitForClick(Action onClick)
    {
        if (m_ClickActionL.Count == 0) m_ClickListFilledFrame = World?.Time.FrameCount ?? -1;
        m_ClickActionL.Add(onClick);
    }

    void ShowTapHint(bool show)
    {
        if (m_TapHint is not { } hint || !hint.IsAlive() || hint.ActiveSelf == show) return;
        if (show && hint.GetComponent<WorldLabel>() is { } label) label.Text = "Window_Comics_Tap".ToLanguage();
        hint.SetActive(show);
    }

    /// <summary>Lets the timeline leave its waiting pose: the scene plays from here.</summary>
    public void StartPlayAnim()
    {
        isAllAnimEnd = false;
        m_ClickActionL = [];
        m_AnimNode?.SetBool("IsCanStart", true);
    }

    public void OnAnimationEvent(AnimationEvent e, Animator animator)
    {
        if (e.FunctionName == ActionEvent && e.ObjectParameter is EntryAnim_ActionDataLS actions) ExecuteEntryAnimAction(actions);
    }

    /// <summary>Runs a marked point's actions from the first, each one starting the next when it is done.</summary>
    public void ExecuteEntryAnimAction(EntryAnim_ActionDataLS actionDatas) => ExecutePerEntryAnimAction(0, actionDatas);

    public void SetAnimBoolParms(string parmsName, bool status, Action? onEnd)
    {
        if (!string.IsNullOrEmpty(parmsName)) m_AnimNode?.SetBool(parmsName, status);
        onEnd?.Invoke();
    }

    public void SkipToTarget(string animName, Action? onEnd)
    {
        if (!string.IsNullOrEmpty(animName)) m_AnimNode?.Play(animName, 0, 0f);
        onEnd?.Invoke();
    }
}
