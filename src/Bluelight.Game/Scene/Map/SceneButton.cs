using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>Turns pointer events on a scene object (building, car, bubble) into click, press, release and drag;
/// a press that becomes a drag gives no click.</summary>
public sealed class SceneButton : GameBase, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    public readonly UIEvent m_OnClick = new(), m_OnDown = new(), m_OnUp = new();
    public readonly UIEvent<Vector3> m_OnDrag = new();
    public bool m_WaitUntilClickFlag;
    public bool m_IsDrag;

    /// <summary>The part of the object that the last click landed on (the collider hit), for an object of several
    /// parts that answers where it was tapped; null before the first click.</summary>
    public Node? lastClickedPart { get; private set; }

    public UIEvent onClick => m_OnClick;
    public UIEvent onDown => m_OnDown;
    public UIEvent onUp => m_OnUp;
    public UIEvent<Vector3> onDrag => m_OnDrag;
    public bool waitUntilClickFlag => m_WaitUntilClickFlag;

    public void ResetClickFlag() => m_WaitUntilClickFlag = false;

    public void OnPointerDown(PointerEventData e) => Gate(() => { m_OnDown.Invoke(World?.Log); m_IsDrag = false; });
    public void OnPointerUp(PointerEventData e) => Gate(() => m_OnUp.Invoke(World?.Log));

    public void OnPointerClick(PointerEventData e)
    {
        // Read now: the gate may run the click later in the frame, once the pointer has let go of what it pressed.
        var part = e.RawPointerPress;
        Gate(() => Click(part));
    }

    void Click(Node? part)
    {
        if (m_IsDrag) return;
        InvokeClick(part);
        m_WaitUntilClickFlag = true;
        m_IsDrag = false;
    }

    /// <summary>Answers a click on <paramref name="part"/> of the object (or on no part in particular) as a tap
    /// there would: a lesson that takes the tap itself, over its mask, hands it on here.</summary>
    public void InvokeClick(Node? part)
    {
        lastClickedPart = part;
        m_OnClick.Invoke(World?.Log);
    }

    public void OnDrag(PointerEventData e) => Gate(() =>
    {
        m_OnDrag.Invoke(new Vector3(e.Position.X, e.Position.Y, 0), World?.Log);
        m_IsDrag = true;
    });

    // Within one frame only the first object that takes the pointer acts on it (a bubble over a car, say).
    void Gate(Action action)
    {
        if (GameWorld.Current is not null && GlobalInteractiveMgr.Instance is { } gate) gate.TryExecute(Node, action);
        else action();
    }

    /// <summary>A routine that ends on the next click (or when the button is hidden, when asked).</summary>
    public IEnumerator IWaitUntilClick(bool completeIfInvisible, float checkDeltaTime)
    {
        if (checkDeltaTime <= 0) checkDeltaTime = World?.Time.FixedDeltaTime ?? 0.02f;
        m_WaitUntilClickFlag = false;
        while (true)
        {
            yield return new WaitSeconds(checkDeltaTime);
            if (completeIfInvisible && !Node.ActiveInHierarchy) { m_WaitUntilClickFlag = false; yield break; }
            if (m_WaitUntilClickFlag) { m_WaitUntilClickFlag = false; yield break; }
        }
    }

    public void RemoveClickEntry() => m_OnClick.RemoveAllListeners();
    public void RemovePointerDownEntry() => m_OnDown.RemoveAllListeners();
    public void RemovePointerUpEntry() => m_OnUp.RemoveAllListeners();
    public void RemoveDragEntry() => m_OnDrag.RemoveAllListeners();
}
