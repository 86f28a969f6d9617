using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI.Widgets;

/// <summary>
/// The game's button: click, press and release events, a click sound, a press shrink, an idle and an appear
/// animation, and a routine that waits for a click. Every pointer action passes the per-frame click gate first.
/// </summary>
public partial class UIButton : Selectable, IPointerClickHandler, IBeginDragHandler, IEndDragHandler
{
    public bool m_UIBtnInteractable = true;
    public bool m_DragIgnoreClick;
    public UIClickTweenType _UIClickTweenType = UIClickTweenType.PressShrink;
    public UIStandby _StandbyEffect = UIStandby.None;
    public UIAppear _AppearEffect = UIAppear.None;
    public bool m_IsPlayClickSound;
    public string m_ClickSoundName = "SoundEffect_Click";
    public Node? _TweenNode;
    public float _PressShrinkTime = 0.1f;

    public UIEvent onClick { get; } = new();
    public UIEvent onDown { get; } = new();
    public UIEvent onUp { get; } = new();

    bool _isPointerDown;
    bool m_IsDrag;
    bool _WaitUntilClickFlag;

    // The button animates itself; the base's squash would fight the shrink.
    public UIButton() => PressedScale = Vector2.One;

    public bool _UIBtnInteractable => m_UIBtnInteractable;
    public bool _IsDown { get; private set; }
    public bool waitUntilClickFlag => _WaitUntilClickFlag;

    public void ChangeInteractable(bool _status) => m_UIBtnInteractable = _status;

    public void ResetClickFlag() => _WaitUntilClickFlag = false;

    void Gate(Action action)
    {
        if (Node.World is null) return;
        GlobalInteractiveMgr.Instance.TryExecute(Node, action);
    }

    public void OnPointerClick(PointerEventData e) => Gate(Click);

    void Click()
    {
        if (!m_UIBtnInteractable) return;
        if (m_DragIgnoreClick && m_IsDrag) return;
        onClick.Invoke(World?.Log);
        if (m_IsPlayClickSound && !string.IsNullOrEmpty(m_ClickSoundName)) MAudioMgr.Instance.PlaySound(m_ClickSoundName);
        _WaitUntilClickFlag = true;
    }

    /// <summary>Clicks from code as a tap would, through the gate.</summary>
    public void Press() => Gate(Click);

    public override void OnPointerDown(PointerEventData e) => Gate(() =>
    {
        if (!m_UIBtnInteractable) return;
        base.OnPointerDown(e);
        if (_isPointerDown) return;
        _isPointerDown = true;
        TryPlayTweener(UIButtonTweenType.OnDown, () => onDown.Invoke(World?.Log));
        _IsDown = true;
    });

    public override void OnPointerUp(PointerEventData e) => Gate(() =>
    {
        if (!m_UIBtnInteractable) return;
        base.OnPointerUp(e);
        _isPointerDown = false;
        TryPlayTweener(UIButtonTweenType.OnUp, () => onUp.Invoke(World?.Log));
        _IsDown = false;
    });

    public override void OnPointerExit(PointerEventData e) => Gate(() =>
    {
        if (!m_UIBtnInteractable) return;
        base.OnPointerExit(e);
        _isPointerDown = false;
        _IsDown = false;
    });

    public void OnBeginDrag(PointerEventData e) => Gate(() => m_IsDrag = true);

    public void OnEndDrag(PointerEventData e) => Gate(() => m_IsDrag = false);

    /// <summary>A routine that ends at the next click (or, with <paramref name="completeIfInvisible"/>, once the button is hidden).</summary>
    public IEnumerator IWaitUntilClick(bool completeIfInvisible = false, float checkDeltaTime = 0)
    {
        var interval = checkDeltaTime > 0 ? checkDeltaTime : (float)(World?.Time.FixedDeltaTime ?? 0.02);
        _WaitUntilClickFlag = false;
        while (true)
        {
            if (_WaitUntilClickFlag)
            {
                _WaitUntilClickFlag = false;
                yield break;
            }
            yield return new WaitSeconds(interval);
            if (completeIfInvisible && !Node.ActiveInHierarchy)
            {
                _WaitUntilClickFlag = false;
                yield break;
            }
        }
    }
}

/// <summary>A button that also takes drag movement, so that it sees the start and end of its drags.</summary>
public sealed class UIButton_Drag : UIButton, IDragHandler
{
    public void OnDrag(PointerEventData e) { }
}
